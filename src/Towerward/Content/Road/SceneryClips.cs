using Microsoft.Xna.Framework;
using static Towerward.Content.Clips.ControllerBuilder;

namespace Towerward.Content.Road;

/// <summary>
/// Clips of the road's scenery. Tower and sky are poses held still: their normalized time is chosen by the
/// remaining distance, so the keys below are the look of the road from its start (0) to the tower (1).
/// </summary>
public static class SceneryClips
{
    /// <summary>Times of the day along the road: morning, noon, afternoon, sunset, dusk (the last two as the light ramps begin).</summary>
    static readonly float[] DayKeys = { 0f, 0.3f, 0.6f, LightRamps.SunsetStart, LightRamps.DuskStart };

    /// <summary>Colour of each sky band (top first) at each time of the day, as palette letters.</summary>
    static readonly string[] BandColours =
    {
        "cccun",
        "cccun",
        "bcbpu",
        "bbbpu",
        "mbmop",
        "wmwoo",
        "wmyyo",
    };

    public static string BandPath(int band) => "Band" + band;
    public static string EdgePath(int band) => "Edge" + band;
    public const string HillsPath = "Hills";
    public static string CloudPath(int cloud) => "Clouds/Cloud" + cloud;

    /// <summary>
    /// The sky bands step from palette colour to palette colour at the times of the day (never a blend in
    /// between, so the sky stays in the palette); hills, clouds and the ground take the light ramps instead.
    /// </summary>
    public static AnimationClip Sky(int cloudCount)
    {
        var b = ClipBuilder.Named("Sky", 1f);
        for (var band = 0; band < BandColours.Length; band++)
        {
            b.StepTint(BandPath(band), Keys(BandColours[band]));
            // The soft edge at the top of a band carries the colour of the band above it.
            if (band > 0) b.StepTint(EdgePath(band), Keys(BandColours[band - 1]));
        }
        return b.Build();
    }

    static (float, Color)[] Keys(string letters)
    {
        var keys = new (float, Color)[DayKeys.Length];
        for (var i = 0; i < keys.Length; i++) keys[i] = (DayKeys[i], Palette.Letters[letters[i]]);
        return keys;
    }

    public static AnimatorController SkyController(int cloudCount) =>
        Named("Sky").State("Sky", Sky(cloudCount)).Build();

    /// <summary>
    /// The tower along the long road: apparent size goes as one over the distance, so it hardly grows for
    /// most of the walk and then rises quickly. Far away it is a faint sliver in the haze.
    /// </summary>
    public static AnimationClip TowerFar()
    {
        // Normalized time → remaining metres: 0 → 20000, 1 → 160 (the final stretch).
        (float T, float Y)[] keys = { (0f, 0.09f), (0.25f, 0.112f), (0.5f, 0.147f), (0.75f, 0.215f), (0.9f, 0.297f), (1f, 0.4f) };
        var b = ClipBuilder.Named("Tower_01", 1f);
        b.Linear("", CurveProperty.ScaleY, keys);
        b.Linear("", CurveProperty.ScaleX, Map(keys, y => y * 0.8f));
        // Far off it is pale with haze, then darker as it nears: drawn in lighter palette colours, not faded.
        return b.SpriteKeys("Sprite", SceneryArt.TowerHazes(), (0f, 0), (0.6f, 1), (0.9f, 2)).Build();
    }

    /// <summary>The final stretch: the tower rises over the road until it towers out of the picture.</summary>
    public static AnimationClip TowerNear()
    {
        (float T, float Y)[] keys = { (0f, 0.4f), (0.25f, 0.482f), (0.5f, 0.606f), (0.75f, 0.816f), (1f, 1.25f) };
        var b = ClipBuilder.Named("Tower_03", 1f);
        b.Linear("", CurveProperty.ScaleY, keys);
        b.Linear("", CurveProperty.ScaleX, (0f, 0.32f), (0.5f, 0.55f), (1f, 1.25f));
        return b.SpriteKeys("Sprite", SceneryArt.TowerHazes(), (0f, 2)).Build();
    }

    static (float, float)[] Map((float T, float Y)[] keys, Func<float, float> f)
    {
        var r = new (float, float)[keys.Length];
        for (var i = 0; i < keys.Length; i++) r[i] = (keys[i].T, f(keys[i].Y));
        return r;
    }

    public static AnimatorController TowerController() =>
        Named("Tower").State("Tower_01", TowerFar()).State("Tower_03", TowerNear()).Build();

    /// <summary>The clouds' pace is the float "Speed" (the drifter reads it); the state itself plays nothing.</summary>
    public static AnimatorController CloudController() =>
        Named("Cloud").Float(Towerward.Road.CloudDrifter.SpeedParameter, 1f).State("Drift").Build();

