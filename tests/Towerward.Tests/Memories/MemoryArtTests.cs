namespace Towerward.Tests.Memories;

public sealed class MemoryArtTests : IDisposable
{
    readonly TempStore store = new();

    public void Dispose() => store.Dispose();

    [Fact]
    public void Every_memory_has_a_picture_of_its_own()
    {
        var all = MemoryDataFile.ForScene();
        var grids = all.ToDictionary(m => m.No, m => MemoryArt.Draw(m.Picture).ToGrid());
        // Not merely unequal: any two pictures differ in at least a fifth of their pixels, so none is a recolour of another.
        var faults = new List<string>();
        for (var a = 0; a < all.Count; a++)
            for (var b = a + 1; b < all.Count; b++)
            {
                var differ = grids[a].Zip(grids[b]).Count(p => p.First != p.Second) / (float)grids[a].Length;
                if (differ < 0.2f) faults.Add($"No.{a:00} and No.{b:00} differ in only {differ:P0} of their pixels");
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Equal(all.Count, MemoryArt.Names.Count());
    }

    [Fact]
    public void Pictures_and_thumbnails_go_into_the_atlas_once_at_their_sizes()
    {
        var m = MemoryDataFile.ForScene()[3];
        var picture = m.Sprite;
        Assert.Equal((MemoryArt.Width, MemoryArt.Height), (picture.Width, picture.Height));
        Assert.Same(picture, MemoryArt.Picture(m));
        var thumb = MemoryArt.Thumbnail(m);
        Assert.Equal((80, 53), (thumb.Width, thumb.Height));
        // A picture is opaque: nothing of the panel behind shows through.
        var src = picture.Source;
        for (var y = 0; y < src.Height; y += 7)
            for (var x = 0; x < src.Width; x += 7)
                Assert.Equal(255, Atlas.Pixels[(src.Y + y) * Atlas.Size + src.X + x].A);
    }

    [Fact]
    public void Reducing_keeps_the_most_common_colour_of_each_block()
    {
        var c = PixelCanvas.From(GridFile.Parse("t.grid", "RkkRwR\nkkkwRw\nkkkRwR\n"));
        Assert.Equal("kR\n", MemoryArt.Reduce(c, 3).ToGrid());
    }
}
