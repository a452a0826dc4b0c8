using Microsoft.Xna.Framework;
using static Towerward.Content.Clips.ControllerBuilder;

namespace Towerward.Content.Targets;

/// <summary>
/// Clips of the drones and microwaves. A drone darts in from the right, hovers in three stops across the sky
/// so there is time to aim, and slips away to the left; its crate swings behind every start and stop. A
/// microwave hops on a fixed path of its own while the road carries it nearer, and bursts open when shot.
/// Times are seconds at playback speed 1.
/// </summary>
public static class TargetClips
{
    public const float FlightLength = 10.6f;
    public const float DestroyLength = 1.5f;
    public const float HopTime = 0.72f;
    public const float ShotLength = 0.9f;

    public const string BodyPath = "Body";
    public const string ContenaPath = "Contena";
    public const string BurstPath = "Burst";
    public const string RotorLeftName = "RotorL";
    public const string RotorRightName = "RotorR";
    public const string RotorLeftPath = BodyPath + "/" + RotorLeftName;
    public const string RotorRightPath = BodyPath + "/" + RotorRightName;
    public const string ShadowPath = "Shadow";
    public static string DebrisPath(int i) => "Debris" + i;
    public const int DebrisCount = 4;

    /// <summary>Where the crate's rope meets the drone's hook, in the drone's own units.</summary>
    public static readonly float HookY = -9f / RoadLayout.PixelsPerUnit;

    static readonly Color Hurt = new(255, 130, 130);

    // ---- Drone ----

    /// <summary>The x of a flight at each stop: in from the right, three hovers, out to the left.</summary>
    static readonly (float Time, float X)[] FlightX =
    {
        (0f, 2.412f), (1.6f, 0.72f), (2.4f, 0.62f), (4.2f, 0.18f), (5.0f, 0.12f), (6.8f, -0.34f), (7.6f, -0.42f), (FlightLength, -2.6f),
    };

    /// <summary>Leaning into each dash (positive is left side down) and rearing up to brake.</summary>
    static readonly (float, float)[] FlightTilt =
    {
        (0f, 10f), (1.15f, 6f), (1.6f, -5f), (2.0f, 0f), (2.4f, 0f), (2.8f, 7f), (3.8f, 4f), (4.2f, -4f), (4.6f, 0f), (5.0f, 0f),
        (5.4f, 7f), (6.4f, 4f), (6.8f, -4f), (7.2f, 0f), (7.6f, 0f), (8.3f, 9f), (FlightLength, 12f),
    };

    /// <summary>The crate lags behind each start and swings on past each stop, then settles.</summary>
    static readonly (float, float)[] CrateSwing =
    {
        (0f, 9f), (1.2f, 11f), (1.75f, -13f), (2.15f, 6f), (2.5f, -2f), (2.9f, 10f), (3.9f, 8f), (4.35f, -11f), (4.75f, 5f), (5.1f, -2f),
        (5.5f, 10f), (6.5f, 8f), (6.95f, -11f), (7.35f, 5f), (7.7f, -2f), (8.3f, 12f), (FlightLength, 14f),
    };

