using System.Globalization;

namespace Towerward.Fight;

/// <summary>The countdown to the next executioner: ground frames left, and the "he is here" look at zero.</summary>
public sealed class PanelIncommingCR : UIBase
{
    public Text? TextCount;

    public int Count
    {
        set { if (TextCount != null) TextCount.Value = NumberTexts.Count(value); }
    }

    public bool Incomming { set => Animator?.SetBool("Incomming", value); }

    public override bool Show
    {
        get => base.Show;
        set
        {
            if (value) Incomming = false;
            base.Show = value;
        }
    }
}
