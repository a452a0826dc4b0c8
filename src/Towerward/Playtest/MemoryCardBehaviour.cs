namespace Towerward.Playtest;

/// <summary>Closes a new memory's card once it has been looked at for a while, as a player would.</summary>
public sealed class MemoryCardBehaviour : AutoplayBehaviour
{
    /// <summary>How long a memory is looked at before it is closed (frames).</summary>
    public const int LookFrames = 150;

    public override int Priority => 11;

    int firstSeen = -1;

    public override bool Act(AutoplayFinger finger, int frame)
    {
        var ui = MainSceneCR.Instance?.Param.UIManager;
        if (ui?.GetUIShowing(UIType.NewOmoide) is not PanelNewOmoideCR card || !card.GameObject.ActiveInHierarchy || !card.Show || card.ButtonClose == null)
        {
            firstSeen = -1;
            return false;
        }
        if (firstSeen < 0) firstSeen = frame;
        if (frame - firstSeen < LookFrames) return false;
        firstSeen = frame + LookFrames;
        var button = card.ButtonClose.GameObject.GetComponent<RectTransform>();
        if (button == null) return false;
        // Canvas pixels from the bottom left are the screen's own.
        finger.Tap(button.CanvasRect.Center, holdFrames: 3);
        return true;
    }
}
