/*
 * Builds in code the clips and controllers that drive the elevator cage, the boy and the roof
 * stars. EndingScene gives each controller to an Animator, and the clips find that object's
 * children by the names the scene builds them under. Positions also come from EndingScene, so the
 * layout and the motion move together. Clip events call ElevatorCR and Boy_LastCR methods by name,
 * which makes the boy's clips the timetable of the sequence, while his controller steps from phase
 * to phase on an integer parameter. Each phase has to begin in the pose the previous one ends in,
 * or he would jump.
 */
using Microsoft.Xna.Framework;
using static Towerward.Content.Clips.ControllerBuilder;

namespace Towerward.Content.Ending;

/// <summary>The clips of the top of the tower: the elevator's ride and gate, the boy's four phases, the stars over the roof.</summary>
public static class EndingSceneClips
{
    const float Px = EndingScene.Px;
    /// <summary>
    /// Clip paths start from the object that carries the Animator, so these two must equal the
    /// child names used when the scene is built; the empty path is that object itself.
    /// </summary>
    const string Sprite = EndingScene.BoySprite;
    const string Gate = EndingScene.GatePath;

    static int Snd(SoundCR.SoundType t) => (int)t;

    public const float RideLength = 3.8f;

    public static AnimatorController ElevatorController()
    {
        var gates = EndingSceneArt.Gate();
        // A single looping key pins the cage's height. Bottom and Top use the ride's first and
        // last heights, -2.55 and 0, so no state change makes the cage jump.
        AnimationClip Still(string name, float y) => ClipBuilder.Named(name, 1f).Loop().Linear("", CurveProperty.PositionY, (0f, y)).Build();
        var ride = ClipBuilder.Named("Elevator_Ride", RideLength)
            .Smooth("", CurveProperty.PositionY, (0f, EndingScene.CageStartY), (RideLength, EndingScene.FloorY))
            .Event(0f, nameof(ElevatorCR.SE), Snd(SoundCR.SoundType.DoorMove))
            .Event(RideLength * 0.5f, nameof(ElevatorCR.SE), Snd(SoundCR.SoundType.DoorMove))
            .Event(RideLength, nameof(ElevatorCR.SE), Snd(SoundCR.SoundType.DoorLock))
            .Build();
        var shut = ClipBuilder.Named("Gate_Shut", 1f).Loop().SpriteKeys(Gate, gates, (0f, 0)).Build();
        var opening = ClipBuilder.Named("Gate_Opening", 0.5f).SpriteKeys(Gate, gates, (0f, 0), (0.2f, 1), (0.4f, 2))
            .Event(0f, nameof(ElevatorCR.SE), Snd(SoundCR.SoundType.DoorAir)).Build();
        var open = ClipBuilder.Named("Gate_Open", 1f).Loop().SpriteKeys(Gate, gates, (0f, 2)).Build();
        var closing = ClipBuilder.Named("Gate_Closing", 0.5f).SpriteKeys(Gate, gates, (0f, 2), (0.2f, 1), (0.4f, 0))
            .Event(0.4f, nameof(ElevatorCR.SE), Snd(SoundCR.SoundType.Guard)).Build();
        // Cage and gate sit on separate layers, so neither waits for the other: their order comes
        // only from when the trigger and the bool are set. The ride is one way, as Top has no
        // transition out. The gate can turn back halfway, because Opening and Closing each lead to
        // the other when the bool changes.
        return Named("Elevator").Bool(ElevatorCR.ParamOpen).Trigger(ElevatorCR.TriggerMoveStart)
            .State("Bottom", Still("Elevator_Bottom", EndingScene.CageStartY))
            .State("Ride", ride)
            .State("Top", Still("Elevator_Top", EndingScene.FloorY))
            .Transition("Bottom", "Ride", If(ElevatorCR.TriggerMoveStart))
            .TransitionAfter("Ride", "Top", 1f)
            .Layer("Gate")
            .State("Shut", shut).State("Opening", opening).State("Open", open).State("Closing", closing)
            .Transition("Shut", "Opening", If(ElevatorCR.ParamOpen))
            .TransitionAfter("Opening", "Open", 1f, If(ElevatorCR.ParamOpen))
            .Transition("Opening", "Closing", IfNot(ElevatorCR.ParamOpen))
            .Transition("Open", "Closing", IfNot(ElevatorCR.ParamOpen))
            .TransitionAfter("Closing", "Shut", 1f, IfNot(ElevatorCR.ParamOpen))
            .Transition("Closing", "Opening", If(ElevatorCR.ParamOpen))
            .Build();
    }

