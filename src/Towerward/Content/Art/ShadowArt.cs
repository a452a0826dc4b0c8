namespace Towerward.Content.Art;

/// <summary>
/// Contact shadows: a flat dithered oval in the palette's deep shade, densest under the feet and thinning to
/// nothing at the rim, so it reads soft on the pale road and on grass without a single blended colour.
/// </summary>
public static class ShadowArt
{
    /// <summary>An oval <paramref name="width"/> pixels across and about a quarter as deep; pivot in its middle.</summary>
    public static Sprite Contact(int width)
    {
        width = Math.Clamp(width, 6, 160);
        var height = Math.Max(3, (int)MathF.Round(width * 0.28f)) | 1;
        var name = $"shadow_contact_{width}";
        return PixelArt.Painted(name, width, height, (x, y) =>
        {
            var dx = (x + 0.5f - width / 2f) / (width / 2f);
            var dy = (y + 0.5f - height / 2f) / (height / 2f);
            var r = dx * dx + dy * dy;
            if (r >= 1f) return Microsoft.Xna.Framework.Color.Transparent;
            var coverage = 0.56f * MathF.Pow(1f - r, 0.7f);
            return RoadArt.Dither(x, y, coverage) ? Palette.Shadow : Microsoft.Xna.Framework.Color.Transparent;
        });
    }
}
