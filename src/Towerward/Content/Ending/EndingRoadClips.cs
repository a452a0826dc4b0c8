using Microsoft.Xna.Framework;
using static Towerward.Content.Clips.ControllerBuilder;

namespace Towerward.Content.Ending;

/// <summary>The clips of the end of the road: the tower's door, and the boy's run from her basket into the tower.</summary>
public static class EndingRoadClips
{
    const int SoundWake = (int)SoundCR.SoundType.DoorWakeUp;
    const int SoundAir = (int)SoundCR.SoundType.DoorAir;
    const int SoundLock = (int)SoundCR.SoundType.DoorLock;
    const int SoundMove = (int)SoundCR.SoundType.DoorMove;
    const int SoundLid = (int)SoundCR.SoundType.FutaOpen;
    const int SoundHop = (int)SoundCR.SoundType.RabbitJump;
    const int SoundWind = (int)SoundCR.SoundType.Wind;

    const string Door = EndingRoadBuilder.DoorPath;
    const string Boy = EndingRoadBuilder.BoyPath;

    /// <summary>The door: shut; it wakes, sighs and swings open; later it swings shut and locks.</summary>
    public static AnimatorController TowerController()
    {
        var frames = TowerArt.Door();
        var shut = ClipBuilder.Named("TowerDoor_Shut", 1f).Loop().SpriteKeys(Door, frames, (0f, 0)).Build();
        var opening = ClipBuilder.Named("TowerDoor_Opening", 1.4f)
            .SpriteKeys(Door, frames, (0f, 0), (0.6f, 1), (1.0f, 2))
            .Event(0f, nameof(TowerAnimateCR.SortingLayer), 0)
            .Event(0f, nameof(TowerAnimateCR.SE), SoundWake)
            .Event(0.5f, nameof(TowerAnimateCR.SE), SoundAir)
            .Build();
        var open = ClipBuilder.Named("TowerDoor_Open", 1f).Loop().SpriteKeys(Door, frames, (0f, 2)).Build();
        var closing = ClipBuilder.Named("TowerDoor_Closing", 1.2f)
            .SpriteKeys(Door, frames, (0f, 2), (0.3f, 1), (0.6f, 0))
            .Event(0f, nameof(TowerAnimateCR.SE), SoundMove)
            .Event(0.6f, nameof(TowerAnimateCR.SE), SoundLock)
            .Build();
        return Named("TowerAnimate").Bool(TowerAnimateCR.ParamOpen)
            .State("Shut", shut).State("Opening", opening).State("Open", open).State("Closing", closing)
            .Transition("Shut", "Opening", If(TowerAnimateCR.ParamOpen))
            .TransitionAfter("Opening", "Open", 1f)
            .Transition("Open", "Closing", IfNot(TowerAnimateCR.ParamOpen))
            .TransitionAfter("Closing", "Shut", 1f)
            .Build();
    }

    /// <summary>Where he climbs out: the rim of her basket as she lies fallen.</summary>
    public static readonly Vector3 BoyStart = RoadLayout.GirlFeet + new Vector3(0.04f, 0.14f, 0f);

    /// <summary>His size beside her: about half her height, as in her basket and on the roof.</summary>
    const float NearScale = 1.1f;

    public const float EscapeLength = 12f;

    /// <summary>
    /// Out of the basket with her head in his arms, down onto the road past her feet and clear of her, a look
    /// back, then the run up the road (smaller as he goes) through the place the executioner has rolled out of,
    /// in at the door; the door shutting, the camera climbing the wall, and the black-out.
    /// </summary>
    public static AnimationClip BoyEscape()
    {
        var feet = new Vector2(RoadLayout.GirlFeet.X, RoadLayout.GirlFeet.Y);
        var start = new Vector2(BoyStart.X, BoyStart.Y);
        var landed = feet + new Vector2(0.33f, -0.08f);
        var door = new Vector2(0f, EndingRoadBuilder.DoorBottomY + 0.02f);
        var near = new Vector2(NearScale, NearScale);
        return ClipBuilder.Named("Boy_Escape", EscapeLength)
            .Move(Boy, (0f, start), (0.35f, start + new Vector2(0.1f, 0.12f)), (0.7f, landed), (3.6f, landed),
                (4.3f, feet + new Vector2(0.3f, 0.18f)), (5.2f, feet + new Vector2(0.08f, 0.55f)), (6.0f, door), (6.3f, door + new Vector2(0f, 0.05f)))
            .Scale(Boy, (0f, near), (3.6f, near), (5.2f, near * 0.75f), (6.0f, new Vector2(0.55f, 0.55f)), (6.3f, new Vector2(0.5f, 0.5f)))
            // A little sway while he runs with her head held tight.
            .Linear(Boy, CurveProperty.Rotation, (0f, 0f), (3.6f, 0f), (3.8f, -3f), (4.0f, 3f), (4.2f, -3f), (4.4f, 3f), (4.6f, -3f), (4.8f, 3f),
                (5.0f, -3f), (5.2f, 3f), (5.4f, -3f), (5.6f, 3f), (5.8f, -2f), (6.0f, 0f))
            .SpriteKeys(Boy, FigureArt.Boy(), RunFrames())
            .Active(Boy, (0f, true), (6.25f, false))
            .Event(0f, nameof(Boy_EscapeCR.SE), SoundLid)
            .Event(0.1f, nameof(Boy_EscapeCR.OnCameraToBoy))
            .Event(0.6f, nameof(Boy_EscapeCR.SE), SoundHop)
            .Event(0.9f, nameof(Boy_EscapeCR.OnPanelWillShow))
            .Event(3.5f, nameof(Boy_EscapeCR.OnDodgeAxeMan))
            .Event(3.8f, nameof(Boy_EscapeCR.OnCameraToCenter))
            .Event(6.5f, nameof(Boy_EscapeCR.OnCloseDoor))
            .Event(7.6f, nameof(Boy_EscapeCR.SE), SoundWind)
            .Event(7.7f, nameof(Boy_EscapeCR.OnCameraToLoopPosition))
            .Event(11.2f, nameof(Boy_EscapeCR.OnBlackOut))
            .Build();
    }

    /// <summary>Holding her head until he sets off, then his running frames, a step every sixth of a second.</summary>
    static (float, int)[] RunFrames()
    {
        var keys = new List<(float, int)> { (0f, 3) };
        var i = 0;
        for (var t = 3.6f; t < 6.0f; t += 1f / 6f, i++) keys.Add((t, i % 2 == 0 ? 4 : 5));
        keys.Add((6.0f, 3));
        return keys.ToArray();
    }

    public static AnimatorController BoyEscapeController() =>
        Named("Boy_Escape").State("Escape", BoyEscape()).State("Gone", ClipBuilder.Named("Boy_Gone", 1f).Loop().Active(Boy, (0f, false)).Build())
            .TransitionAfter("Escape", "Gone", 1f)
            .Build();
}
