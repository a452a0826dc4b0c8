using Microsoft.Xna.Framework;

namespace Towerward.Playtest;

/// <summary>
/// Taps through the panels that wait for a tap (the tap-to-start screen, the tutorial cards), once each has been
/// up long enough for a person to read it.
/// </summary>
public sealed class PanelTapBehaviour : AutoplayBehaviour
{
    /// <summary>
    /// Panels that stand until the player taps. A part whose panels wait for a tap adds them here. The pick-up
    /// and hand-holding lessons are not among them: they stay until the player has done what they teach.
    /// </summary>
    public static readonly HashSet<UIType> WaitForTap = new()
    {
        UIType.TapToStart,
        UIType.PanelTutrial_Camera, UIType.PanelTutrial_NewItem,
        UIType.PanelTutrial_Combo, UIType.PanelTutrial_Bomb, UIType.PanelTutrial_Battle,
        UIType.PanelTutrial_CPU, UIType.PanelTutrial_Omoide, UIType.PanelTutrial_MainMenu, UIType.PanelTutrial_Fever,
    };

    /// <summary>How long a panel is read before the tap (frames).</summary>
    public const int ReadFrames = 45;

    public override int Priority => 10;

    readonly Dictionary<UIType, int> firstSeen = new();

    public override bool Act(AutoplayFinger finger, int frame)
    {
        var ui = MainSceneCR.Instance?.Param.UIManager;
        if (ui == null) return false;
        // Panels with a button first: a card lying over a dialog must not keep the dialog's button from its tap.
        for (var pass = 0; pass < 2; pass++)
            foreach (var type in WaitForTap)
                if (TryTap(ui, type, pass == 0, finger, frame)) return true;
        return false;
    }

    bool TryTap(UIManager ui, UIType type, bool withButton, AutoplayFinger finger, int frame)
    {
        {
            var panel = ui.GetUIShowing(type);
            if (panel == null || !panel.GameObject.ActiveInHierarchy || !panel.Show)
            {
                firstSeen.Remove(type);
                return false;
            }
            if ((panel.GameObject.GetComponentInChildren<Button>() != null) != withButton) return false;
            if (!firstSeen.TryGetValue(type, out var seen)) firstSeen[type] = seen = frame;
            if (frame - seen < ReadFrames) return false;
            firstSeen[type] = frame + ReadFrames;
            finger.Tap(CentreOf(panel), holdFrames: 3);
            return true;
        }
    }

    /// <summary>Where to tap a panel: its first button if it has one (a close button), else its middle.</summary>
    static Vector2 CentreOf(UIBase panel)
    {
        var button = panel.GameObject.GetComponentInChildren<Button>();
        var rect = (button != null ? button.GameObject : panel.GameObject).GetComponent<RectTransform>();
        if (rect == null) return new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var r = rect.CanvasRect;
        return r.Center + Canvas.RootCenter;
    }
}
