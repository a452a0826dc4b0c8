namespace Towerward.Fight;

/// <summary>The shield charges left: small and out of the way while she shoots, a warning look when none is left.</summary>
public sealed class PanelShieldCR : UIBase
{
    protected internal override void Start()
    {
        if (Line is UILineRendererCR line && Param?.Charactor?.LineTarget is { } target) line.Transform_To = target;
    }

    public int Shield { set => Animator?.SetInteger("Value", value); }
    public bool Small { set => Animator?.SetBool("Small", value); }
    public bool PanelCaution { set => Animator?.SetBool("PanelCaution", value); }

    /// <summary>What the panel shows now (its state machine holds it).</summary>
    public int ShownValue => Animator?.GetInteger("Value") ?? 0;
    public bool IsSmall => Animator?.GetBool("Small") ?? false;
    public bool IsCaution => Animator?.GetBool("PanelCaution") ?? false;
}
