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
    const int Course = 8;

    static readonly Vector2 Bottom = new(0.5f, 0f);

    public static Sprite Wall()
    {
        const string name = "ending_tower_wall";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(WallWidth, WallHeight);
        c.Rect(0, 0, WallWidth, WallHeight, 's');
        for (var row = 0; row < WallHeight / Course; row++)
        {
            var y = row * Course;
            // Mortar line, then bricks offset every other course.
            c.Rect(0, y, WallWidth, 1, 'u');
            var offset = row % 2 == 0 ? 0 : 8;
            for (var x = offset; x < WallWidth; x += 16) c.Rect(x, y + 1, 1, Course - 1, 'u');
            // A few stones lighter or worn darker, in a fixed scatter.
            for (var x = offset + 2; x < WallWidth; x += 16)
            {
                var h = (row * 7 + x * 3) % 11;
                if (h == 0) c.Rect(x, y + 2, 11, Course - 3, 'm');
                else if (h == 5) c.Rect(x, y + 3, 9, Course - 4, 'q');
            }
        }
        // Narrow windows, some lit, one every 64 rows, zigzagging up the wall.
        for (var i = 0; i < WallHeight / 64; i++)
        {
            var wx = i % 2 == 0 ? 26 : 62;
            var wy = i * 64 + 20;
            c.Rect(wx - 1, wy - 1, 10, 20, 'd');
            c.Ellipse(wx - 1, wy - 5, 10, 10, 'd');
            var lit = i % 3 != 1;
            c.Rect(wx + 1, wy + 1, 6, 17, lit ? 'y' : 'n');
            c.Ellipse(wx + 1, wy - 3, 6, 8, lit ? 'y' : 'n');
            if (lit) c.Rect(wx + 1, wy + 12, 6, 6, 'Y');
            c.Rect(wx + 3, wy - 2, 2, 20, 'k');
            c.Rect(wx - 2, wy + 19, 12, 2, 'm');
        }
        // Light from the left: a lit edge, shade down the right, and the outline.
        c.Rect(0, 0, 1, WallHeight, 'k').Rect(WallWidth - 1, 0, 1, WallHeight, 'k');
        c.Rect(1, 0, 3, WallHeight, 'm');
        c.Rect(WallWidth - 12, 0, 11, WallHeight, 'u');
        c.Recolor((x, y, ch) => x >= WallWidth - 12 && x < WallWidth - 1 && ch == 'u' && (x + y) % 3 == 0, 'd');
        return c.ToSprite(name, Bottom);
    }

    public const int FootWidth = 112;
    public const int FootHeight = 48;
    /// <summary>The doorway's size and where its sill is, in pixels from the foot's bottom.</summary>
    public const int DoorWidth = 22;
    public const int DoorHeight = 30;
    public const int DoorSill = 6;

    /// <summary>The plinth: three steps, a broad base course and the arched doorway, dark inside.</summary>
    public static Sprite Foot()
    {
        const string name = "ending_tower_foot";
        if (Atlas.TryGet(name) is { } done) return done;
        var c = new PixelCanvas(FootWidth, FootHeight);
        var top = FootHeight - 1;
        // Base course, wider than the wall.
        c.Rect(4, 4, FootWidth - 8, top - 4, 's');
        for (var y = 4; y < top; y += 7) c.Rect(4, y, FootWidth - 8, 1, 'u');
        for (var y = 4; y < top; y += 7)
            for (var x = 10 + (y / 7 % 2) * 9; x < FootWidth - 6; x += 18) c.Rect(x, y, 1, 7, 'u');
        c.Rect(4, 4, 3, top - 4, 'm');
        c.Rect(FootWidth - 14, 4, 10, top - 4, 'u');
        // Steps up to the door.
        for (var i = 0; i < 3; i++)
        {
            var w = 44 - i * 8;
            c.Rect(FootWidth / 2 - w / 2, top - 2 * i - 1, w, 2, i == 0 ? 'q' : 'r');
        }
        // The doorway: an arch of dressed stone around a dark opening.
        var dx = FootWidth / 2 - DoorWidth / 2;
        var sillY = FootHeight - DoorSill;
        c.Rect(dx - 3, sillY - DoorHeight + 6, DoorWidth + 6, DoorHeight - 6, 'm');
        c.Ellipse(dx - 3, sillY - DoorHeight - 3, DoorWidth + 6, 18, 'm');
        c.Rect(dx, sillY - DoorHeight + 8, DoorWidth, DoorHeight - 8, 'k');
        c.Ellipse(dx, sillY - DoorHeight, DoorWidth, 16, 'k');
        c.Rect(dx + 2, sillY - DoorHeight + 12, DoorWidth - 4, DoorHeight - 12, 'd');
        // A warm glow on the floor inside, where the boy will run.
        c.Rect(dx + 4, sillY - 6, DoorWidth - 8, 5, 'Y');
        c.Rect(dx + 7, sillY - 4, DoorWidth - 14, 3, 'y');
        // Keystone.
        c.Rect(FootWidth / 2 - 3, sillY - DoorHeight - 3, 6, 5, 'w');
        return c.Outline().ToSprite(name, Bottom);
    }

    /// <summary>The door in three poses: shut, ajar and swung open (only its edge shows against the jamb).</summary>
    public static Sprite[] Door()
    {
        if (Atlas.TryGet("ending_tower_door_0") is { } d0) return new[] { d0, Atlas.Get("ending_tower_door_1"), Atlas.Get("ending_tower_door_2") };
        var frames = new Sprite[3];
        for (var f = 0; f < 3; f++)
        {
            var c = new PixelCanvas(DoorWidth, DoorHeight);
            var w = f switch { 0 => DoorWidth, 1 => DoorWidth / 2, _ => 4 };
            // Planks with the arch cut at the top.
            c.Rect(0, 8, w, DoorHeight - 8, 'e');
            c.Ellipse(0, 0, DoorWidth, 16, 'e');
            c.Recolor((x, y, ch) => ch == 'e' && x >= w, '.');
            for (var x = 3; x < w; x += 4) c.Rect(x, 2, 1, DoorHeight - 2, 'q');
            // Iron bands and a gold ring.
            c.Recolor((x, y, ch) => ch is 'e' or 'q' && (y == 9 || y == 10 || y == DoorHeight - 7 || y == DoorHeight - 6), 'z');
            if (f == 0) { c.Ellipse(DoorWidth - 8, 15, 4, 4, 'y'); c[DoorWidth - 7, 16] = '.'; c[DoorWidth - 6, 16] = '.'; }
            c.Recolor((x, y, ch) => ch is 'e' && x >= w - 2 && f > 0, 'D');
            frames[f] = c.Outline().ToSprite("ending_tower_door_" + f, Bottom);
        }
        return frames;
    }
}
