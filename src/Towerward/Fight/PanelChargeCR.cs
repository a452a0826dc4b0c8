namespace Towerward.Fight;

/// <summary>
/// Over the executioner while he charges: a ring that fills as the charge runs out and the break gauge with its
/// number, which drops with every hit. Its hide differs for a broken charge.
/// </summary>
public sealed class PanelChargeCR : UIBase
{
    public Image? ImageCircle;
    public Image? ImageGuage;
    public Text? TextGuage;
    public WorldFollower? UIObjectChaser;
    /// <summary>The alarm that sounds while the axe is charged.</summary>
    public AudioSource? Audio;

    public bool Canceled { set => Animator?.SetBool("Canceled", value); }

    public void Init(float guageNowValue, float guageMaxValue, AxeManCR? axeMan)
    {
        if (ImageCircle != null) ImageCircle.FillAmount = 0f;
        UpdateGuage(guageNowValue, guageMaxValue);
        Canceled = false;
        if (axeMan != null && UIObjectChaser != null)
        {
            UIObjectChaser.Target = axeMan.LinePosition ?? axeMan.Transform;
            UIObjectChaser.Follow();
        }
    }

    public void UpdateGuage(float guageNowValue, float guageMaxValue)
    {
        var now = Math.Clamp(guageNowValue, 0f, 99999f);
        if (ImageGuage != null) ImageGuage.FillAmount = guageMaxValue > 0f ? now / guageMaxValue : 0f;
        if (TextGuage != null) TextGuage.Value = GaugeText(now, guageMaxValue);
    }

    /// <summary>"140/200": both whole numbers, never below zero.</summary>
    public static string GaugeText(float now, float max) => RatioText.Of(now, max);

    public void HitEffect() => Animator?.SetTrigger("HitEffect");

    public void StopSound() => Audio?.Stop();

    public override void OnInacrive()
    {
        StopSound();
        base.OnInacrive();
    }
}
