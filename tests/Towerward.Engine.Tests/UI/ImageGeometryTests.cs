using Microsoft.Xna.Framework;

namespace Towerward.Engine.Tests.UI;

public class ImageGeometryTests
{
    static readonly RectangleF Rect = new(-40f, -20f, 80f, 40f);

    [Theory]
    [InlineData(FillOrigin.Top, true, 1f, 0f)]      // clockwise from the top: the right half
    [InlineData(FillOrigin.Top, false, -1f, 0f)]    // the other way: the left half
    [InlineData(FillOrigin.Bottom, true, -1f, 0f)]
    [InlineData(FillOrigin.Right, true, 0f, -1f)]   // from the right, clockwise: the lower half
    [InlineData(FillOrigin.Left, false, 0f, -1f)]
    public void A_half_radial_fill_covers_exactly_one_half(FillOrigin origin, bool clockwise, float sideX, float sideY)
    {
        Span<Vector2> fan = stackalloc Vector2[ImageGeometry.MaxRadialPoints];
        var n = ImageGeometry.RadialFan(Rect, 0.5f, origin, clockwise, fan);
        Assert.Equal(Rect.Width * Rect.Height / 2f, ImageGeometry.FanArea(fan[..n]), 3);
        for (var i = 0; i < n; i++)
        {
            Assert.True(fan[i].X * sideX >= -1e-3f && fan[i].Y * sideY >= -1e-3f, $"point {fan[i]} is on the wrong side");
            Assert.InRange(fan[i].X, Rect.X - 1e-3f, Rect.Right + 1e-3f);
            Assert.InRange(fan[i].Y, Rect.Y - 1e-3f, Rect.Bottom + 1e-3f);
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 0.125f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.8f, 0.8f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void Radial_area_follows_the_amount_on_the_squashed_square(float amount, float share)
    {
        Span<Vector2> fan = stackalloc Vector2[ImageGeometry.MaxRadialPoints];
        var n = ImageGeometry.RadialFan(Rect, amount, FillOrigin.Bottom, true, fan);
        // Equal angles cover equal areas only at the corners and midpoints; those are the cases above, except 0.8.
        var expected = share * Rect.Width * Rect.Height;
        var area = n == 0 ? 0f : ImageGeometry.FanArea(fan[..n]);
        if (amount == 0.8f) Assert.InRange(area, 0.75f * Rect.Width * Rect.Height, 0.875f * Rect.Width * Rect.Height);
        else Assert.Equal(expected, area, 2);
    }

    [Fact]
    public void Linear_fills_take_the_matching_part_of_the_sprite()
    {
        Assert.True(ImageGeometry.LinearFill(Rect, 10, 4, 0.3f, FillMethod.Horizontal, FillOrigin.Left, out var part, out var src));
        Assert.Equal(new RectangleF(-40f, -20f, 24f, 40f), part);
        Assert.Equal(new Rectangle(0, 0, 3, 4), src);

        ImageGeometry.LinearFill(Rect, 10, 4, 0.3f, FillMethod.Horizontal, FillOrigin.Right, out part, out src);
        Assert.Equal(16f, part.X, 3);
        Assert.Equal(new Rectangle(7, 0, 3, 4), src);

        // Filling from the bottom takes the last rows of the picture (texture rows run down).
        ImageGeometry.LinearFill(Rect, 10, 4, 0.5f, FillMethod.Vertical, FillOrigin.Bottom, out part, out src);
        Assert.Equal(new RectangleF(-40f, -20f, 80f, 20f), part);
        Assert.Equal(new Rectangle(0, 2, 10, 2), src);

        // A thin gauge keeps one whole texel; nothing at all is drawn at zero.
        ImageGeometry.LinearFill(Rect, 1, 1, 0.01f, FillMethod.Horizontal, FillOrigin.Left, out _, out src);
        Assert.Equal(1, src.Width);
        Assert.False(ImageGeometry.LinearFill(Rect, 10, 4, 0f, FillMethod.Horizontal, FillOrigin.Left, out _, out _));
    }
}
