namespace Towerward.Fight;

/// <summary>The battle-start banner; the fight begins once it has gone.</summary>
public sealed class PanelBattleStartCR : UIAutoCloseBase
{
    public override void OnInacrive()
    {
        BattleSequence.OnBattleStartHidden();
        base.OnInacrive();
    }
}
