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
        foreach (var type in WaitForTap)
        {
            var panel = ui.GetUIShowing(type);
            if (panel == null || !panel.GameObject.ActiveInHierarchy || !panel.Show)
            {
                firstSeen.Remove(type);
                continue;
            }
            if (!firstSeen.TryGetValue(type, out var seen)) firstSeen[type] = seen = frame;
            if (frame - seen < ReadFrames) continue;
            firstSeen[type] = frame + ReadFrames;
            finger.Tap(CentreOf(panel), holdFrames: 3);
            return true;
        }
        return false;
    }

    /// <summary>The middle of a panel on the screen.</summary>
    static Vector2 CentreOf(UIBase panel)
    {
        var rect = panel.GameObject.GetComponent<RectTransform>();
        if (rect == null) return new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var r = rect.CanvasRect;
        return r.Center + Canvas.RootCenter;
    }
}
