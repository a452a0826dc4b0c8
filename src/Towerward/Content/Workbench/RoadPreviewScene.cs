
namespace Towerward.Content.Workbench;

/// <summary>The road on its own, walking from morning to dusk in under a minute (see <see cref="RoadPreviewDriver"/>).</summary>
public static class RoadPreviewScene
{
    public const string Name = "road-preview";

    public static void Register() => SceneManager.Register(Name, () => Build());

    public static RoadPreviewDriver Build()
    {
        var road = RoadBuilder.BuildRoad();
        var driver = new GameObject("RoadPreview");
        return driver.AddComponent(new RoadPreviewDriver { Road = road });
    }
}
