namespace Towerward.Fight;

/// <summary>The steps of a battle that belong to no one object: the moment the fight begins.</summary>
public static class BattleSequence
{
    /// <summary>
    /// The battle-start banner has gone: the player may shoot, panels may appear, and he starts deciding with the
    /// girl's three shield charges full.
    /// </summary>
    public static void OnBattleStartHidden()
    {
        var param = MainSceneCR.Instance?.Param;
        if (param == null) return;
        // Fever waits and a timed speed-up ends: the fight runs at plain speed.
        if (param.FeverTimeCR.Alive()) param.FeverTimeCR.Pause = true;
        if (param.SpeedUpEffect.Alive()) param.SpeedUpEffect.SpeedUpTime = 0f;
        if (param.UIManager.Alive()) param.UIManager.AllowShowUI = true;
        if (param.Axeman?.AI is { } ai) ai.Active = true;
        if (param.UIManager?.GetUIShowing(UIType.Shield) is PanelShieldCR shield) shield.Small = true;
        if (param.TouchDetector.Alive()) param.TouchDetector.TouchEnable = true;
        if (param.ShootingCR is { } shooting)
        {
            shooting.AllowShooting = true;
            shooting.Shield = Constants.MAX_SHIELD;
        }
    }

    /// <summary>While the gun is out for a battle, touches shoot instead of picking items (on from her stance, off when she walks again).</summary>
    public static void DisallowPickItems(bool on)
    {
        var touch = MainSceneCR.Instance?.Param.TouchDetector;
        if (touch.Alive()) touch.DisallowPickItems = on;
    }
}
