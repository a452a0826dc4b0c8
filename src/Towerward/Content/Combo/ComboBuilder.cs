namespace Towerward.Content.Combo;

/// <summary>The road's combo game: the tracker with its selector and effects, and the combo panels.</summary>
public static class ComboBuilder
{
    public static void Build(MainSceneParam param)
    {
        param.UIManager?.AddTemplates(ComboPanels.Templates());
        // Countdown texts are made once, now, rather than in the frame the first offer appears.
        _ = NumberTexts.Tenths(0f);

        param.ComboEffectExecuter = new GameObject("ComboEffectExecuter").AddComponent<ComboEffectExecuter>();
        var go = new GameObject("ComboInfoManager");
        var selector = go.AddComponent<ComboInfoSelector>();
        param.ComboInfoManager = go.AddComponent(new ComboInfoManager
        {
            ComboInfoDatas = ComboDataFile.ForScene(),
            ComboInfoSelector = selector,
        });
    }

    /// <summary>Gives a panel manager that is already up the templates of one more part of the game.</summary>
    public static void AddPanels(UIManager ui, List<PanelTemplate> templates) => ui.AddTemplates(templates);
}
