namespace Towerward.Fight;

/// <summary>A mark over the girl's health gauge when an item changes her health.</summary>
public sealed class PanelHPTargetCR : UIAutoCloseBase
{
    public WorldFollower? UIObjectChaser;
    /// <summary>The point above her head; the scene hands it over when the girl is built.</summary>
    public static Transform? GuagePosition;

    static PanelHPTargetCR() => GameLoop.RegisterStaticReset(() => GuagePosition = null);

    protected internal override void Start()
    {
        if (UIObjectChaser != null && GuagePosition != null) UIObjectChaser.Target = GuagePosition;
    }
}
