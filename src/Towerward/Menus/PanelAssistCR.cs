namespace Towerward.Menus;

/// <summary>
/// The assists, a page of the settings: four switches, each saved the moment it is pressed (under the assists'
/// own key, beside the records).
/// </summary>
public sealed class PanelAssistCR : UIBase, IMenuPanel
{
    /// <summary>The check mark of each assist, by the assist's name.</summary>
    public readonly Dictionary<string, GameObject> CheckMarks = new(StringComparer.Ordinal);

    public PanelAssistCR() => UIType = UIType.Assist;

    public override bool Show
    {
        get => base.Show;
        set
        {
            if (value) Fill();
            base.Show = value;
        }
    }

    void Fill()
    {
        var assists = Save.AssistSettings.Current;
        foreach (var (name, mark) in CheckMarks) mark.SetActive(assists[name]);
    }

    public void Toggle(string name)
    {
        SE(SoundCR.SoundType.Button);
        var assists = Save.AssistSettings.Current;
        assists.SetByPlayer(name, !assists[name]);
        assists.Save();
        Fill();
    }

    public void OnButtonPushed_Back()
    {
        SE(SoundCR.SoundType.Cancel);
        MenuNavigation.Swap(UIType, UIType.Setting);
    }

    public void OnBackKey() => OnButtonPushed_Back();

    public void OnMoveKey(int sideways, int down, float wheelNotches) { }
}
