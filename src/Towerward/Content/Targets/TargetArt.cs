using Microsoft.Xna.Framework;

namespace Towerward.Content.Targets;

/// <summary>
/// The drones and microwaves: a little grey quadcopter with a blue eye carrying a wooden crate, a white
/// microwave oven on stubby feet, and their gold cousins. Gold pieces are the same drawings recoloured, so
/// both read as the same machine at a glance.
/// </summary>
public static class TargetArt
{
    public const int DroneWidth = 46;
    public const int DroneHeight = 20;
    public const int CrateWidth = 22;
    public const int CrateHeight = 24;
    public const int OvenWidth = 28;
    public const int OvenHeight = 22;

    /// <summary>Metal becomes gold, its shade gold shade, its light paper white.</summary>
    static readonly Dictionary<char, char> GoldDrone = new() { ['z'] = 'y', ['s'] = 'Y', ['m'] = 'w', ['i'] = 'R' };
    static readonly Dictionary<char, char> GoldCrate = new() { ['e'] = 'Y', ['q'] = 'y', ['o'] = 'w', ['d'] = 'e' };
    static readonly Dictionary<char, char> GoldOven = new() { ['w'] = 'y', ['m'] = 'Y', ['s'] = 'e', ['r'] = 'w' };
    static readonly Dictionary<char, char> GoldIcon = new() { ['z'] = 'y', ['s'] = 'Y', ['m'] = 'w', ['e'] = 'Y', ['q'] = 'y' };

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The plain picture from its file, or its gold cousin: the same file with the gold letters swapped in.</summary>
    static Sprite Piece(string plain, string goldName, bool gold, Dictionary<char, char> toGold, Vector2 pivot) =>
        gold ? PixelArt.Recoloured(goldName, plain, toGold, pivot) : PixelArt.Sprite(plain, pivot);

    // ---- The drone ----

    /// <summary>The drone's shell, arms and hubs; its rotors are pictures of their own that spin above the hubs.</summary>
    public static Sprite Drone(bool gold) => Piece("drone", "drone_gold", gold, GoldDrone, Centre);

    /// <summary>The drone shot up: the eye dead, a crack across the shell.</summary>
    public static Sprite DroneBroken(bool gold) => Piece("drone_broken", "drone_gold_broken", gold, GoldDrone, Centre);

    /// <summary>A rotor: the blade stretched out across the hub, or seen end on with a blur either side.</summary>
    public static Sprite[] Rotor(bool gold) =>
        [Piece("drone_rotor_0", "drone_gold_rotor_0", gold, GoldDrone, Centre), Piece("drone_rotor_1", "drone_gold_rotor_1", gold, GoldDrone, Centre)];

    /// <summary>Where the rotors spin, from the middle of the drone's picture (pixels, y up).</summary>
    public static readonly Vector2 RotorLeft = new(-16f, 7.5f), RotorRight = new(16f, 7.5f);

    /// <summary>The crate under the drone, its rope on top; the pivot is the top of the rope so it swings from the hook.</summary>
    public static Sprite Crate(bool gold) => Piece("drone_crate", "drone_crate_gold", gold, GoldCrate, new Vector2(0.5f, 1f));

    /// <summary>Bits that fly off a drone when it breaks: a blade, a panel, a bolt, a splinter of crate.</summary>
    public static Sprite[] Debris(bool gold) =>
    [
        Piece("drone_debris_blade", "drone_gold_debris_blade", gold, GoldDrone, Centre),
        Piece("drone_debris_panel", "drone_gold_debris_panel", gold, GoldDrone, Centre),
        Piece("drone_debris_bolt", "drone_gold_debris_bolt", gold, GoldDrone, Centre),
        Piece("drone_debris_splinter", "drone_gold_debris_splinter", gold, GoldCrate, Centre),
    ];

    /// <summary>The pop of light as a drone is hit for good.</summary>
    public static Sprite Burst => PixelArt.Sprite("drone_burst", Centre);

    // ---- The microwave ----

    /// <summary>The oven standing (0), its door rattling as it hops (1), and blown open with smoke when shot (2).</summary>
    public static Sprite[] Oven(bool gold)
    {
        var pivot = new Vector2(0.5f, 0f);
        return [Piece("oven_0", "oven_gold_0", gold, GoldOven, pivot), Piece("oven_1", "oven_gold_1", gold, GoldOven, pivot), Piece("oven_shot", "oven_gold_shot", gold, GoldOven, pivot)];
    }

    /// <summary>The soft shadow a microwave leaves on the road, denser in the middle: a dither of the palette's dark.</summary>
    public static Sprite Shadow => PixelArt.Painted("oven_shadow", 26, 6, (x, y) =>
    {
        var dx = (x - 12.5f) / 13f;
        var dy = (y - 2.5f) / 3f;
        var d = dx * dx + dy * dy;
        return d <= 1f && RoadArt.Dither(x, y, d < 0.45f ? 0.5f : 0.25f) ? Palette.Outline : Color.Transparent;
    }, new Vector2(0.5f, 0.5f));

    // ---- Pieces of the panels ----

    /// <summary>A small drone for the pointer and the lesson card.</summary>
    public static Sprite DroneIcon(bool gold) => Piece("drone_icon", "drone_icon_gold", gold, GoldIcon, Centre);

    /// <summary>The pointer's disc: a light ring round a dark face.</summary>
    public static Sprite PointerDisc => PixelArt.Sprite("drone_pointer_disc", border: SpriteBorder.All(6));
}