    public static AnimationClip Flight(Sprite body)
    {
        var b = ClipBuilder.Named("Drone_Flight", FlightLength)
            .Smooth("", CurveProperty.PositionX, FlightX)
            .Smooth("", CurveProperty.Rotation, FlightTilt)
            .Smooth(ContenaPath, CurveProperty.Rotation, CrateSwing)
            .SpriteKeys(BodyPath, new[] { body }, (0f, 0))
            .Active(RotorLeftPath, (0f, true))
            .Active(RotorRightPath, (0f, true));
        // A slow bob, and the crate a beat behind it.
        var bob = new List<(float, float)>();
        var crateBob = new List<(float, float)>();
        for (var t = 0f; t <= FlightLength; t += 0.55f)
        {
            var up = (int)(t / 0.55f + 0.5f) % 2 == 0;
            bob.Add((t, up ? 0.012f : -0.008f));
            crateBob.Add((t + 0.15f, HookY + (up ? 0.01f : -0.008f)));
        }
        b.Smooth(BodyPath, CurveProperty.PositionY, bob.ToArray());
        b.Smooth(ContenaPath, CurveProperty.PositionY, crateBob.ToArray());
        // Everything the fall moved, put back for a drone taken from the pool.
        b.Linear(BodyPath, CurveProperty.PositionX, (0f, 0f)).Linear(BodyPath, CurveProperty.Rotation, (0f, 0f))
            .Tint(BodyPath, (0f, Color.White)).Tint(ContenaPath, (0f, Color.White))
            .Linear(ContenaPath, CurveProperty.PositionX, (0f, 0f)).Scale(ContenaPath, (0f, Vector2.One))
            .Active(BurstPath, (0f, false));
        for (var i = 0; i < DebrisCount; i++) b.Active(DebrisPath(i), (0f, false));

        b.Event(0.1f, nameof(DroneCR.SE), (int)SoundCR.SoundType.DroneAppear);
        // Each time it settles in sight the walking girl may draw on it.
        foreach (var t in new[] { 1.6f, 2.6f, 4.3f, 5.2f, 6.9f, 7.8f }) b.Event(t, nameof(DroneCR.QuickDrawCheck));
        return b.Event(FlightLength, nameof(DroneCR.OnInActive)).Build();
    }

    /// <summary>Where each bit of debris is thrown (x, y at its highest) and where it ends up.</summary>
    static readonly (Vector2 Up, Vector2 Down, float Spin)[] Throws =
    {
        (new(-0.11f, 0.07f), new(-0.22f, -0.75f), 540f),
        (new(0.13f, 0.05f), new(0.24f, -0.85f), -420f),
        (new(0.03f, 0.11f), new(0.06f, -0.6f), 720f),
        (new(-0.06f, -0.02f), new(-0.14f, -0.95f), -300f),
    };

    public static AnimationClip Destroy(Sprite broken)
    {
        var end = DestroyLength;
        var b = ClipBuilder.Named("Drone_Destroy", end)
            .SpriteKeys(BodyPath, new[] { broken }, (0f, 0))
            // The rotors are gone: one of them is the blade thrown off below.
            .Active(RotorLeftPath, (0f, false))
            .Active(RotorRightPath, (0f, false))
            // It drops like a stone: gravity, so the keys fall faster and faster.
            .Linear(BodyPath, CurveProperty.PositionY, (0f, 0f), (0.3f, -0.03f), (0.6f, -0.14f), (0.9f, -0.33f), (1.2f, -0.6f), (end, -0.95f))
            .Linear(BodyPath, CurveProperty.PositionX, (0f, 0f), (end, 0.05f))
            .Linear(BodyPath, CurveProperty.Rotation, (0f, 0f), (0.2f, -25f), (end, -160f))
            .Alpha(BodyPath, (0f, 1f), (1.0f, 1f), (end, 0f))
            .Linear(ContenaPath, CurveProperty.PositionY, (0f, HookY), (0.3f, HookY - 0.05f), (0.6f, HookY - 0.2f), (0.9f, HookY - 0.45f), (1.2f, HookY - 0.8f), (end, HookY - 1.2f))
            .Linear(ContenaPath, CurveProperty.PositionX, (0f, 0f), (end, -0.05f))
            .Linear(ContenaPath, CurveProperty.Rotation, (0f, 0f), (end, 70f))
            .Alpha(ContenaPath, (0f, 1f), (1.05f, 1f), (end, 0f))
            // The bits tinkle as they come down on the road.
            .Event(1.2f, nameof(DroneCR.SE), (int)SoundCR.SoundType.Cartridge)
            .Active(BurstPath, (0f, true), (0.18f, false))
            .Scale(BurstPath, (0f, new Vector2(0.4f)), (0.07f, new Vector2(1.4f)), (0.18f, new Vector2(0.7f)));
        for (var i = 0; i < DebrisCount; i++)
        {
            var (up, down, spin) = Throws[i];
            var path = DebrisPath(i);
            b.Active(path, (0f, true))
                .Linear(path, CurveProperty.PositionX, (0f, 0f), (0.25f, up.X), (end, down.X))
                .Smooth(path, CurveProperty.PositionY, (0f, 0f), (0.25f, up.Y), (end, down.Y))
                .Linear(path, CurveProperty.Rotation, (0f, 0f), (end, spin))
                .Alpha(path, (0f, 1f), (0.9f, 1f), (end, 0f));
        }
        return b.Event(end, nameof(DroneCR.OnInActive)).Build();
    }

