/*
 * Tests an atlas that starts from a page painted ahead of time. LoadBaked takes the pixels and a
 * list of named rectangles; Claim then hands out a picture where it lies, and Add paints only what
 * the page lacks. LoadSmallPage supplies the page for the first two tests, while the last one
 * builds its own to have a bad rectangle refused.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Engine.Tests.Foundation;

public sealed class AtlasPageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every test and data row, so the shared atlas is emptied after
    /// each and no baked page leaks into other tests.
    /// </summary>
    public void Dispose() => Atlas.Clear();

    /// <summary>A page of three rows holding white, veil and a 2×1 picture "pair" (red, green).</summary>
    static void LoadSmallPage()
    {
        // Three rows, with the pictures in the middle one, leave an empty row above and below them
        // as a gutter.
        var page = new Color[Atlas.Size * 3];
        page[Atlas.Size + 1] = Color.White;
        page[Atlas.Size + 4] = Color.White;
        page[Atlas.Size + 7] = Color.Red;
        page[Atlas.Size + 8] = Color.Green;
        Atlas.LoadBaked(page, [("white", new Rectangle(1, 1, 1, 1)), ("veil", new Rectangle(4, 1, 1, 1)), ("pair", new Rectangle(7, 1, 2, 1))]);
    }

    [Fact]
    public void A_picture_of_a_page_made_ahead_is_handed_out_where_it_lies_with_the_first_askers_pivot_and_border()
    {
        LoadSmallPage();
        var before = Atlas.Version;

        var pair = Atlas.Claim("pair", new Vector2(0.5f, 0f), border: SpriteBorder.All(1))!;
        // Asked again, or added with pixels of the same size, it is the same sprite and nothing is painted.
        Assert.Same(pair, Atlas.Claim("pair", new Vector2(1f, 1f)));
        // The blue pixels are ignored because name and size match; the red one checked below is
        // still the page's own.
        Assert.Same(pair, Atlas.Add("pair", 2, 1, new[] { Color.Blue, Color.Blue }));

        Assert.Equal(new Rectangle(7, 1, 2, 1), pair.Source);
        // The second Claim asked for another pivot, but the first asker's values stand.
        Assert.Equal((new Vector2(0.5f, 0f), SpriteBorder.All(1)), (pair.Pivot, pair.Border));
        Assert.Equal(Color.Red, Atlas.Pixels[Atlas.Size + 7]);
        Assert.Equal(before, Atlas.Version);
        Assert.Null(Atlas.Claim("nowhere"));
        // Claiming is not painting, so the list of late additions stays empty.
        Assert.Empty(Atlas.PaintedAfterLoad);
        Assert.Equal(new Rectangle(1, 1, 1, 1), Atlas.White.Source);
    }

    [Fact]
    public void What_the_page_lacks_is_painted_around_it_and_named()
    {
        LoadSmallPage();
        var grown = Atlas.Add("pair", 3, 1, new[] { Color.Blue, Color.Blue, Color.Blue });   // not the page's size: painted anew
        var fresh = Atlas.Add("fresh", 4, 4, new Color[16]);

        var page = new[] { new Rectangle(1, 1, 1, 1), new Rectangle(4, 1, 1, 1), new Rectangle(7, 1, 2, 1) };
        // Each baked rectangle is widened by one pixel on every side, so new sprites must keep off
        // the gutter as well as the picture.
        foreach (var s in new[] { grown, fresh })
            Assert.All(page, p => Assert.False(Rectangle.Intersect(Inflated(p), s.Source) != Rectangle.Empty, $"{s.Name} at {s.Source} overlaps {p}"));
        Assert.Equal(Color.Blue, Atlas.Pixels[grown.Source.Y * Atlas.Size + grown.Source.X]);
        // "pair" is listed although the page has that name, since its size differed and it had to
        // be painted.
        Assert.Equal(["pair", "fresh"], Atlas.PaintedAfterLoad);
    }

    static Rectangle Inflated(Rectangle r) => new(r.X - 1, r.Y - 1, r.Width + 2, r.Height + 2);

    [Theory]
    [InlineData(0, 1, 1, 1)]          // on the gutter
    [InlineData(2046, 1, 4, 1)]       // past the right edge
    [InlineData(1, 2, 1, 5)]          // past the last row
    [InlineData(1, 1, 0, 1)]          // empty
    public void A_place_off_the_page_is_refused(int x, int y, int w, int h)
    {
        var page = new Color[Atlas.Size * 3];
        // The other two rectangles are valid and apart from each other, so only "bad" can cause
        // the refusal. For example, y = 2 with height 5 ends at row 7 of a page with 3.
        Assert.Throws<ArgumentException>(() => Atlas.LoadBaked(page, [("white", new Rectangle(1, 1, 1, 1)), ("veil", new Rectangle(3, 1, 1, 1)), ("bad", new Rectangle(x, y, w, h))]));
    }
}
