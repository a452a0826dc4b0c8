using Microsoft.Xna.Framework;

namespace Towerward.Engine.Typography;

/// <summary>
/// How a line of pixel text is drawn when its panel is scaled (a panel popping in or out): never at the panel's
/// fractional scale, which would drop and double rows and columns of dots, but at the nearest whole number of
/// pixels per dot, centred where the scaled line would be. Text too small for one pixel per dot is not drawn:
/// the panel is only just appearing.
/// </summary>
public static class TextSnap
{
    public const int DotsPerEm = 16;

    /// <summary>
    /// The font size to draw at and where its top left goes, relative to the scaled line's top left, for a line
    /// <paramref name="width"/> × <paramref name="height"/> pixels at <paramref name="fontSize"/> shown at
    /// (<paramref name="scaleX"/>, <paramref name="scaleY"/>). Size 0: draw nothing.
    /// </summary>
    public static (int Size, Vector2 Offset) Place(int fontSize, float scaleX, float scaleY, float width, float height)
    {
        var scale = MathF.Min(scaleX, scaleY);
        if (fontSize % DotsPerEm != 0 || !(scale > 0f)) return (fontSize, Vector2.Zero);
        var dots = fontSize / DotsPerEm;
        // A quarter of a dot of slack either way, so a panel at 0.8 still shows its 16 px text, at 0.7 not yet.
        var n = (int)MathF.Floor(dots * scale + 0.25f);
        if (n < 1) return (0, Vector2.Zero);
        var size = n * DotsPerEm;
        var k = size / (float)fontSize;
        return (size, new Vector2((width * scaleX - width * k) / 2f, (height * scaleY - height * k) / 2f));
    }
}
