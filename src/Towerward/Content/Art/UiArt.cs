using Microsoft.Xna.Framework;

namespace Towerward.Content.Art;

/// <summary>
/// The pieces panels are built from: a rounded frame (dark body, one accent ring), a button, a slider track with its
/// fill and knob, and a disc for round gauges. Frames are nine-sliced, so one small sprite serves every panel size.
/// </summary>
public static class UiArt
{
    public static Sprite Frame => PixelArt.Sprite("ui_frame", """
        ....kkkkkkkk....
        ..kkiiiiiiiikk..
        .kiiPPPPPPPPiik.
        .kiPPPPPPPPPPik.
        kiPPPPPPPPPPPPik
        kiPPPPPPPPPPPPik
        kiPPPPPPPPPPPPik
        kiPPPPPPPPPPPPik
        kiPPPPPPPPPPPPik
        kiPPPPPPPPPPPPik
        kiPPPPPPPPPPPPik
        kiPPPPPPPPPPPPik
        .kiPPPPPPPPPPik.
        .kiiPPPPPPPPiik.
        ..kkiiiiiiiikk..
        ....kkkkkkkk....
        """, border: SpriteBorder.All(5));

    /// <summary>The inner well of a panel (lists, text boxes): a shade lighter than the body, no accent.</summary>
    public static Sprite Well => PixelArt.Sprite("ui_well", """
        ..kkkkkk..
        .kMMMMMMk.
        kMMMMMMMMk
        kMMMMMMMMk
        kMMMMMMMMk
        kMMMMMMMMk
        kMMMMMMMMk
        kMMMMMMMMk
        .kMMMMMMk.
        ..kkkkkk..
        """, border: SpriteBorder.All(3));

    public static Sprite Button => PixelArt.Sprite("ui_button", """
        ..kkkkkkkk..
        .kiiiiiiiik.
        kiwiiiiiiiik
        kiiiiiiiiiik
        kiiiiiiiiiik
        kiiiiiiiiiik
        kiiiiiiiiiik
        kiiiiiiiiiik
        kiiiiiiiiiik
        kcccccccccck
        .kcccccccck.
        ..kkkkkkkk..
        """, border: SpriteBorder.All(4));

    public static Sprite Track => PixelArt.Sprite("ui_track", """
        ..kkkkkkkk..
        .kddddddddk.
        kddddddddddk
        kddddddddddk
        .kddddddddk.
        ..kkkkkkkk..
        """, border: new SpriteBorder(3, 2, 3, 2));

    public static Sprite TrackFill => PixelArt.Sprite("ui_track_fill", """
        ..kkkkkkkk..
        .kiiiiiiiik.
        kiiiiiiiiiik
        kcccccccccck
        .kcccccccck.
        ..kkkkkkkk..
        """, border: new SpriteBorder(3, 2, 3, 2));

    public static Sprite Knob => PixelArt.Sprite("ui_knob", """
        ....kkkk....
        ..kkwwwwkk..
        .kwwwwwwwwk.
        .kwwwwwwwwk.
        kwwwwwwwwwwk
        kwwwwwwwwwwk
        kwwwwwwwwwwk
        kwwwwwwwwwwk
        .kwwwwwwwmk.
        .kmwwwwwmmk.
        ..kkmmmmkk..
        ....kkkk....
        """);

    /// <summary>A light disc for round gauges and timers, meant to be tinted.</summary>
    public static Sprite Disc => PixelArt.Painted("ui_disc", 32, 32, (x, y) =>
    {
        var dx = x - 15.5f;
        var dy = y - 15.5f;
        var d = MathF.Sqrt(dx * dx + dy * dy);
        return d <= 14.5f ? Palette.White : d <= 16f ? Palette.Outline : Color.Transparent;
    });
}
