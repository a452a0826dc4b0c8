using Microsoft.Xna.Framework;

namespace Towerward.Content.Menus;

/// <summary>The menu's own pictures: the menu button, the page arrows, a check mark, the bullets and the noise.</summary>
public static class MenuArt
{
    /// <summary>Three lines on a small plate: the menu button on the road.</summary>
    public static Sprite MenuIcon => PixelArt.Sprite("menu_icon", """
        ..kkkkkkkkkkkk..
        .kwwwwwwwwwwwwk.
        kwmmmmmmmmmmmmwk
        kwmkkkkkkkkkkmwk
        kwmkyyyyyyyykmwk
        kwmkkkkkkkkkkmwk
        kwmmmmmmmmmmmmwk
        kwmkkkkkkkkkkmwk
        kwmkyyyyyyyykmwk
        kwmkkkkkkkkkkmwk
        kwmmmmmmmmmmmmwk
        kwmkkkkkkkkkkmwk
        kwmkyyyyyyyykmwk
        kwmkkkkkkkkkkmwk
        .kwwwwwwwwwwwwk.
        ..kkkkkkkkkkkk..
        """);

    public static Sprite ArrowRight => PixelArt.Sprite("menu_arrow_r", """
        kk......
        kwk.....
        kwyk....
        kwyyk...
        kwyyyk..
        kwyyyyk.
        kwyyyyYk
        kwyyyyk.
        kwyyyk..
        kwyyk...
        kwyk....
        kwk.....
        kk......
        """);

    public static Sprite ArrowLeft => PixelArt.Sprite("menu_arrow_l", """
        ......kk
        .....kwk
        ....kywk
        ...kyywk
        ..kyyywk
        .kyyyywk
        kYyyyywk
        .kyyyywk
        ..kyyywk
        ...kyywk
        ....kywk
        .....kwk
        ......kk
        """);

    public static Sprite CheckBox => PixelArt.Sprite("menu_checkbox", """
        kkkkkkkkkkkk
        kmmmmmmmmmmk
        kmPPPPPPPPmk
        kmPPPPPPPPmk
        kmPPPPPPPPmk
        kmPPPPPPPPmk
        kmPPPPPPPPmk
        kmPPPPPPPPmk
        kmPPPPPPPPmk
        kmPPPPPPPPmk
        kmmmmmmmmmmk
        kkkkkkkkkkkk
        """);

    public static Sprite Check => PixelArt.Sprite("menu_check", """
        ..........kk
        .........kyk
        ........kyk.
        .......kyk..
        k.....kyk...
        kk...kyk....
        kyk.kyk.....
        .kykyk......
        ..kyk.......
        ...k........
        """);

    /// <summary>A cartridge of the magazine on the status screen.</summary>
    public static Sprite Bullet => PixelArt.Sprite("menu_bullet", """
        .kk.
        kyyk
        kyyk
        kYYk
        kzzk
        kzzk
        kzzk
        kzzk
        kkkk
        """);

    /// <summary>Three patterns of static over a locked memory's picture, each its own scatter of the palette's greys.</summary>
    public static Sprite Noise(int pattern) => PixelArt.Painted($"menu_noise_{pattern}", 60, 40, (x, y) =>
    {
        // A small integer hash per pixel; each pattern its own seed, scanline bands every few rows.
        var h = (uint)(x * 374761393 + y * 668265263 + pattern * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        var band = (y + pattern * 3) % 7 == 0;
        return (h % 5) switch
        {
            0 => band ? Palette.Mist : Palette.Outline,
            1 => Palette.Shadow,
            2 => band ? Palette.White : Palette.Dusk,
            3 => Palette.Stone,
            _ => Palette.PanelDark,
        };
    });
}