    /// <summary>Rotors: their two pictures swapped fast enough to read as a blur, all the time the drone is up.</summary>
    static AnimationClip Spin(Sprite[] rotor) => ClipBuilder.Named("Drone_Rotors", 2f / 16f).Loop()
        .SpriteKeys(RotorLeftPath, rotor, (0f, 0), (1f / 16f, 1))
        .SpriteKeys(RotorRightPath, rotor, (0f, 1), (1f / 16f, 0))
        .Build();

    /// <summary>A hit on the crate: both flash red and the crate jolts on its rope.</summary>
    static AnimationClip Damage() => ClipBuilder.Named("Drone_Damage", 0.3f)
        .Tint(BodyPath, (0f, Hurt), (0.08f, Color.White), (0.16f, Hurt), (0.3f, Color.White))
        .Tint(ContenaPath, (0f, Hurt), (0.08f, Color.White), (0.16f, Hurt), (0.3f, Color.White))
        .Scale(ContenaPath, (0f, new Vector2(1.15f, 0.8f)), (0.12f, new Vector2(0.92f, 1.08f)), (0.3f, Vector2.One))
        .Build();

    static readonly Dictionary<bool, AnimatorController> droneControllers = new();

    /// <summary>Flight and fall on the base layer; the hit flash on a layer of its own so a hit never stops the flight.</summary>
    public static AnimatorController DroneController(bool gold)
    {
        if (droneControllers.TryGetValue(gold, out var done)) return done;
        var made = Named(gold ? "DroneGold" : "Drone")
            .Bool("Destroy").Trigger("Damage")
            .State(DroneCR.FlightState, Flight(TargetArt.Drone(gold)))
            .State("Destroy", Destroy(TargetArt.DroneBroken(gold)))
            .Transition(DroneCR.FlightState, "Destroy", If("Destroy"))
            .Layer("Hit")
            .State(DroneCR.CalmState)
            .State("Damage", Damage())
            .AnyState("Damage", If("Damage"))
            .TransitionAfter("Damage", DroneCR.CalmState, 1f)
            .Layer("Rotors")
            .State("Spin", Spin(TargetArt.Rotor(gold)))
            .Build();
        droneControllers[gold] = made;
        return made;
    }

    // ---- Microwave ----

