using Microsoft.Xna.Framework;

namespace Towerward.Playtest;

/// <summary>
/// Plays commercial time and the game over as a player might, on the bot's own dice: takes the offer now and then
/// (and chooses one of the three rewards), closes it or lets it go by otherwise, skips a commercial once in a while,
/// and after a game over retries plainly or through a commercial. It gives up on a choice whose commercial never
/// loads, as a player would.
/// </summary>
public sealed class CommercialTimeBehaviour : AutoplayBehaviour
{
    /// <summary>Frames a panel is looked at before the finger moves.</summary>
    public const int ReadFrames = 40;
    /// <summary>Frames the choice of rewards may stay covered before the bot goes back to the road.</summary>
    public const int GiveUpFrames = 240;

    public override int Priority => 12;

    UIBase? seenPanel;
    int seenAt;
    CommercialPlayer? seenCommercial;
    bool skipThisOne;
    bool decided;

    public override bool Act(AutoplayFinger finger, int frame)
    {
        if (AdService.Current is { } commercial) return Watch(commercial, finger);
        var ui = MainSceneCR.Instance?.Param.UIManager;
        if (ui == null) return false;
        if (Up(ui, UIType.GameOver) is PanelGameOverCR gameOver) return GameOver(gameOver, finger, frame);
        if (Up(ui, UIType.ConfirmAD) is PanelConfirmADCR confirm) return Confirm(confirm, finger, frame);
        if (Up(ui, UIType.ButtonADCall) is ButtonADCallCR offer) return Offer(offer, finger, frame);
        seenPanel = null;
        return false;
    }

    static UIBase? Up(UIManager ui, UIType type) =>
        ui.GetUIShowing(type) is { Show: true } p && p.GameObject.ActiveInHierarchy && p.Transform.LocalScale.X >= 0.99f ? p : null;

    /// <summary>True once the panel has been looked at long enough; a new panel starts the count.</summary>
    bool Read(UIBase panel, int frame)
    {
        if (!ReferenceEquals(panel, seenPanel))
        {
            seenPanel = panel;
            seenAt = frame;
            decided = false;
        }
        return frame - seenAt >= ReadFrames;
    }

    bool Watch(CommercialPlayer commercial, AutoplayFinger finger)
    {
        if (!ReferenceEquals(commercial, seenCommercial))
        {
            seenCommercial = commercial;
            skipThisOne = AutoplayBot.Dice.Range(0, 4) == 0;
        }
        if (!skipThisOne || !commercial.CanSkip) return true;
        skipThisOne = false;
        Tap(finger, commercial.SkipButton.Transform);
        return true;
    }

    bool GameOver(PanelGameOverCR panel, AutoplayFinger finger, int frame)
    {
        if (!Read(panel, frame) || panel.Chosen) return true;
        var commercial = AutoplayBot.Dice.Range(0, 2) == 0 && !panel.ADLoading;
        Tap(finger, panel.Transform.Find(commercial ? "Body/AD" : "Body/Retry"));
        seenAt = frame;
        return true;
    }

    bool Confirm(PanelConfirmADCR panel, AutoplayFinger finger, int frame)
    {
        if (!Read(panel, frame)) return true;
        if (panel.IsLoading)
        {
            if (frame - seenAt >= GiveUpFrames) Tap(finger, panel.Transform.Find("Body/Back"));
            return true;
        }
        if (decided) return true;
        decided = true;
        var reward = AutoplayBot.Dice.Range(0, 3) switch { 0 => "Drone", 1 => "ComboSupport", _ => "HPMax" };
        Tap(finger, panel.Transform.Find("Body/Rewards/" + reward));
        return true;
    }

    bool Offer(ButtonADCallCR offer, AutoplayFinger finger, int frame)
    {
        if (!Read(offer, frame)) return false;
        if (decided) return false;
        decided = true;
        switch (AutoplayBot.Dice.Range(0, 3))
        {
            case 0: Tap(finger, offer.Transform.Find("Body")); return true;
            case 1: Tap(finger, offer.Transform.Find("Close")); return true;
            default: return false;
        }
    }

    static void Tap(AutoplayFinger finger, Transform? target)
    {
        var rect = target?.GameObject.GetComponent<RectTransform>();
        if (rect == null) return;
        finger.Tap(rect.CanvasRect.Center, holdFrames: 2);
    }
}
