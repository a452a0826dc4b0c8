
namespace Towerward.UI;

/// <summary>A panel that hides itself <see cref="ResetTime"/> seconds (of game speed) after its last show.</summary>
public class UIAutoCloseBase : UIBase
{
    public float ResetTime = 2f;
    public float ResetTimer;
    public bool AutoClose = true;

    public override bool Show
    {
        get => base.Show;
        set
        {
            if (value) ResetTimer = 0f;
            base.Show = value;
        }
    }

    protected internal override void Update() => AutoCloseStep();

    /// <summary>The auto-close timer; subclasses with their own per-frame work call it first.</summary>
    protected void AutoCloseStep()
    {
        if (!AutoClose) return;
        ResetTimer += Time.DeltaTime * AnimatorSpeed;
        if (ResetTimer >= ResetTime) UIManager.OfActiveScene?.HideUI(UIType);
    }
}
