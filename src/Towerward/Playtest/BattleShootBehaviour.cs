using Microsoft.Xna.Framework;

namespace Towerward.Playtest;

/// <summary>
/// Fights the executioner the way a player does: taps on his body as fast as the gun allows while he charges (to
/// break the charge before it lands), a steadier rhythm otherwise, and a pause while the magazine reloads rather
/// than clicking on empty. It goes before everything but the panels, since nothing else matters in a battle.
/// </summary>
public sealed class BattleShootBehaviour : AutoplayBehaviour
{
    /// <summary>Frames between two taps while he charges, and while he does not.</summary>
    public const int ChargeRest = 2, PlainRest = 5;

    int restUntil;
    Vector3 lastCentre;
    bool seen;

    public override int Priority => 30;

    public override bool Act(AutoplayFinger finger, int frame)
    {
        var param = MainSceneCR.Instance?.Param;
        var shooting = param?.ShootingCR;
        var axeMan = param?.Axeman;
        if (param == null || shooting == null || axeMan == null || !shooting.AllowShooting || !axeMan.InBattle
            || shooting.Holder?.GunDrawn != true || !(axeMan.AI?.Active ?? false))
        {
            seen = false;
            return false;
        }
        var collider = axeMan.HitBox;
        var centre = collider != null ? collider.Transform.TransformPoint(new Vector3(collider.Offset, 0f)) : axeMan.Transform.Position;
        // Led by how far he moved since the last frame, over the frames the tap takes to land.
        var lead = seen ? (centre - lastCentre) * 2f : Vector3.Zero;
        lastCentre = centre;
        seen = true;
        // In a battle the finger belongs to the gun: the trash can wait.
        if (frame < restUntil || (shooting.Gun?.NowReloading ?? false)) return true;
        var screen = AutoplayFinger.WorldToScreen(centre + lead);
        if (screen == null || !AutoplayFinger.OnScreen(screen.Value, 16f)) return true;

        finger.Tap(screen.Value, 1);
        var charging = axeMan.Status is AxeManCR.StatusType.AttackCharge or AxeManCR.StatusType.RollingAttackCharge or AxeManCR.StatusType.JumpKick;
        restUntil = frame + (charging ? ChargeRest : PlainRest) + AutoplayBot.Dice.Range(0, 3);
        return true;
    }
}
