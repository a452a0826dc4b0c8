
namespace Towerward.UI;

/// <summary>
/// A one-time lesson card. Most close by themselves after a while or when tapped; the ones that teach something
/// the player must do (pick trash, hold her hand) stay until the game takes them down.
/// </summary>
public sealed class PanelTutrialCR : UIAutoCloseBase
{
    /// <summary>A tap on the card closes it.</summary>
    public bool CloseOnTap = true;

    /// <summary>The card's own button (its frame).</summary>
    public void OnButtonPushed_Close()
    {
        if (!CloseOnTap || !Show) return;
        SE(SoundCR.SoundType.Button);
        UIManager.OfActiveScene?.HideUI(UIType);
    }
}
