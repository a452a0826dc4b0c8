using Microsoft.Xna.Framework;

namespace Towerward.Engine.Rendering;

/// <summary>Anything an animation can tint.</summary>
public interface IColorable
{
    Color Color { get; set; }
}

/// <summary>Anything an animation can switch to another picture.</summary>
public interface ISpriteHolder
{
    Sprite? Sprite { get; set; }
}

/// <summary>
/// The drawing side of the host. Components describe what to draw; only the desktop host turns it into
/// GPU work, and the headless host draws nothing.
/// </summary>
public interface IDrawContext
{
    /// <summary>Draws a sprite at its pivot with the object's world matrix, seen through the current camera.</summary>
    void DrawSprite(Sprite sprite, in Matrix world, Color color, bool flipX = false, bool flipY = false);

    /// <summary>
    /// Draws only the rows <paramref name="firstRow"/> … <paramref name="firstRow"/> + <paramref name="rowCount"/> − 1
    /// of a sprite (counted from its top), each where it would be if the whole sprite were drawn.
    /// </summary>
    void DrawSpriteRows(Sprite sprite, int firstRow, int rowCount, in Matrix world, Color color) { }

    /// <summary>Draws part of a sprite stretched over a rectangle of canvas pixels (origin top left, y down).</summary>
    void DrawCanvas(Sprite sprite, Rectangle sourceInSprite, RectangleF destination, Color color);

    // The canvas draws in canvas pixels (origin bottom left, y up). Hosts that draw nothing keep these empty.

    /// <summary>Draws part of a sprite (<paramref name="sourceInSprite"/>, texture pixels, y down) over a rectangle of
    /// an object's local space (y up), placed on the canvas by <paramref name="localToCanvas"/>.</summary>
    void DrawCanvasQuad(Sprite sprite, Rectangle sourceInSprite, in Matrix localToCanvas, RectangleF localRect, Color color) { }

    /// <summary>Draws a list of triangles: points in canvas pixels, texture coordinates 0…1 across the sprite from its
    /// bottom left. Radial fills use it.</summary>
    void DrawCanvasTriangles(Sprite sprite, ReadOnlySpan<Vector2> canvasPoints, ReadOnlySpan<Vector2> spriteUv, Color color) { }

    /// <summary>Draws one line of text (a range of <paramref name="text"/>) with its top left at a local point.</summary>
    void DrawText(string text, int start, int length, int fontSize, in Matrix localToCanvas, Vector2 localTopLeft, Color color) { }

    /// <summary>Clips everything drawn until the matching <see cref="PopClip"/> to a rectangle of canvas pixels
    /// (nested clips intersect).</summary>
    void PushClip(RectangleF canvasRect) { }

    void PopClip() { }
}

/// <summary>A rectangle with float edges (canvas and world layout).</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
}

/// <summary>A component that draws in the world, in a sorting layer and order.</summary>
public abstract class Renderable : Component
{
    string sortingLayerName = SortingLayerTable.Current.World;

    public string SortingLayerName
    {
        get => sortingLayerName;
        set { SortingLayerId = SortingLayerTable.Current.IdOf(value); sortingLayerName = value; }
    }

    /// <summary>The layer's place in <see cref="SortingLayerTable.Current"/>, back to front.</summary>
    public int SortingLayerId { get; private set; } = SortingLayerTable.Current.WorldId;
    public int SortingOrder { get; set; }

    /// <summary>Drawn through the time of day's light ramp (see <see cref="Lighting"/>); off for things that glow.</summary>
    public bool Lit { get; set; } = true;

    public abstract void Draw(IDrawContext context);
}
