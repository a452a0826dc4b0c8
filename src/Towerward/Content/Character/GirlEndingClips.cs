using Microsoft.Xna.Framework;

namespace Towerward.Content.Character;

/// <summary>
/// Her ending at the tower's foot. She stops and looks up as the door opens, reaches back for the little hand
/// in her basket one last time (the player mashes as in a rescue), and when the hands have met the
/// executioner falls out of the sky beside her; in the flash she falls, and her head rolls onto the road.
/// </summary>
public static partial class GirlClips
{
    public const string FallenHeadName = "FallenHead";
    const string FallenHead = Rig + "/" + FallenHeadName;

    public const float EndingIntroLength = 6.0f;
    public const float EndingHandsLength = 4.8f;

    static Sprite[]? endingBodies;
    static Sprite[] EndingBodies => endingBodies ??= new[] { GirlArt.Idle(), GirlArt.Slump(), GirlArt.Reach(), GirlArt.Hurt(), FigureArt.Fallen(), GirlArt.Joy() };

    enum E { Idle, Slump, Reach, Hurt, Fallen, Joy }

    readonly record struct EKey(float Time, E Body, float Lift = 0f, Show Extra = Show.None);

    static int SinkOf(E body) => body switch { E.Slump or E.Reach => 6, E.Hurt => 4, E.Joy => -2, _ => 0 };

    /// <summary>Like <see cref="BodyClip"/>, for the ending's own pictures (the fallen body is hers alone).</summary>
    static ClipBuilder EndingClip(string name, float length, bool loop, params EKey[] keys)
    {
        var b = ClipBuilder.Named("Girl_" + name, length).Loop(loop);
        var n = keys.Length;
        var frames = new (float, int)[n];
        var headY = new (float, float)[n];
        var basketY = new (float, float)[n];
        var rigY = new (float, float)[n];
        var head = new (float, bool)[n];
        var basket = new (float, bool)[n];
        var arms = new (float, bool)[n];
        var heart = new (float, bool)[n];
        var off = new (float, bool)[n];
        for (var i = 0; i < n; i++)
        {
            var k = keys[i];
            var sink = SinkOf(k.Body);
            frames[i] = (k.Time, (int)k.Body);
            headY[i] = (k.Time, (HeadY - sink) / Ppu);
            basketY[i] = (k.Time, (BasketTopY - sink) / Ppu);
            rigY[i] = (k.Time, k.Lift / Ppu);
            head[i] = (k.Time, k.Body != E.Fallen);
            basket[i] = (k.Time, k.Body != E.Fallen);
            arms[i] = (k.Time, k.Extra.HasFlag(Show.Arms));
            heart[i] = (k.Time, k.Extra.HasFlag(Show.Heart));
            off[i] = (k.Time, false);
        }
        return b.SpriteKeys(Body, EndingBodies, frames)
            .Keys(Head, CurveProperty.PositionY, KeyInterpolation.Step, headY)
            .Keys(Basket, CurveProperty.PositionY, KeyInterpolation.Step, basketY)
            .Smooth(Rig, CurveProperty.PositionY, rigY)
            .Active(Head, head).Active(Basket, basket)
            .Active(BigManArm, arms).Active(BoyArm, arms)
            .Active(PettingArm, off).Active(Batu, off).Active(Heart, heart)
            // Her health no longer counts at the tower: the gauge over her head goes.
            .Active(Gauge, off);
    }

    static EKey EK(float t, E body, float lift = 0f, Show extra = Show.None) => new(t, body, lift, extra);

    /// <summary>Arrival: the door, then the little hand one last time.</summary>
    public static AnimationClip EndingIntro() =>
        EndingClip("Ending", EndingIntroLength, loop: false,
                EK(0f, E.Idle), EK(0.4f, E.Joy, 3f), EK(0.7f, E.Idle), EK(4.5f, E.Idle), EK(4.8f, E.Slump),
                EK(5.2f, E.Reach, 0f, Show.Arms), EK(EndingIntroLength, E.Reach, 0f, Show.Arms))
            .Event(0.3f, nameof(CharactorEndingEventCR.OnCameraToDoor))
            .Event(1.6f, nameof(CharactorEndingEventCR.OnDoorOpen))
            .Event(3.6f, nameof(CharactorEndingEventCR.OnCameraToCenter))
            .Event(4.4f, nameof(CharactorEndingEventCR.OnCameraToCharactor_Ending))
            .Event(5.2f, nameof(CharactorShakeHandCR.OnReadyForShakeHands))
            .Event(EndingIntroLength, nameof(CharactorShakeHandCR.OnStartHandsChase))
            .Active(FallenHead, (0f, false))
            .Build();

