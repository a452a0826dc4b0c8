namespace Towerward.Memories;

/// <summary>
/// The walk loop's memory hint: every 500 m walked, a memory still out of reach is shown with its condition and
/// progress, unless the big distance panel or the executioner's result is up. A hint that cannot be shown now
/// (panels held back) is tried again on the next ground frame.
/// </summary>
public static class OmoideHint
{
    public static void Check(DataCR data, MainSceneParam? param)
    {
        if (!(data.LastDistanceShow - data.Distance > Constants.DISTANCE_SHOW_INTERVAL)) return;
        var ui = param?.UIManager;
        if (!ui.Alive() || IsUp(ui, UIType.Distance) || IsUp(ui, UIType.Repelled)) return;
        var m = param!.OmoideManager.Alive() ? param.OmoideManager!.GetLockedOmoide() : null;
        if (m == null) return;
        if (ui.ShowUI(UIType.ConditionShow) is not PanelConditionShowCR panel) return;
        panel.OmoideData = m;
        data.LastDistanceShow = data.Distance;
    }

    static bool IsUp(UIManager ui, UIType type) => ui.GetUIShowing(type) is { } p && p.GameObject.ActiveSelf;
}
