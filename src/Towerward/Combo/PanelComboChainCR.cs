namespace Towerward.Combo;

/// <summary>The banner of the current chain ("れんぞくコンボ:5"), with the record mark once the chain has beaten the record.</summary>
public sealed class PanelComboChainCR : UIAutoCloseBase
{
    public Text? TextMain;

    public int ComboCount
    {
        set { if (TextMain != null) TextMain.Value = Constants.String_ComboCount + NumberTexts.Count(value); }
    }

    public bool NewRecord { set => Animator?.SetBool("NewRecord", value); }
}
