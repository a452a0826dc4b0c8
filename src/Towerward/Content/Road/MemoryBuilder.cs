namespace Towerward.Content.Road;

/// <summary>The road's memories: the collection from its data file.</summary>
public static class MemoryBuilder
{
    public static void Build(MainSceneParam param)
    {
        // The manager's object also holds the executioner's last roll at the end of the road.
        param.OmoideManager = new GameObject("OmoideManager").AddComponent(new OmoideManager
        {
            OmoideDatas = MemoryDataFile.ForScene(),
        });
    }
}
