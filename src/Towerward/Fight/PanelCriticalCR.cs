namespace Towerward.Fight;

/// <summary>"Critical!" over the executioner, counting the criticals in a row while it stays up.</summary>
public sealed class PanelCriticalCR : UIAutoCloseBase
{
    public UIObjectChaser? UIObjectChaser;
    /// <summary>Lines from the panel to him.</summary>
    public List<UILineRendererCR> Lines = new();
    /// <summary>"x2", "x3"… once there is more than one in a row.</summary>
    public Text? TextCount;

    protected internal override void Start()
    {
        var axeMan = Param?.Axeman;
        if (axeMan == null) return;
        var target = axeMan.LinePosition ?? axeMan.Transform;
        if (UIObjectChaser != null)
        {
            UIObjectChaser.ChaseTarget = target;
            UIObjectChaser.Ceiling = HudZones.FollowerCeiling;
        }
        foreach (var line in Lines) line.Transform_To = target;
    }

    protected internal override void OnEnable()
    {
        // Every showing counts from nothing again.
        Animator?.SetInteger("Value", 0);
        if (TextCount != null) TextCount.Value = "";
    }

    public void AddCritical()
    {
        ResetTimer = 0f;
        if (Animator == null) return;
        var value = Animator.GetInteger("Value") + 1;
        Animator.SetInteger("Value", value);
        if (TextCount != null) TextCount.Value = CountText(value);
    }

    static readonly string[] counts = { "", "", "x2", "x3", "x4", "x5", "x6", "x7", "x8", "x9" };

    /// <summary>Nothing for the first, then "x2", "x3"…; the texts are made once.</summary>
    public static string CountText(int value) =>
        value < counts.Length ? counts[Math.Max(value, 0)] : "x" + value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public int Value => Animator?.GetInteger("Value") ?? 0;
}
