using Microsoft.Xna.Framework;
using Towerward.Engine.Hosts.Desktop;

namespace Towerward.Engine.Tests.Hosts;

public class SpriteShapeTests
{
    // A picture drawn by letters: '.' clear, '#' solid, '+' half transparent.
    static SpriteShape Read(params string[] rows)
    {
        int w = rows[0].Length, h = rows.Length;
        // Laid in a wider page at an offset, as a sprite sits in the atlas.
        const int stride = 20, x0 = 3, y0 = 2;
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
    public void Each_strip_keeps_the_columns_from_its_first_to_its_last_painted_pixel()
    {
        var rows = new List<string>();
        // A road narrowing toward the top, over two strips, and a third strip with nothing in it.
        for (var y = 0; y < SpriteShape.StripRows; y++) rows.Add("......##......");
        for (var y = 0; y < SpriteShape.StripRows; y++) rows.Add(y == 3 ? ".+..#.....#..." : "..............");
        for (var y = 0; y < 2; y++) rows.Add("..............");
        var shape = Read(rows.ToArray());
        Assert.Equal((6, 8), shape.Columns(0));
        Assert.Equal((1, 11), shape.Columns(1));
        var (left, right) = shape.Columns(2);
        Assert.True(right <= left, "an empty strip draws nothing");
    }
}
