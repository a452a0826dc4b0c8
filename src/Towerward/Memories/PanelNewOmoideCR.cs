namespace Towerward.Memories;

/// <summary>
/// A newly unlocked memory: its number, title, picture and text, shown large at the end of the reaction. It stays
/// until the player closes it; closing ends the reaction and lets the walk go on.
/// </summary>
public sealed class PanelNewOmoideCR : UIAutoCloseBase
{
    public Text? TextNo;
    public Text? TextName;
    public Text? TextDescription;
    public Image? ImageMain;
    public Button? ButtonClose;

    public OmoideReactionManager? Manager;

    public PanelNewOmoideCR()
    {
        UIType = UIType.NewOmoide;
        AutoClose = false;
    }

    public void UpdateInfo(OmoideData? m)
    {
        if (m == null) return;
        if (TextNo != null) TextNo.Value = "No." + NumberTexts.TwoDigits(m.No);
        if (TextName != null) TextName.Value = m.OmoideName;
        if (TextDescription != null) TextDescription.Value = m.OmoideDescription;
        if (ImageMain != null) ImageMain.Sprite = m.Sprite;
    }

    /// <summary>The close button.</summary>
    public void OnButtonPushed_Close() => Manager?.OnNewOmoideClosed();
}
