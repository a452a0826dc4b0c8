/*
 * Checks that SortingLayerTable numbers layer names by their position, from 0 at the back, and
 * throws ArgumentException for an unknown name, an empty list, a repeated name or a role given to
 * a layer outside the list.
 */
namespace Towerward.Engine.Tests.Rendering;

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
        // World and canvas are valid here, so only the overlay "C" can cause the refusal.
        Assert.Throws<ArgumentException>(() => new SortingLayerTable(new[] { "A", "B" }, "A", "B", "C"));
    }
}
