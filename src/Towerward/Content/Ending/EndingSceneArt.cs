using Microsoft.Xna.Framework;

namespace Towerward.Content.Ending;

/// <summary>
/// The top of the tower: the boy's workshop with its round window on the night, the shaft the elevator climbs,
/// the cage itself, the workbench with the new body, the two arms that meet, the roof where the two of them sit
/// over the road they walked, and the last picture. All of it is shown at two screen pixels per art pixel.
/// </summary>
public static class EndingSceneArt
{
    /// <summary>Screen pixels per art pixel at the scene's usual view.</summary>
    public const float Scale = 2f;

    static readonly Vector2 Feet = new(0.5f, 0f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The round window of the workshop: the night, stars and a thin moon in an iron frame.</summary>
    public static Sprite Window() => PixelArt.Sprite("ending_window", Centre);

    /// <summary>A shelf of the boy's things: jars, a coil of wire, springs, a tin robot and a spare hand.</summary>
    public static Sprite Shelf() => PixelArt.Sprite("ending_shelf", Feet);

    /// <summary>The workbench, with a lamp bent over it.</summary>
    public static Sprite Bench() => PixelArt.Sprite("ending_bench", new Vector2(0.5f, 1f));

    /// <summary>The new body sitting on the bench, waiting: her dress, her hands in her lap, a joint where her head will go.</summary>
    public static Sprite NewBody() => PixelArt.Sprite("ending_new_body", Feet);

    /// <summary>Her head as it sits on the new body: facing the viewer, eyes just opened.</summary>
    public static Sprite NewHead() => PixelArt.Sprite("ending_new_head", Feet);

    /// <summary>The elevator cage: a frame of iron with a lamp on top.</summary>
    public static Sprite Cage() => PixelArt.Sprite("ending_cage", Feet);

    /// <summary>The cage's gate: a folding lattice, shut, folding and folded.</summary>
    public static Sprite[] Gate() => PixelArt.Frames("ending_gate_", 3, Vector2.Zero);

    /// <summary>A tile of the shaft's wall: dark stone with a rail.</summary>
    public static Sprite ShaftTile() => PixelArt.Sprite("ending_shaft", Centre);

    /// <summary>A tile of the workshop wall: planks and beams.</summary>
    public static Sprite WallTile() => PixelArt.Sprite("ending_workshop_wall", Centre);

    /// <summary>A tile of the tower's inner stone, below the workshop floor.</summary>
    public static Sprite StoneTile() => PixelArt.Sprite("ending_inner_stone", Centre);

    /// <summary>The floor boards of the workshop, a tile wide.</summary>
    public static Sprite FloorTile() => PixelArt.Sprite("ending_floor", new Vector2(0.5f, 1f));

    /// <summary>The cone of the lamp's light on the bench, dithered so it stays in the palette.</summary>
    public static Sprite SpotLight() => PixelArt.Sprite("ending_spotlight", new Vector2(0.5f, 1f));

    /// <summary>A small four-pointed star.</summary>
    public static Sprite Twinkle() => PixelArt.Sprite("ending_twinkle", Centre);

    /// <summary>The roof at night: the two of them on the parapet, seen from behind, and the road far below to the horizon.</summary>
    public static Sprite Pair() => PixelArt.Sprite("ending_pair", Centre);

    /// <summary>The two of them in <see cref="Pair"/>, in its art pixels from the top left: her bow to her skirt, her left edge to his right.</summary>
    public static readonly Rectangle PairFigures = new(44, 174, 68, 62);

    /// <summary>The last picture: morning on the road again, the tower far off, and a little striped arm waving from her basket.</summary>
    public static Sprite Last() => PixelArt.Sprite("ending_last", Centre);
}