    /// <summary>Where he stands while their hands meet, as a position of his picture inside the cage at the top.</summary>
    static float BenchX => EndingScene.BoyAtBench.X - EndingScene.ShaftX;
    /// <summary>
    /// Measured from the shaft's centre, since his picture hangs under the cage: 0.95 is -0.2 in
    /// the world.
    /// </summary>
    const float OutX = 0.95f;
    public const float Phase0Length = 8.3f;
    public const float Phase1Length = 3.2f;
    public const float Phase2Length = 3.4f;

    /// <summary>
    /// Filled on first use and then shared by his clips.
    /// </summary>
    static Sprite[]? boyFrames;
    /// <summary>His frames, and after them the one with his arm raised out of the picture for the reach.</summary>
    static Sprite[] BoyFrames => boyFrames ??= FigureArt.Boy().Append(FigureArt.BoyReach()).ToArray();
    /// <summary>
    /// The appended reach picture sits right after the ordinary frames, so this index holds only
    /// while FigureArt.Boy() returns exactly BoyFrames pictures.
    /// </summary>
    const int Reach = FigureArt.BoyFrames;

    static ClipBuilder Frames(ClipBuilder b, params (float Time, int Frame)[] keys) => b.SpriteKeys(Sprite, BoyFrames, keys);

    /// <summary>Up the shaft with her head in his arms, out onto the workshop floor, a stumble: the head rolls away.</summary>
    public static AnimationClip Phase0()
    {
        // He stays at zero until 6.2 because the cage carries him up. He then sways five degrees
        // either way as he walks, and tips to -28 for the stumble.
        var b = ClipBuilder.Named("Boy_Phase0", Phase0Length)
            .Move(Sprite, (0f, Vector2.Zero), (6.2f, Vector2.Zero), (7.2f, new Vector2(OutX, 0f)), (7.6f, new Vector2(OutX + 0.04f, 0f)))
            .Linear(Sprite, CurveProperty.Rotation, (0f, 0f), (6.2f, 0f), (6.4f, 5f), (6.6f, -5f), (6.8f, 5f), (7.0f, -5f), (7.2f, 0f), (7.35f, -28f), (7.6f, -28f), (8.0f, 0f));
        // The gaps leave room for gate clips of 0.5 and a ride of 3.8: 0.3 to 1.0 for opening, 1.0
        // to 1.6 for closing, 1.6 + 3.8 = 5.4 before the opening at 5.6, which is done at 6.1,
        // just before he steps out. Frame 3 must give way at 7.4, together with OnGenerateHead.
        return Frames(b, (0f, 3), (7.4f, 0))
            .Event(0.2f, nameof(Boy_LastCR.SE), Snd(SoundCR.SoundType.DoorWakeUp))
            .Event(0.3f, nameof(Boy_LastCR.OnDoorOpen))
            .Event(1.0f, nameof(Boy_LastCR.OnDoorClose))
            .Event(1.6f, nameof(Boy_LastCR.OnDoorMove))
            .Event(1.8f, nameof(Boy_LastCR.OnCameraToPos01))
            .Event(3.6f, nameof(Boy_LastCR.OnCameraToPos02_20))
            .Event(5.6f, nameof(Boy_LastCR.OnDoorOpen))
            .Event(5.9f, nameof(Boy_LastCR.OnCameraToPos02_15))
            .Event(7.35f, nameof(Boy_LastCR.SE), Snd(SoundCR.SoundType.Falling))
            .Event(7.4f, nameof(Boy_LastCR.OnGenerateHead))
            .Event(Phase0Length, nameof(Boy_LastCR.OnPhase00AnimationFinished))
            .Build();
    }

    /// <summary>He gets up and goes to stand by the bench while her head settles on the new body; then he reaches out.</summary>
    public static AnimationClip Phase1()
    {
        // Starts at the stumble's last position, 0.99. The walk from 0.4 to 1.8 matches the span
        // in which frames 1 and 2 alternate, so changing one means changing the other.
        var b = ClipBuilder.Named("Boy_Phase1", Phase1Length)
            .Move(Sprite, (0f, new Vector2(OutX + 0.04f, 0f)), (0.4f, new Vector2(OutX + 0.04f, 0f)), (1.8f, new Vector2(BenchX, 0f)), (Phase1Length, new Vector2(BenchX, 0f)))
            .Linear(Sprite, CurveProperty.Rotation, (0f, 0f));
        // At the end he lifts his arm to her: the arm itself is drawn in two parts while the hands are joined.
        return Frames(b, (0f, 0), (0.4f, 1), (0.6f, 2), (0.8f, 1), (1.0f, 2), (1.2f, 1), (1.4f, 2), (1.6f, 1), (1.8f, 0), (Phase1Length, Reach))
            .Event(0.1f, nameof(Boy_LastCR.OnCameraToNewBody))
            .Event(2.2f, nameof(Boy_LastCR.SE), Snd(SoundCR.SoundType.ExpUp))
            .Event(Phase1Length, nameof(Boy_LastCR.OnPhase01AnimationFinished))
            .Build();
    }

