namespace Towerward.Memories;

/// <summary>The caption of a memory reaction: the condition the player has just met. It closes itself after two seconds.</summary>
public sealed class PanelOmoideReactionCR : UIAutoCloseBase
{
    public Text? TextCondition;

    /// <summary>Told when the caption begins to appear and when it has gone.</summary>
    public OmoideReactionManager? Manager;

    public PanelOmoideReactionCR()
    {
        UIType = UIType.OmoideReaction;
        AutoClose = true;
        ResetTime = 2f;
        SafeArea = true;
    }

    public void UpdateInfo(OmoideData? m)
    {
        if (m == null) return;
        if (TextCondition != null) TextCondition.Value = m.UnlockCondition;
    }

    /// <summary>Animation event at the start of the appear clip.</summary>
    public void OnShowAnimationStart() => Manager?.OnPanelStartShowing();

    public override void OnInacrive()
    {
        Manager?.OnPanelReactionDissapear();
        base.OnInacrive();
    }
}
