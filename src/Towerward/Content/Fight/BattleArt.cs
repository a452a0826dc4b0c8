using Microsoft.Xna.Framework;

namespace Towerward.Content.Fight;

/// <summary>
/// Small pictures of the battle: the girl's gun, its muzzle flash and cartridges, the shield's flare, and the icons
/// of the battle panels. Icons are drawn pale so that the panels can tint them (a bullet is gold when loaded).
/// </summary>
public static class BattleArt
{
    /// <summary>A compact pistol, pointing right; its pivot is the grip.</summary>
    public static Sprite Gun() => PixelArt.Sprite("battle_gun", new Vector2(0.33f, 0.3f));

    /// <summary>The flash at the muzzle, two frames.</summary>
    public static Sprite[] MuzzleFlash() => new[]
    {
        PixelArt.Sprite("battle_muzzle_0", new Vector2(0f, 0.5f)),
        PixelArt.Sprite("battle_muzzle_1", new Vector2(0f, 0.5f)),
    };

    /// <summary>A brass cartridge lying on its side.</summary>
    public static Sprite Cartridge() => PixelArt.Sprite("battle_cartridge");

    /// <summary>
    /// The shield's flare around the girl: a round bubble of light with a bright rim, three frames, each thinner.
    /// Its see-through light is a pattern of palette pixels, not half-clear ones blended into what lies behind.
    /// </summary>
    public static Sprite[] ShieldFlare()
    {
        var frames = new Sprite[3];
        for (var f = 0; f < frames.Length; f++)
        {
            var rim = 3 - f;
            frames[f] = PixelArt.Painted("battle_shield_" + f, 72, 96, (x, y) =>
            {
                var dx = (x - 35.5f) / 36f;
                var dy = (y - 47.5f) / 48f;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > 1f) return Color.Transparent;
                var edge = (1f - d) * 36f;
                if (edge < rim) return RoadArt.Dither(x, y, 0.95f - f * 0.25f) ? Palette.White : Color.Transparent;
                if (edge < rim + 2) return RoadArt.Dither(x, y, 0.75f - f * 0.2f) ? Palette.Accent : Color.Transparent;
                // A few panes of light, like cracks in glass, where the blow struck.
                var pane = ((x / 9) + (y / 11)) % 3 == 0 && Math.Abs(x - 36) + Math.Abs(y - 40) < 30 - f * 6;
                var coverage = (pane ? 0.4f : 0.15f) - f * 0.05f;
                return RoadArt.Dither(x, y, coverage) ? (pane ? Palette.White : Palette.Accent) : Color.Transparent;
            }, new Vector2(0.5f, 0.5f));
        }
        return frames;
    }

    /// <summary>A bullet standing upright, pale so the panel can tint it.</summary>
    public static Sprite Bullet() => PixelArt.Sprite("battle_bullet");

    /// <summary>One shield charge: a rounded shield with a bright boss.</summary>
    public static Sprite ShieldIcon() => PixelArt.Sprite("battle_shield_icon");

    /// <summary>An empty shield slot.</summary>
    public static Sprite ShieldSlot() => PixelArt.Sprite("battle_shield_slot");

    /// <summary>
    /// A ring a few pixels thick, pure white (not the palette's paper white) so that a radial fill shows the charge
    /// running out in exactly the palette colour it is tinted.
    /// </summary>
    public static Sprite Ring() => PixelArt.Painted("battle_ring", 44, 44, (x, y) =>
    {
        var dx = x - 21.5f;
        var dy = y - 21.5f;
        var r = MathF.Sqrt(dx * dx + dy * dy);
        return r <= 21.5f && r >= 16.5f ? Color.White : Color.Transparent;
    }, new Vector2(0.5f, 0.5f));

    /// <summary>The warning triangle of the caution panel.</summary>
    public static Sprite Caution() => PixelArt.Sprite("battle_caution");

    /// <summary>
    /// The crater his landing punches into the road: cracks running out from where his boots struck, seen flat in
    /// the road's perspective; then the same breaking up under his axe, and the chips settling.
    /// </summary>
    public static Sprite[] LandingCrack() => PixelArt.Frames("battle_crack_", 3, new Vector2(0.5f, 0.5f));

    /// <summary>A small arrow pointing down at what a panel means.</summary>
    public static Sprite ArrowDown() => PixelArt.Sprite("battle_arrow_down");
}
