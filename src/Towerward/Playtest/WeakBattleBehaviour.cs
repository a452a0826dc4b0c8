namespace Towerward.Playtest;

/// <summary>
/// <c>--autoplay weak</c>'s way of fighting: a slow finger that shoots now and then and never hurries to break a
/// charge, so his blows land, her shields go and she is struck down sooner or later.
/// </summary>
public sealed class WeakBattleBehaviour : AutoplayBehaviour
{
    readonly BattleShootBehaviour aim = new();
    int restUntil;

    public override int Priority => 30;

    public override bool Act(AutoplayFinger finger, int frame)
    {
        var axeMan = MainSceneCR.Instance?.Param.Axeman;
        if (axeMan == null || !axeMan.InBattle || !(axeMan.AI?.Active ?? false)) return false;
        // The finger still belongs to the fight: it just rarely shoots.
        if (frame < restUntil) return true;
        restUntil = frame + 45 + AutoplayBot.Dice.Range(0, 30);
        return aim.Act(finger, frame);
    }
}
