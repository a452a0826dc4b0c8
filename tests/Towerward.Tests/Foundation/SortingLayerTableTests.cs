namespace Towerward.Tests.Foundation;

public class SortingLayerTableTests
{
    [Fact]
    public void A_table_numbers_its_layers_back_to_front_and_refuses_what_it_does_not_name()
    {
        var table = new SortingLayerTable(new[] { "Sky", "Street", "Panels", "Top" }, world: "Street", canvas: "Panels", overlay: "Top");
        Assert.Equal(new[] { 0, 1, 2, 3 }, table.Names.Select(table.IdOf));
        Assert.Equal(1, table.WorldId);
        Assert.Contains("'Charactor'", Assert.Throws<ArgumentException>(() => table.IdOf("Charactor")).Message);

        Assert.Throws<ArgumentException>(() => new SortingLayerTable(Array.Empty<string>(), "A", "A", "A"));
        Assert.Contains("'A' is named twice", Assert.Throws<ArgumentException>(() => new SortingLayerTable(new[] { "A", "B", "A" }, "A", "B", "B")).Message);
        Assert.Throws<ArgumentException>(() => new SortingLayerTable(new[] { "A", "B" }, "A", "B", "C"));
    }

    [Fact]
    public void The_game_names_its_layers_at_boot_and_a_reset_engine_goes_back_to_its_own()
    {
        using (PhysicsTestScene.Start())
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
