/*
 * Follows the current sorting layer table through a game's life: the game's own table while it is
 * open, the plain one after disposal, where the game's layer names are unknown and throw.
 */
namespace Towerward.Tests.Foundation;

public class SortingLayerTableTests
{
    [Fact]
    public void The_game_names_its_layers_at_boot_and_a_reset_engine_goes_back_to_its_own()
    {
        // Registers an empty scene, so the game boots with no objects of its own.
        GameContent.ExtraScenes["layers"] = () => { };
        using (new HeadlessGame("layers"))
        {
            Assert.Same(SortingLayers.Table, SortingLayerTable.Current);
            var figure = new GameObject("figure").AddComponent<SpriteRenderer>();
            Assert.Equal((SortingLayers.Charactor, 2), (figure.SortingLayerName, figure.SortingLayerId));
            Assert.Equal(SortingLayers.UI, UIObjects.NewCanvas().SortingLayerName);
            figure.SortingLayerName = SortingLayers.Ground;
            Assert.Equal(1, figure.SortingLayerId);
        }
        Assert.Same(SortingLayerTable.Plain, SortingLayerTable.Current);
        Assert.Throws<ArgumentException>(() => SortingLayerTable.Current.IdOf(SortingLayers.Charactor));
    }
}