    /// <summary>The crack: whole until "Piece", then it breaks and its bits fade into the road.</summary>
    public static AnimatorController CrackController()
    {
        var frames = BattleArt.LandingCrack();
        var whole = ClipBuilder.Named("Hibi", 1f).Loop().SpriteKeys("Sprite", frames, (0f, 0)).Alpha("Sprite", (0f, 1f)).Build();
        var piece = ClipBuilder.Named("Hibi_Piece", 0.7f)
            .SpriteKeys("Sprite", frames, (0f, 1), (0.18f, 2))
            .Alpha("Sprite", (0f, 1f), (0.25f, 1f), (0.7f, 0f))
            .Build();
        return Named("Hibi").Trigger("Piece")
            .State("Hibi", whole).State("Piece", piece)
            .Transition("Hibi", "Piece", If("Piece"))
            .Build();
    }

    const int SoundShip = (int)SoundCR.SoundType.Ship;

    /// <summary>
    /// The shadow that brings the executioner: it sweeps in across the road, the alarm goes, the title shows,
    /// the walk stops under it, he drops, and it sails on out of the picture.
    /// </summary>
    public static AnimationClip ShipShadowArrive() =>
        ClipBuilder.Named("ShipShadow", 6.6f)
            .Move("Shadow", (0f, new Vector2(2.7f, -0.3f)), (2.6f, new Vector2(0.05f, -0.5f)), (4.3f, new Vector2(-0.03f, -0.52f)), (6.3f, new Vector2(-2.8f, -0.66f)))
            .Scale("Shadow", (0f, new Vector2(1.5f, 1.4f)), (2.6f, new Vector2(1.6f, 1.5f)), (6.3f, new Vector2(1.7f, 1.6f)))
            .Alpha("Shadow", (0f, 0f), (0.7f, 1f), (5.4f, 1f), (6.3f, 0f))
            .Event(0.1f, nameof(ShipShadowCR.SE), SoundShip)
            .Event(0.8f, nameof(ShipShadowCR.OnAlert))
            .Event(1.5f, nameof(ShipShadowCR.OnBattleTitleShow))
            .Event(2.5f, nameof(ShipShadowCR.OnGroundSpeed), 0f)
            .Event(3.4f, nameof(ShipShadowCR.OnGenerateAxeMan))
            .Event(6.5f, nameof(ShipShadowCR.DestroySelf))
            .Build();

    /// <summary>The shadow that takes him away: in, a pause over him, and on out of the picture with him.</summary>
    public static AnimationClip ShipShadowPickUp() =>
        ClipBuilder.Named("ShipShadow_PickUp", 5.6f)
            .Move("Shadow", (0f, new Vector2(2.7f, -0.3f)), (2.2f, new Vector2(0.04f, -0.48f)), (3f, new Vector2(-0.02f, -0.5f)), (5f, new Vector2(-2.8f, -0.64f)))
            .Scale("Shadow", (0f, new Vector2(1.5f, 1.4f)), (2.2f, new Vector2(1.6f, 1.5f)), (5f, new Vector2(1.7f, 1.6f)))
            .Alpha("Shadow", (0f, 0f), (0.7f, 1f), (4.2f, 1f), (5f, 0f))
            .Event(0.1f, nameof(ShipShadowCR.SE), SoundShip)
            .Event(2.4f, nameof(ShipShadowCR.OnPickUpAxeMan))
            .Event(5.1f, nameof(ShipShadowCR.OnPickUpAnimationFinished))
            .Event(5.5f, nameof(ShipShadowCR.DestroySelf))
            .Build();

    public static AnimatorController ShipShadowController(AnimationClip clip) => Named(clip.Name).State(clip.Name, clip).Build();

    public const string CameraLensPath = "Lens";

    /// <summary>A short, damped jolt of the lens under the camera rig; ends by releasing the chase.</summary>
    public static AnimationClip CameraShake() =>
        ClipBuilder.Named("Shake", 0.45f)
            .Linear(CameraLensPath, CurveProperty.PositionX, (0f, 0f), (0.04f, 0.04f), (0.09f, -0.034f), (0.14f, 0.026f), (0.2f, -0.018f), (0.27f, 0.01f), (0.34f, -0.004f), (0.4f, 0f))
            .Linear(CameraLensPath, CurveProperty.PositionY, (0f, 0f), (0.05f, -0.03f), (0.1f, 0.026f), (0.16f, -0.018f), (0.22f, 0.012f), (0.3f, -0.006f), (0.4f, 0f))
            .Event(0.45f, nameof(MainCameraCR.OnFinishShake))
            .Build();

    public static AnimatorController CameraController() =>
        Named("MainCamera").Trigger("Shake")
            .State("Idle").State("Shake", CameraShake())
            .AnyState("Shake", If("Shake"))
            .TransitionAfter("Shake", "Idle", 1f)
            .Build();
}
