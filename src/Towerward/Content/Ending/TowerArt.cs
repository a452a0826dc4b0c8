using Microsoft.Xna.Framework;

namespace Towerward.Content.Ending;

/// <summary>
/// The tower seen from its foot: the wall that climbs out of the picture (drawn to repeat top to bottom, so two
/// copies can stream past without a seam), the plinth with its arched doorway, and the iron-banded door.
/// Drawn at a third of the road's pixel size and shown three times larger: the tower is near and huge.
/// </summary>
public static class TowerArt
{
    /// <summary>The wall and the foot are shown at this many screen pixels per art pixel on the road.</summary>
    public const float Scale = 3f;

    public const int WallWidth = 96;
    /// <summary>A multiple of the course height, so the wall repeats; 448 × 3 px is a little over 6.3 units.</summary>
    public const int WallHeight = 448;

    static readonly Vector2 Bottom = new(0.5f, 0f);

    public static Sprite Wall() => PixelArt.Sprite("ending_tower_wall", Bottom);

    public const int FootWidth = 112;
    public const int FootHeight = 48;
    /// <summary>The doorway's size and where its sill is, in pixels from the foot's bottom.</summary>
    public const int DoorWidth = 22;
    public const int DoorHeight = 30;
    public const int DoorSill = 6;

    /// <summary>The plinth: three steps, a broad base course and the arched doorway, dark inside.</summary>
    public static Sprite Foot() => PixelArt.Sprite("ending_tower_foot", Bottom);

    /// <summary>The door in three poses: shut, ajar and swung open (only its edge shows against the jamb).</summary>
    public static Sprite[] Door() => PixelArt.Frames("ending_tower_door_", 3, Bottom);
}
