/*
 * Shows his health once at start; nothing here polls it, so later changes appear through
 * UpdateValue.
 */
namespace Towerward.Fight;

/// <summary>The executioner's health bar at the top of the screen.</summary>
public sealed class PanelEnemyHPCR : UIBase
{
    public Image? ImageGuage;
    public Text? TextValue;

    protected internal override void Start()
    {
        if (Param?.Axeman is { } axeMan) UpdateValue(axeMan.Param.HPNow, axeMan.Param.HPMax);
    }

    public void UpdateValue(float now, float max)
    {
        // A max of zero or less empties the bar instead of dividing; 150 of 200 fills 0.75.
        if (ImageGuage != null) ImageGuage.FillAmount = Math.Clamp(max > 0f ? now / max : 0f, 0f, 1f);
        // Not capped at max: 250 of 200 reads "250/200" over a full bar.
        if (TextValue != null) TextValue.Value = RatioText.Of(now, max);
    }

    public void DamageEffect() => Animator?.SetTrigger("Damage");
}
