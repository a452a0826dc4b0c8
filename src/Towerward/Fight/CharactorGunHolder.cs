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
        // Her own clips' callbacks refill the gun, fill the battle's panels and start the quick-draw timer
        // through the references the battle hands her (CharactorGunCR, QuickDrawTimeKeeper).
        this.girl = girl;
        this.gun = gun;
        girl.CharactorGunCR ??= gun;
        if (keeper != null) girl.QuickDrawTimeKeeper ??= keeper;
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
}
