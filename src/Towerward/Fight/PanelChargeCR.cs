using Microsoft.Xna.Framework;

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
    public UIObjectChaser? UIObjectChaser;
    /// <summary>How far beside him the panel stands (canvas pixels), on the side toward the middle of the view.</summary>
    public Vector2 Beside = new(86f, -60f);
    /// <summary>The alarm that sounds while the axe is charged.</summary>
    public AudioSource? Audio;

    public bool Canceled { set => Animator?.SetBool("Canceled", value); }

    public void Init(float guageNowValue, float guageMaxValue, AxeManCR? axeMan)
    {
        if (ImageCircle != null) ImageCircle.FillAmount = 0f;
        UpdateGuage(guageNowValue, guageMaxValue);
        Canceled = false;
        if (axeMan == null) return;
        var target = axeMan.LinePosition ?? axeMan.Transform;
        if (UIObjectChaser != null)
        {
            UIObjectChaser.ChaseTarget = target;
            UIObjectChaser.Ceiling = HudZones.FollowerCeiling;
            UIObjectChaser.LeftWall = HudZones.MarksWallOf(UIObjectChaser);
        }
        if (Line is UILineRendererCR line) line.Transform_To = target;
        Step();
    }

    protected internal override void Update() => Step();

    void Step()
    {
        var target = UIObjectChaser?.ChaseTarget;
        var cam = Camera.Main;
        if (target == null || cam == null) return;
        var right = cam.WorldToViewportPoint(target.Position).X > 0.5f;
        UIObjectChaser!.Offset = new Vector3(right ? -Beside.X : Beside.X, Beside.Y, 0f);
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
