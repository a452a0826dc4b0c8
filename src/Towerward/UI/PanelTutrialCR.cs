
namespace Towerward.UI;

/// <summary>
/// A one-time lesson card. Most close by themselves after a while or when tapped; the ones that teach something
/// the player must do (pick trash, hold her hand) stay until the game takes them down.
/// </summary>
public sealed class PanelTutrialCR : UIAutoCloseBase
{
    /// <summary>A tap on the card closes it.</summary>
    public bool CloseOnTap = true;

    /// <summary>With the hints-wait assist a card that a tap closes waits for that tap, however long it takes.</summary>
    protected internal override void Update()
    {
        if (CloseOnTap && Save.AssistSettings.Current.HintsWait) return;
        AutoCloseStep();
    }

    /// <summary>The card's own button (its frame).</summary>
    public void OnButtonPushed_Close()
    {
        if (!CloseOnTap || !Show) return;
        SE(SoundCR.SoundType.Button);
        UIManager.OfActiveScene?.HideUI(UIType);
    }
}
