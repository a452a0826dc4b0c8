using Microsoft.Xna.Framework;

namespace Towerward.Content.Art;

/// <summary>
/// The pieces panels are built from: a rounded frame (dark body, one accent ring), a button, a slider track with its
/// fill and knob, and a disc for round gauges. Frames are nine-sliced, so one small sprite serves every panel size.
/// </summary>
public static class UiArt
{
    public static Sprite Frame => PixelArt.Sprite("ui_frame", border: SpriteBorder.All(5));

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

    /// <summary>
    /// What a tinted frame shows: its accent ring in the tint's own palette colour, the body and the rim as drawn.
    /// Frames are tinted by panels and blinked by clips; multiplied, the tint would dye the dark body and the ring
    /// into colours the palette lacks. Every panel frame draws through this.
    /// </summary>
    public static TintCopies FrameTints
    {
        get
        {
            if (frameTints == null || frameTintsGeneration != Atlas.Generation)
            {
                var looks = Palette.Letters.Where(l => !"wiP".Contains(l.Key)).Select(l => (l.Value, "i" + l.Key)).ToArray();
                frameTints = TintCopies.Swapped(new[] { Frame }, looks);
                frameTintsGeneration = Atlas.Generation;
            }
            return frameTints;
        }
    }

    static TintCopies? frameTints;
    static int frameTintsGeneration;

    /// <summary>What a tinted well shows: its body in the tint's own palette colour (a red warning plate), the rim as drawn.</summary>
    public static TintCopies WellTints
    {
        get
        {
            if (wellTints == null || wellTintsGeneration != Atlas.Generation)
            {
                var looks = Palette.Letters.Where(l => !"wMk".Contains(l.Key)).Select(l => (l.Value, "M" + l.Key)).ToArray();
                wellTints = TintCopies.Swapped(new[] { Well }, looks);
                wellTintsGeneration = Atlas.Generation;
            }
            return wellTints;
        }
    }

    static TintCopies? wellTints;
    static int wellTintsGeneration;

    /// <summary>The colour a disabled button is shown in: opaque, so that the plate's grey copy is drawn and not blended.</summary>
    public static readonly Color DisabledTint = new(160, 160, 160, 255);

    /// <summary>
    /// What the button plate shows when a button is held (a step darker) or cannot be pressed and when a list cell is
    /// locked (dimmed): copies with swapped letters, where a multiply would dye it into colours outside the palette.
    /// </summary>
    public static TintCopies ButtonTints
    {
        get
        {
            if (buttonTints == null || buttonTintsGeneration != Atlas.Generation)
            {
                const string greyed = "il cn ws";
                buttonTints = TintCopies.Swapped(new[] { Button }, (new Color(200, 200, 200), "ic cl wi"), (DisabledTint, greyed), (Palette.Stone, greyed));
                buttonTintsGeneration = Atlas.Generation;
            }
            return buttonTints;
        }
    }

    static TintCopies? buttonTints;
    static int buttonTintsGeneration;

    /// <summary>The inner well of a panel (lists, text boxes): a shade lighter than the body, no accent.</summary>
    public static Sprite Well => PixelArt.Sprite("ui_well", border: SpriteBorder.All(3));

    public static Sprite Button => PixelArt.Sprite("ui_button", border: SpriteBorder.All(4));

    public static Sprite Track => PixelArt.Sprite("ui_track", border: new SpriteBorder(3, 2, 3, 2));

    public static Sprite TrackFill => PixelArt.Sprite("ui_track_fill", border: new SpriteBorder(3, 2, 3, 2));

    public static Sprite Knob => PixelArt.Sprite("ui_knob");

    /// <summary>The pad's and the keyboard's cursor: a hand whose fingertip (<see cref="CursorTip"/>) is the point it touches.</summary>
    public static Sprite Cursor => PixelArt.Sprite("ui_cursor");
    public static readonly Point CursorTip = new(3, 0);

    /// <summary>A light disc for round gauges and timers, meant to be tinted.</summary>
    public static Sprite Disc => DiscIn(Palette.White, "ui_disc");

    /// <summary>The disc with its face in <paramref name="face"/>, drawn untinted: a tint would dye its outline too.</summary>
    public static Sprite DiscIn(Color face, string? name = null) => PixelArt.Painted(name ?? $"ui_disc_{face.PackedValue:x8}", 32, 32, (x, y) =>
    {
        var dx = x - 15.5f;
        var dy = y - 15.5f;
        var d = MathF.Sqrt(dx * dx + dy * dy);
        return d <= 14.5f ? face : d <= 16f ? Palette.Outline : Color.Transparent;
    });
}
