using Microsoft.Xna.Framework;

namespace Towerward.Content.Character;

/// <summary>
/// Pictures of the opening and the rescue panels: the title emblem (the tower at dusk at the end of the road,
/// the girl small on it), the tapping and stroking hands, the heart that breaks, and the lesson cards' bulb.
/// </summary>
public static class GirlPanelArt
{
    public const int EmblemWidth = 120;
    public const int EmblemHeight = 64;

    /// <summary>An arch of evening sky over the road, the thin tower rising at its end, the girl walking toward it.</summary>
    public static Sprite Emblem() => PixelArt.Sprite("girl_title_emblem");

    public const int HandSize = 16;

    /// <summary>A pointing hand coming down on the screen: the mash prompt.</summary>
    public static Sprite TapHand() => PixelArt.Sprite("girl_tap_hand");

    /// <summary>An open hand gliding sideways: the petting prompt.</summary>
    public static Sprite StrokeHand() => PixelArt.Sprite("girl_stroke_hand");

    public const int HeartSize = 16;

    /// <summary>One half of the big heart that splits when her strength runs out.</summary>
    public static Sprite HeartHalf(bool right) => PixelArt.Sprite(right ? "girl_heart_right" : "girl_heart_left");

    public const int BulbSize = 14;

    /// <summary>A small lit bulb: the mark of a lesson card.</summary>
    public static Sprite Bulb() => PixelArt.Sprite("girl_bulb");
}
