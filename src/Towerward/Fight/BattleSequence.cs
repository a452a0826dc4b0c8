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
        // Fever waits and a timed speed-up ends: the fight runs at plain speed. Panels, the finger and the gun are the player's.
        var holds = MainSceneCR.Instance?.Holds;
        holds?.Add(HoldName.Battle, Held.Fever, nameof(BattleSequence));
        holds?.Remove(HoldName.Battle, Held.Panels | Held.Touch | Held.Shooting);
        if (param.SpeedUpEffect.Alive()) param.SpeedUpEffect.SpeedUpTime = 0f;
        if (param.Axeman?.AI is { } ai) ai.Active = true;
        if (param.UIManager?.GetUIShowing(UIType.Shield) is PanelShieldCR shield) shield.Small = true;
        if (param.ShootingCR is { } shooting) shooting.Shield = Constants.MAX_SHIELD;
    }

    /// <summary>While the gun is out for a battle, touches shoot instead of picking items (on from her stance, off when she walks again).</summary>
    public static void DisallowPickItems(bool on)
    {
        var touch = MainSceneCR.Instance?.Param.TouchDetector;
        if (touch.Alive()) touch.DisallowPickItems = on;
    }
}
