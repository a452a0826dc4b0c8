namespace Towerward.Content.Memories;

/// <summary>The road's memories: the collection from its data file, the reaction, and their panels.</summary>
public static class MemoryBuilder
{
    public static void Build(MainSceneParam param)
    {
        if (param.UIManager.Alive()) ComboBuilder.AddPanels(param.UIManager, MemoryPanels.Templates());

        // The manager's object also holds the executioner's last roll at the end of the road.
        param.OmoideManager = new GameObject("OmoideManager").AddComponent(new OmoideManager
        {
            OmoideDatas = MemoryDataFile.ForScene(),
        });
        param.OmoideReactionManager = new GameObject("OmoideReactionManager").AddComponent(new OmoideReactionManager());
    }
}
