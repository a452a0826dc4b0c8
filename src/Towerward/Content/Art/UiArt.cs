using Microsoft.Xna.Framework;

namespace Towerward.Content.Art;

/// <summary>
/// The pieces panels are built from: a rounded frame (dark body, one accent ring), a button, a slider track with its
/// fill and knob, and a disc for round gauges. Frames are nine-sliced, so one small sprite serves every panel size.
/// </summary>
public static class UiArt
{
    public static Sprite Frame => PixelArt.Sprite("ui_frame", border: SpriteBorder.All(5));

    /// <summary>The inner well of a panel (lists, text boxes): a shade lighter than the body, no accent.</summary>
    public static Sprite Well => PixelArt.Sprite("ui_well", border: SpriteBorder.All(3));

    public static Sprite Button => PixelArt.Sprite("ui_button", border: SpriteBorder.All(4));

    public static Sprite Track => PixelArt.Sprite("ui_track", border: new SpriteBorder(3, 2, 3, 2));

    public static Sprite TrackFill => PixelArt.Sprite("ui_track_fill", border: new SpriteBorder(3, 2, 3, 2));

    public static Sprite Knob => PixelArt.Sprite("ui_knob");

    /// <summary>A light disc for round gauges and timers, meant to be tinted.</summary>
    public static Sprite Disc => PixelArt.Painted("ui_disc", 32, 32, (x, y) =>
    {
        var dx = x - 15.5f;
        var dy = y - 15.5f;
        var d = MathF.Sqrt(dx * dx + dy * dy);
        return d <= 14.5f ? Palette.White : d <= 16f ? Palette.Outline : Color.Transparent;
    });
}
