using Microsoft.Xna.Framework;

namespace Towerward.Content.Art;

/// <summary>
/// The one palette of the game: a quiet walk under a huge sky. Thirty-two colours at most; art refers to them
/// by letter so that every sprite looks like it belongs to the same world.
/// </summary>
public static class Palette
{
    public static readonly Color Outline = new(0x1a, 0x14, 0x24);      // k  near-black violet, every outline
    public static readonly Color Shadow = new(0x3b, 0x2f, 0x4a);       // d  deep shade
    public static readonly Color Dusk = new(0x5d, 0x4e, 0x75);         // u  dusk violet
    public static readonly Color Stone = new(0x8b, 0x83, 0x9c);        // s  grey stone
    public static readonly Color Mist = new(0xc9, 0xc4, 0xd4);         // m  pale mist
    public static readonly Color White = new(0xf4, 0xf1, 0xea);        // w  paper white
    public static readonly Color Road = new(0xd9, 0xcf, 0xbd);         // r  pale road
    public static readonly Color RoadShade = new(0xb0, 0xa3, 0x8f);    // q  road shade
    public static readonly Color Earth = new(0x7a, 0x65, 0x52);        // e  earth
    public static readonly Color Grass = new(0x6f, 0x8f, 0x5c);        // g  grass
    public static readonly Color GrassDark = new(0x45, 0x62, 0x44);    // h  grass shade
    public static readonly Color SkyDay = new(0x9f, 0xd0, 0xe8);       // b  day sky
    public static readonly Color SkyHigh = new(0x5f, 0x9c, 0xd0);      // c  high sky
    public static readonly Color SkyNight = new(0x2c, 0x3e, 0x6e);     // n  night sky
    public static readonly Color Sunset = new(0xf0, 0xa0, 0x6a);       // o  sunset orange
    public static readonly Color Rose = new(0xe3, 0x7a, 0x8a);         // p  rose
    public static readonly Color Skin = new(0xf6, 0xd5, 0xbf);         // f  skin
    public static readonly Color SkinShade = new(0xd9, 0xa4, 0x8f);    // F  skin shade
    public static readonly Color Hair = new(0x4a, 0x3a, 0x5e);         // a  hair
    public static readonly Color HairLight = new(0x6f, 0x5a, 0x86);    // A  hair light
    public static readonly Color Dress = new(0x3f, 0x6e, 0xa8);        // l  dress blue
    public static readonly Color DressLight = new(0x6b, 0x9b, 0xd1);   // L  dress light
    public static readonly Color Red = new(0xc8, 0x3c, 0x4a);          // R  accent red (alarms, the executioner)
    public static readonly Color RedDark = new(0x7e, 0x22, 0x33);      // D  red shade
    public static readonly Color Gold = new(0xf2, 0xc9, 0x4c);         // y  gold (items, gains)
    public static readonly Color GoldDark = new(0xc0, 0x8a, 0x2e);     // Y  gold shade
    public static readonly Color Mint = new(0x7e, 0xd6, 0xb4);         // t  mint (health)
    public static readonly Color Teal = new(0x3a, 0x9a, 0x8c);         // T  teal shade
    public static readonly Color Accent = new(0x5b, 0xc0, 0xeb);       // i  panel accent
    public static readonly Color PanelDark = new(0x24, 0x22, 0x36);    // P  panel body
    public static readonly Color PanelMid = new(0x3a, 0x37, 0x55);     // M  panel inner
    public static readonly Color Metal = new(0x9a, 0xa7, 0xb3);        // z  metal

    public static readonly IReadOnlyDictionary<char, Color> Letters = new Dictionary<char, Color>
    {
        ['k'] = Outline, ['d'] = Shadow, ['u'] = Dusk, ['s'] = Stone, ['m'] = Mist, ['w'] = White,
        ['r'] = Road, ['q'] = RoadShade, ['e'] = Earth, ['g'] = Grass, ['h'] = GrassDark, ['b'] = SkyDay,
        ['c'] = SkyHigh, ['n'] = SkyNight, ['o'] = Sunset, ['p'] = Rose, ['f'] = Skin, ['F'] = SkinShade,
        ['a'] = Hair, ['A'] = HairLight, ['l'] = Dress, ['L'] = DressLight, ['R'] = Red, ['D'] = RedDark,
        ['y'] = Gold, ['Y'] = GoldDark, ['t'] = Mint, ['T'] = Teal, ['i'] = Accent, ['P'] = PanelDark,
        ['M'] = PanelMid, ['z'] = Metal,
    };

    /// <summary>A palette colour with another opacity.</summary>
    public static Color WithAlpha(Color c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp((int)(alpha * 255f), 0, 255));
}
