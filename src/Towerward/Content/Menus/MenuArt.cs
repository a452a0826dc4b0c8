using Microsoft.Xna.Framework;

namespace Towerward.Content.Menus;

/// <summary>The menu's own pictures: the menu button, the page arrows, a check mark, the bullets and the noise.</summary>
public static class MenuArt
{
    /// <summary>Three lines on a small plate: the menu button on the road.</summary>
    public static Sprite MenuIcon => PixelArt.Sprite("menu_icon");

    public static Sprite ArrowRight => PixelArt.Sprite("menu_arrow_r");

    public static Sprite ArrowLeft => PixelArt.Sprite("menu_arrow_l");

    public static Sprite CheckBox => PixelArt.Sprite("menu_checkbox");

    public static Sprite Check => PixelArt.Sprite("menu_check");

    /// <summary>A cartridge of the magazine on the status screen.</summary>
    public static Sprite Bullet => PixelArt.Sprite("menu_bullet");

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
