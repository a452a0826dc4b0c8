using Microsoft.Xna.Framework;
using Towerward.Engine.Hosts.Desktop;

namespace Towerward.Engine.Tests.Hosts;

public class SpriteShapeTests
{
    // A picture drawn by letters: '.' clear, '#' solid, '+' half transparent.
    static SpriteShape Read(params string[] rows)
    {
        int w = rows.Max(r => r.Length), h = rows.Length;
        rows = rows.Select(r => r.PadRight(w, '.')).ToArray();
        // Laid in a wider page at an offset, as a sprite sits in the atlas.
        int stride = w + 6, x0 = 3, y0 = 2;
        var page = new Color[stride * (y0 + h + 1)];
        Array.Fill(page, Color.Red);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                page[(y0 + y) * stride + x0 + x] = rows[y][x] switch { '#' => Color.Green, '+' => new Color(0, 0, 0, 128), _ => Color.Transparent };
        return SpriteShape.Read(page, y0 * stride + x0, stride, w, h);
    }

    [Theory]
    [InlineData(true, "####", "####")]
    [InlineData(false, "####", "##.#")]   // a hole
    [InlineData(false, "####", "##+#")]   // a pixel that blends
    [InlineData(false, "####", "....")]   // an empty row
    public void Only_a_picture_with_every_pixel_at_full_alpha_is_solid(bool solid, params string[] rows) =>
        Assert.Equal(solid, Read(rows).Solid);

    [Fact]
    public void Each_strip_keeps_the_columns_it_paints_less_its_widest_empty_run()
    {
        var rows = new List<string>();
        string Dots(int n) => new('.', n);
        void Strip(Func<int, string> row)
        {
            for (var y = 0; y < SpriteShape.StripRows; y++) rows.Add(row(y));
        }
        var m = SpriteShape.MinGap;
        // A middle column; two furrows either side of a road just wide enough to leave out; the same with the
        // road a column too narrow to be worth a second quad; a strip with nothing in it; a short last strip.
        Strip(_ => Dots(m + 3) + "##");
        Strip(y => ".." + (y == 3 ? "+" : ".") + "#" + Dots(m) + "#");
        Strip(_ => "...#" + Dots(m - 1) + "#");
        Strip(_ => "");
        rows.Add("#" + Dots(2 * m + 1));
        var shape = Read(rows.ToArray());
        Assert.Equal((m + 3, m + 5, m + 5, m + 5), shape.Columns(0));
        Assert.Equal((2, 4, 4 + m, 5 + m), shape.Columns(1));
        Assert.Equal((3, 4 + m, 4 + m, 4 + m), shape.Columns(2));
        Assert.True(shape.Columns(3).Right <= shape.Columns(3).Left, "an empty strip draws nothing");
        Assert.Equal((0, 1, 1, 1), shape.Columns(4));
    }
}