    /// <summary>Their hands have met: a glow, a little jump for joy, and the white.</summary>
    public static AnimationClip Phase2()
    {
        var b = ClipBuilder.Named("Boy_Phase2", Phase2Length)
            .Move(Sprite, (0f, new Vector2(BenchX, 0f)), (0.8f, new Vector2(BenchX, 0f)), (1.0f, new Vector2(BenchX, 0.05f)), (1.2f, new Vector2(BenchX, 0f)), (Phase2Length, new Vector2(BenchX, 0f)))
            .Linear(Sprite, CurveProperty.Rotation, (0f, 0f));
        // The reach frame stays throughout, as his arm is drawn separately. The white-out event at
        // 2.6 leaves 0.8 of the clip still to play.
        return Frames(b, (0f, Reach))
            .Event(0.9f, nameof(Boy_LastCR.SE), Snd(SoundCR.SoundType.LevelUp))
            .Event(2.6f, nameof(Boy_LastCR.OnStartBlackOut_ToPair))
            .Build();
    }

    /// <summary>
    /// Freezes the closing pose of a phase, so x and frame must repeat that clip's last keys; he
    /// waits here until the phase number changes.
    /// </summary>
    static AnimationClip Hold(string name, float x, int frame) =>
        Frames(ClipBuilder.Named(name, 1f).Loop().Move(Sprite, (0f, new Vector2(x, 0f))).Linear(Sprite, CurveProperty.Rotation, (0f, 0f)), (0f, frame)).Build();

    /// <summary>
    /// The phase must rise one step at a time: a jump from 0 to 2 matches no transition and leaves
    /// him in Phase0Hold. Each step is accepted from the running clip as well as from its hold, so
    /// raising the number early cuts the clip short along with its remaining events. Phase3 hides
    /// his picture and has no way out.
    /// </summary>
    public static AnimatorController BoyController()
    {
        var phase = Boy_LastCR.ParamPhase;
        return Named("Boy_Last").Int(phase)
            .State("Phase0", Phase0()).State("Phase0Hold", Hold("Boy_Phase0Hold", OutX + 0.04f, 0))
            .State("Phase1", Phase1()).State("Phase1Hold", Hold("Boy_Phase1Hold", BenchX, Reach))
            .State("Phase2", Phase2()).State("Phase2Hold", Hold("Boy_Phase2Hold", BenchX, Reach))
            .State("Phase3", ClipBuilder.Named("Boy_Phase3", 1f).Loop().Active(Sprite, (0f, false)).Build())
            .TransitionAfter("Phase0", "Phase0Hold", 1f)
            .TransitionAfter("Phase1", "Phase1Hold", 1f)
            .TransitionAfter("Phase2", "Phase2Hold", 1f)
            .Transition("Phase0", "Phase1", EqualTo(phase, 1)).Transition("Phase0Hold", "Phase1", EqualTo(phase, 1))
            .Transition("Phase1", "Phase2", EqualTo(phase, 2)).Transition("Phase1Hold", "Phase2", EqualTo(phase, 2))
            .Transition("Phase2", "Phase3", EqualTo(phase, 3)).Transition("Phase2Hold", "Phase3", EqualTo(phase, 3))
            .Build();
    }

    // ---- Stars over the roof ----

    public const int TwinkleCount = 6;
    public static string TwinklePath(int i) => "Star" + i;

    /// <summary>
    /// Valid for 0 up to TwinkleCount - 1; a higher count needs more entries here, or the index
    /// runs past the table.
    /// </summary>
    public static Vector3 TwinklePosition(int i)
    {
        (float X, float Y)[] at = { (-0.6f, 1.2f), (-0.25f, 0.95f), (0.1f, 1.25f), (0.35f, 0.8f), (-0.5f, 0.6f), (0.62f, 1.05f) };
        return new Vector3(at[i].X, at[i].Y, 0f);
    }

    public static AnimatorController TwinkleController()
    {
        var b = ClipBuilder.Named("Twinkle", 2.4f).Loop();
        for (var i = 0; i < TwinkleCount; i++)
        {
            // Stars light one after another for 0.3 each: the first from 0.1 to 0.4, the second
            // from 0.47, the sixth from 1.95 to 2.25, inside the 2.4 loop. A seventh would end at
            // 2.62, past the loop's end.
            var t0 = 0.1f + i * 0.37f;
            b.Keys(TwinklePath(i), CurveProperty.Alpha, KeyInterpolation.Step, (0f, 0f), (t0, 1f), (t0 + 0.3f, 0f));
        }
        return Named("Twinkle").State("Twinkle", b.Build()).Build();
    }
}