    /// <summary>
    /// Hops along the x of <paramref name="path"/>, one hop per <see cref="HopTime"/>: crouch, spring, fly, land
    /// squashed. The path ends beyond the side of the fields, so the last hops take it off the road.
    /// </summary>
    public static AnimationClip Hop(string name, IReadOnlyList<float> path, Sprite[] frames)
    {
        var hops = path.Count - 1;
        var length = hops * HopTime;
        var x = new List<(float, float)>();
        var y = new List<(float, float)>();
        var sx = new List<(float, float)>();
        var sy = new List<(float, float)>();
        var pose = new List<(float, int)>();
        var shadow = new List<(float, float)>();
        var b = ClipBuilder.Named(name, length);
        for (var i = 0; i < hops; i++)
        {
            var t0 = i * HopTime;
            var takeOff = t0 + 0.1f;
            var land = t0 + 0.5f;
            x.Add((takeOff, path[i]));
            x.Add((land, path[i + 1]));
            y.Add((takeOff, 0f));
            y.Add((t0 + 0.3f, 0.11f));
            y.Add((land, 0f));
            shadow.Add((takeOff, 1f));
            shadow.Add((t0 + 0.3f, 0.62f));
            shadow.Add((land, 1f));
            foreach (var (t, w, h) in new[] { (t0, 1f, 1f), (takeOff, 1.16f, 0.8f), (t0 + 0.2f, 0.9f, 1.12f), (t0 + 0.45f, 1f, 1f), (land, 1.2f, 0.78f), (t0 + 0.62f, 1f, 1f) })
            {
                sx.Add((t, w));
                sy.Add((t, h));
            }
            pose.Add((t0, 0));
            pose.Add((takeOff, 1));
            pose.Add((land, 0));
            if (i % 3 == 0) b.Event(takeOff, nameof(RabbitCR.SE), (int)SoundCR.SoundType.RabbitJump);
            b.Event(land + 0.02f, nameof(RabbitCR.OnInOutsideCheck));
        }
        b.Linear("", CurveProperty.PositionX, x.ToArray())
            .Smooth(BodyPath, CurveProperty.PositionY, y.ToArray())
            .Smooth(BodyPath, CurveProperty.ScaleX, sx.ToArray())
            .Smooth(BodyPath, CurveProperty.ScaleY, sy.ToArray())
            .SpriteKeys(BodyPath, frames, pose.ToArray())
            .Smooth(ShadowPath, CurveProperty.ScaleX, shadow.ToArray())
            .Smooth(ShadowPath, CurveProperty.ScaleY, shadow.ToArray())
            .Linear(BodyPath, CurveProperty.PositionX, (0f, 0f))
            .Tint(BodyPath, (0f, Color.White))
            .Alpha(ShadowPath, (0f, 1f));
        // Should the road not have carried it away by the end of its path, it leaves anyway.
        return b.Event(length, nameof(RabbitCR.OnInActive)).Build();
    }

    /// <summary>Shot: the door bursts open, it shudders, and fades away where it stood.</summary>
    public static AnimationClip Shot(Sprite[] frames) => ClipBuilder.Named("Microwave_Shot", ShotLength)
        .SpriteKeys(BodyPath, frames, (0f, 2))
        .Smooth(BodyPath, CurveProperty.PositionY, (0f, 0.03f), (0.12f, 0f))
        .Linear(BodyPath, CurveProperty.PositionX, (0f, 0f), (0.04f, 0.012f), (0.08f, -0.012f), (0.12f, 0.008f), (0.16f, -0.006f), (0.2f, 0f))
        .Scale(BodyPath, (0f, new Vector2(1.25f, 0.8f)), (0.1f, new Vector2(0.95f, 1.06f)), (0.2f, Vector2.One))
        .Alpha(BodyPath, (0f, 1f), (0.55f, 1f), (ShotLength, 0f))
        .Alpha(ShadowPath, (0f, 1f), (0.55f, 1f), (ShotLength, 0f))
        .Scale(ShadowPath, (0f, Vector2.One))
        .Event(ShotLength, nameof(RabbitCR.OnInActive))
        .Build();

    static readonly Dictionary<string, AnimatorController> microwaveControllers = new(StringComparer.Ordinal);

    /// <summary>One state machine per variant, shared by every microwave made from it.</summary>
    public static AnimatorController MicrowaveController(string name, IReadOnlyList<float> path, bool gold)
    {
        if (microwaveControllers.TryGetValue(name, out var done)) return done;
        var frames = TargetArt.Oven(gold);
        return microwaveControllers[name] = Named(name)
            .Trigger("Shooted")
            .State(RabbitCR.HopState, Hop(name + "_Hop", path, frames))
            .State("Shot", Shot(frames))
            .Transition(RabbitCR.HopState, "Shot", If("Shooted"))
            .Build();
    }

    // ---- The pointer and the lesson card ----

    /// <summary>The pointer pops in and out, and its little drone bobs while it is up.</summary>
    public static AnimatorController PointerController() => PanelClips.ShowHide("PanelDrone", b => b
        .Layer("Bob")
        .State("Bob", ClipBuilder.Named("PanelDrone_Bob", 0.8f).Loop()
            .Smooth("Icon", CurveProperty.PositionY, (0f, 1f), (0.4f, -1f), (0.8f, 1f))
            .Build()));
}
