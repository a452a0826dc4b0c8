using Microsoft.Xna.Framework;

namespace Towerward.Playtest;

/// <summary>
/// Shoots the drones and microwaves it can see, the way a player does: a quick tap on the drone's body (one shot
/// brings it down) or on the oven, aimed a little ahead of where the target is heading. It goes before the trash,
/// since targets leave and trash waits, and rests a moment between shots.
/// </summary>
public sealed class TargetShootBehaviour : AutoplayBehaviour
{
    public const int RestFrames = 12;
    /// <summary>Frames from the first touch to the release that fires (the tap is held this long).</summary>
    const int HoldFrames = 2;

    int restUntil;
    readonly Dictionary<ShootedObjectBase, Vector3> lastSeen = new();

    public override int Priority => 40;

    public override bool Act(AutoplayFinger finger, int frame)
    {
        var param = MainSceneCR.Instance?.Param;
        var shooting = param?.ShootingCR;
        if (param == null || shooting == null || !shooting.AllowShooting)
        {
            lastSeen.Clear();
            return false;
        }

        ShootedObjectBase? best = null;
        var bestAim = Vector2.Zero;
        var drones = param.DroneManager;
        if (drones != null)
            foreach (var d in drones.Pool)
                if (d.GameObject.ActiveSelf && d.HP > 0 && d.PlaybackSpeed > 0f) Consider(d, ref best, ref bestAim);
        var rabbits = param.RabbitManager;
        if (rabbits != null)
            foreach (var r in rabbits.Pool)
                if (r.GameObject.ActiveSelf && r.Alive && r.PlaybackSpeed > 0f) Consider(r, ref best, ref bestAim);
        if (best == null || frame < restUntil) return false;

        finger.Tap(bestAim, HoldFrames);
        restUntil = frame + RestFrames + AutoplayBot.Dice.Range(0, 8);
        return true;
    }

    /// <summary>Aims at the middle of the target's collider, led by its motion since the last look; the target nearest to leaving the view wins.</summary>
    void Consider(ShootedObjectBase target, ref ShootedObjectBase? best, ref Vector2 bestAim)
    {
        var collider = target.GameObject.GetComponent<Collider2D>();
        var centre = collider != null ? target.Transform.TransformPoint(new Vector3(collider.Offset, 0f)) : target.Transform.Position;
        var lead = lastSeen.TryGetValue(target, out var before) ? (centre - before) * (HoldFrames + 1) : Vector3.Zero;
        lastSeen[target] = centre;
        var screen = AutoplayFinger.WorldToScreen(centre + lead);
        if (screen == null || !AutoplayFinger.OnScreen(screen.Value, 16f)) return;
        if (best != null && MathF.Abs(screen.Value.X - Screen.Width / 2f) <= MathF.Abs(bestAim.X - Screen.Width / 2f)) return;
        best = target;
        bestAim = screen.Value;
    }
}
