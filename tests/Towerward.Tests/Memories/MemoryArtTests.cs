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
    public void Paging_through_every_picture_twice_keeps_a_few_in_the_atlas_each_drawn_true()
    {
        var all = MemoryDataFile.ForScene();
        // Enough pictures shown that every place is taken; from here on none may take more of the page.
        foreach (var m in all.Take(MemoryArt.PicturePlaces)) _ = m.Sprite;
        var used = Atlas.UsedHeight;
        var shown = new List<Sprite>();
        foreach (var m in all.Concat(all)) shown.Add(m.Sprite);
        Assert.Equal(used, Atlas.UsedHeight);
        Assert.InRange(Atlas.All.Count(s => s.Width == MemoryArt.Width && s.Height == MemoryArt.Height), 1, MemoryArt.PicturePlaces);

        // What is on screen (the last few asked for) is still the sprite handed out, showing its own picture.
        var recent = all.Count - 5;
        for (var i = recent; i < all.Count; i++) Assert.Same(shown[all.Count + i], all[i].Sprite);
        foreach (var m in new[] { all[^1], all[0] })
        {
            var src = m.Sprite.Source;
            var want = MemoryArt.Draw(m.Picture).ToPixels();
            for (var y = 0; y < src.Height; y += 5)
                for (var x = 0; x < src.Width; x += 5)
                    Assert.Equal(want[y * src.Width + x], Atlas.Pixels[(src.Y + y) * Atlas.Size + src.X + x]);
        }
    }

    [Fact]
    public void Reducing_keeps_the_most_common_colour_of_each_block()
    {
        var c = PixelCanvas.From(GridFile.Parse("t.grid", "RkkRwR\nkkkwRw\nkkkRwR\n"));
        Assert.Equal("kR\n", MemoryArt.Reduce(c, 3).ToGrid());
    }
}