    /// <summary>Reaching back while the player mashes.</summary>
    public static AnimationClip EndingHold() => EndingClip("EndingHold", 1f, loop: true, EK(0f, E.Reach, 0f, Show.Arms)).Active(FallenHead, (0f, false)).Build();

    /// <summary>She lies down at 3.3 s; her head comes off at the neck and rolls over once to where it will lie to be picked.</summary>
    const float FallTime = 3.3f, RolledTime = 4.2f;

    /// <summary>The hands have met: the clasp and a heart; then the executioner, the flash and her fall.</summary>
    public static AnimationClip EndingHands() =>
        EndingClip("EndingHands", EndingHandsLength, loop: false,
                EK(0f, E.Reach, 0f, Show.Arms | Show.Heart), EK(1.4f, E.Reach, 0f, Show.Arms | Show.Heart), EK(1.6f, E.Slump),
                EK(2.0f, E.Idle), EK(2.62f, E.Hurt, 8f), EK(2.9f, E.Hurt, 3f), EK(3.3f, E.Fallen), EK(EndingHandsLength, E.Fallen))
            .Smooth(Heart, CurveProperty.PositionY, (0f, 84f / Ppu), (1.4f, 110f / Ppu))
            .Smooth(BigManArm, CurveProperty.Rotation, (0f, JoinedBigManArm - 12f), (0.15f, JoinedBigManArm))
            .Smooth(BoyArm, CurveProperty.Rotation, (0f, JoinedBoyArm + 4f), (0.15f, JoinedBoyArm))
            .Scale(BoyArm, (0f, new Vector2(0.9f, 0.9f)), (0.15f, Vector2.One))
            .Active(FallenHead, (0f, false), (FallTime, true))
            .Smooth(FallenHead, CurveProperty.PositionX, (0f, FigureArt.FallenNeck.X), (FallTime, FigureArt.FallenNeck.X), (RolledTime, CharactorEndingEventCR.HeadRest.X))
            .Keys(FallenHead, CurveProperty.PositionY, KeyInterpolation.Linear, (0f, FigureArt.FallenNeck.Y), (FallTime, FigureArt.FallenNeck.Y),
                (FallTime + 0.25f, CharactorEndingEventCR.HeadRest.Y), (FallTime + 0.4f, CharactorEndingEventCR.HeadRest.Y + 4f / Ppu),
                (FallTime + 0.55f, CharactorEndingEventCR.HeadRest.Y), (RolledTime, CharactorEndingEventCR.HeadRest.Y))
            .Smooth(FallenHead, CurveProperty.Rotation, (0f, 0f), (FallTime, 0f), (RolledTime, 360f))
            .Event(1.6f, nameof(CharactorEndingEventCR.OnFinishedShakeHands))
            .Event(2.2f, nameof(CharactorEndingEventCR.OnGenerateAxeManDeathRoll))
            .Event(2.6f, nameof(CharactorEndingEventCR.OnFlash))
            .Event(3.0f, nameof(CharactorEndingEventCR.OnCameraToCharactor_Left_02))
            .Event(EndingHandsLength, nameof(CharactorEndingEventCR.OnDeadAnimationFinished))
            .Build();

    /// <summary>Lying where she fell while the boy gets away.</summary>
    public static AnimationClip EndingDead() => EndingClip("EndingDead", 1f, loop: true, EK(0f, E.Fallen)).Active(FallenHead, (0f, false)).Build();

    static void EndingStates(ControllerBuilder b)
    {
        var walk = StatusIs(CharactorCR.StatusType.Walk);
        b.State("Ending", EndingIntro()).State("EndingHold", EndingHold()).State("EndingHands", EndingHands()).State("EndingDead", EndingDead())
            .TransitionAfter("Ending", "EndingHold", 1f)
            // Joining the hands in the ending sends her "walking": that is the cue for the rest of her clip.
            .Transition("Ending", "EndingHands", walk)
            .Transition("EndingHold", "EndingHands", walk)
            .TransitionAfter("EndingHands", "EndingDead", 1f);
    }
}
