using Microsoft.Xna.Framework;

namespace Towerward.Playtest;

/// <summary>
/// Now and then opens the menu, browses one of the collections (a list, one entry of it, a page turned in the
/// memories) or the status screen, and walks on; also leaves a memory's page that a memory reaction opened, and
/// closes the request for support. So the menus are in every long run.
/// </summary>
public sealed class MenuBehaviour : AutoplayBehaviour
{
    /// <summary>Frames of walking between two visits to the menu.</summary>
    public const int VisitEvery = 60 * 75;
    /// <summary>How long a screen is looked at before the next tap.</summary>
    public const int LookFrames = 45;

    static readonly string[] Plans = { "ButtonItemList", "ButtonOmoideList", "ButtonComboList", "ButtonStatus" };

    public override int Priority => 12;

    int nextVisit = VisitEvery;
    int plan = -1;
    int visits;
    bool planDone;
    bool detailSeen;
    bool pageTurned;
    UIBase? lastTop;
    int topSince;

    public override bool Act(AutoplayFinger finger, int frame)
    {
        var ui = MainSceneCR.Instance?.Param.UIManager;
        if (!ui.Alive()) return false;
        if (ui.GetUIShowing(UIType.PleaseSupport) is PanelPleaseSupportCR support && Up(support))
            return Wait(support, frame) && Tap(finger, support, "Body/ButtonClose");
        var top = MenuKeysCR.TopScreen(ui) as UIBase;
        if (top == null)
        {
            lastTop = null;
            return TryOpenMenu(ui, finger, frame);
        }
        if (!Wait(top, frame)) return false;
        switch (top)
        {
            case MainMenuCR menu:
                if (plan < 0 || planDone)
                {
                    // Only a visit of its own sets the next one; leaving a memory's page is not a visit.
                    if (plan >= 0) nextVisit = frame + VisitEvery;
                    plan = -1;
                    return Tap(finger, menu, "Body/ButtonClose");
                }
                return Tap(finger, menu, "Body/" + Plans[plan]);
            case PanelListBase list:
                if (!detailSeen && FirstUnlocked(list) is { } cell)
                {
                    detailSeen = true;
                    return TapRect(finger, cell.Rect);
                }
                planDone = true;
                return Tap(finger, list, "Body/ButtonBack");
            case PanelOmoideDetailCR pages:
                detailSeen = true;
                if (!pageTurned && pages.NowIndex < pages.ListOrgData.Count - 1 && pages.GetComponent<RectTransform>() is { } r)
                {
                    pageTurned = true;
                    var c = r.CanvasRect.Center;
                    finger.Slide(c + new Vector2(90f, 0f), c - new Vector2(90f, 0f), 12);
                    return true;
                }
                pageTurned = false;
                return Tap(finger, pages, "ButtonBack");
            default:
                // A detail, the status, the settings, the contact screen: looked at, then back.
                planDone = true;
                return Tap(finger, top, "Body/ButtonBack");
        }
    }

    bool TryOpenMenu(UIManager ui, AutoplayFinger finger, int frame)
    {
        if (frame < nextVisit) return false;
        var girl = MainSceneCR.Instance?.Param.Charactor;
        if (!girl.Alive() || girl.Status != CharactorCR.StatusType.Walk) return false;
        // Only once the button has popped up in full: a tap on one still growing may miss it.
        if (ui.GetUIShowing(UIType.ButtonMainMenu) is not ButtonMainMenuCR button || !Up(button) || button.Transform.LocalScale.X < 0.99f) return false;
        plan = visits++ % Plans.Length;
        planDone = false;
        detailSeen = false;
        pageTurned = false;
        nextVisit = frame + VisitEvery;
        return TapRect(finger, button.GetComponent<RectTransform>());
    }

    static bool Up(UIBase panel) => panel.GameObject.ActiveInHierarchy && panel.Show;

    /// <summary>True once the screen has been on top long enough to have been looked at.</summary>
    bool Wait(UIBase top, int frame)
    {
        if (!ReferenceEquals(top, lastTop))
        {
            lastTop = top;
            topSince = frame;
        }
        if (frame - topSince < LookFrames) return false;
        topSince = frame;
        return true;
    }

    static MenuCellBase? FirstUnlocked(PanelListBase list)
    {
        switch (list)
        {
            case PanelItemListCR items:
                foreach (var c in items.Cells) if (c.Unlocked) return c;
                break;
            case PanelComboListCR combos:
                foreach (var c in combos.Cells) if (c.Unlocked) return c;
                break;
            case PanelOmoideListCR memories:
                foreach (var c in memories.Cells) if (c.IsUnlocked) return c;
                break;
        }
        return null;
    }

    static bool Tap(AutoplayFinger finger, UIBase panel, string path) =>
        TapRect(finger, panel.Transform.Find(path)?.GameObject.GetComponent<RectTransform>());

    static bool TapRect(AutoplayFinger finger, RectTransform? rect)
    {
        if (rect == null) return false;
        var centre = rect.CanvasRect.Center;
        // A cell scrolled out of the list's window cannot be tapped; the list is left instead next time.
        if (!AutoplayFinger.OnScreen(centre)) return false;
        finger.Tap(centre, holdFrames: 3);
        return true;
    }
}
