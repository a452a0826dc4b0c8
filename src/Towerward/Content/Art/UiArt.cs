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
    /// <summary>
    /// The frame in other colours, swapped by letter (a tint would multiply them into colours outside the palette):
    /// <paramref name="body"/> for its dark body and <paramref name="edge"/> for the light line inside its rim.
    /// </summary>
    public static Sprite FrameIn(char body, char edge) =>
        PixelArt.Recoloured($"ui_frame_{body}{edge}", "ui_frame", new Dictionary<char, char> { ['P'] = body, ['i'] = edge }, border: SpriteBorder.All(5));

    /// <summary>
    /// The button plate in the colours a tint would have given it, swapped by letter so they stay in the palette;
    /// null for a tint without its own plate (white keeps the plate as drawn).
    /// </summary>
    public static Sprite? ButtonFor(Color tint)
    {
        if (tint == Palette.Mist) return ButtonIn("mist", 'c', 'l');
        if (tint == Palette.Mint) return ButtonIn("mint", 't', 'T');
        return null;
    }

    static Sprite ButtonIn(string name, char face, char edge) =>
        PixelArt.Recoloured("ui_button_" + name, "ui_button", new Dictionary<char, char> { ['i'] = face, ['c'] = edge }, border: SpriteBorder.All(4));

    public static Sprite Well => PixelArt.Sprite("ui_well", border: SpriteBorder.All(3));

    public static Sprite Button => PixelArt.Sprite("ui_button", border: SpriteBorder.All(4));

    public static Sprite Track => PixelArt.Sprite("ui_track", border: new SpriteBorder(3, 2, 3, 2));

    public static Sprite TrackFill => PixelArt.Sprite("ui_track_fill", border: new SpriteBorder(3, 2, 3, 2));

    public static Sprite Knob => PixelArt.Sprite("ui_knob");

    /// <summary>The pad's and the keyboard's cursor: a hand whose fingertip (<see cref="CursorTip"/>) is the point it touches.</summary>
    public static Sprite Cursor => PixelArt.Sprite("ui_cursor");
    public static readonly Point CursorTip = new(3, 0);

    /// <summary>A light disc for round gauges and timers, meant to be tinted.</summary>
    public static Sprite Disc => PixelArt.Painted("ui_disc", 32, 32, (x, y) =>
    {
        var dx = x - 15.5f;
        var dy = y - 15.5f;
        var d = MathF.Sqrt(dx * dx + dy * dy);
        return d <= 14.5f ? Palette.White : d <= 16f ? Palette.Outline : Color.Transparent;
    });
}
