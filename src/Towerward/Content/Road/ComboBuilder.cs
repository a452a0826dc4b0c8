namespace Towerward.Content.Road;

/// <summary>The road's combo game: the tracker with its selector and effects, and the combo panels.</summary>
public static class ComboBuilder
{
    public static void Build(MainSceneParam param)
    {
        if (param.UIManager.Alive()) AddPanels(param.UIManager!, ComboPanels.Templates());

        param.ComboEffectExecuter = new GameObject("ComboEffectExecuter").AddComponent<ComboEffectExecuter>();
        var go = new GameObject("ComboInfoManager");
        var selector = go.AddComponent<ComboInfoSelector>();
        param.ComboInfoManager = go.AddComponent(new ComboInfoManager
        {
            ComboInfoDatas = ComboDataFile.ForScene(),
            ComboInfoSelector = selector,
            ComboEffectExecuter = param.ComboEffectExecuter,
        });
    }

    /// <summary>Gives a panel manager that is already up the templates of one more part of the game.</summary>
    public static void AddPanels(UIManager ui, List<PanelTemplate> templates)
    {
        foreach (var t in templates)
        {
            ui.Templates.Add(t);
            if (!ui.DicTemplates.TryAdd(t.UIType, t)) Log.Error($"UIManager: two templates for {t.UIType}.");
        }
    }
}
