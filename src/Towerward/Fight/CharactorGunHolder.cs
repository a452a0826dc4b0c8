using Microsoft.Xna.Framework;

namespace Towerward.Fight;

/// <summary>
/// The girl as the battle sees her: her statuses with the gun, her reactions, and what the gun and the panels need
/// when her clips reach the moments of a battle or a quick draw.
/// </summary>
public sealed class CharactorGunHolder : IGunHolder
{
    readonly CharactorCR girl;
    readonly CharactorGunCR gun;

    public CharactorGunHolder(CharactorCR girl, CharactorGunCR gun, QuickDrawTimeKeeper? keeper)
    {
        this.girl = girl;
        this.gun = gun;
        girl.BattleBegins += OnBattleBegins;
        girl.BattleEnded += OnBattleEnded;
        girl.QuickDrawReady += OnQuickDrawReady;
        if (keeper != null) girl.QuickDrawStarted += () => keeper.Started = true;
    }

    static MainSceneParam? Scene => MainSceneCR.Instance?.Param;

    public bool GunDrawn => girl.IsAlive && girl.Status is CharactorCR.StatusType.GunPosition or CharactorCR.StatusType.QuickDraw;
    public bool InQuickDraw => girl.IsAlive && girl.Status == CharactorCR.StatusType.QuickDraw;
    public Vector3 GunPivot => girl.GunBaseWorldPosition;

    public void QuickDraw() => girl.Status = CharactorCR.StatusType.QuickDraw;
    public void EndQuickDraw() => girl.Status = CharactorCR.StatusType.Walk;
    public void GunPosition() => girl.GunPosition();
    public void EyeDamageAnimation() => girl.EyeDamageAnimation();
    public void DestroyAnimation() => girl.DestroyAnimation();
    public void Walk() => girl.Status = CharactorCR.StatusType.Walk;

    /// <summary>Her stance is taken: a full magazine, and the panels it put up show the magazine, his health and three shields.</summary>
    void OnBattleBegins()
    {
        gun.InitGunStatus();
        var ui = Scene?.UIManager;
        if (!ui.Alive()) return;
        if (ui!.GetUIShowing(UIType.Reload) is PanelReloadCR reload) reload.Init(gun.MagazineSize);
        if (ui.GetUIShowing(UIType.EnemyHP) is PanelEnemyHPCR hp && Scene?.Axeman is { } axeMan) hp.UpdateValue(axeMan.Param.HPNow, axeMan.Param.HPMax);
        if (ui.GetUIShowing(UIType.Shield) is PanelShieldCR shield)
        {
            shield.Shield = Constants.MAX_SHIELD;
            shield.PanelCaution = false;
            shield.Small = false;
        }
    }

    /// <summary>Back to walking after a battle: releases shoot again and touches pick trash again.</summary>
    void OnBattleEnded()
    {
        if (Scene?.ShootingCR is { } shooting) shooting.AllowShooting = true;
        BattleSequence.DisallowPickItems(false);
    }

    void OnQuickDrawReady()
    {
        gun.InitGunStatus();
        if (Scene?.UIManager?.GetUIShowing(UIType.Reload) is PanelReloadCR reload) reload.Init(gun.MagazineSize);
    }
}
