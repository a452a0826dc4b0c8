using Microsoft.Xna.Framework;

namespace Towerward.Engine.Rendering;

/// <summary>
/// A picture in the atlas. The pivot is normalized from the bottom left ((0.5, 0) is the middle of the feet).
/// At the default pixels-per-unit one sprite pixel is one screen pixel when the camera's size is 1.5.
/// </summary>
public sealed class Sprite
{
    /// <summary>640 screen pixels over 3 world units (camera size 1.5): sprites drawn at 1× by default.</summary>
    public const float DefaultPixelsPerUnit = 640f / 3f;

    internal Sprite(string name, Rectangle source, Vector2 pivot, float pixelsPerUnit, SpriteBorder border)
    {
        Name = name;
        Source = source;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; }
    /// <summary>Where the picture sits in the atlas texture, in texture pixels (y down).</summary>
    public Rectangle Source { get; internal set; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    /// <summary>Edges that keep their size when the sprite is stretched (nine-slice frames).</summary>
    public SpriteBorder Border { get; }
    public int Width => Source.Width;
    public int Height => Source.Height;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    public override string ToString() => $"Sprite {Name} {Width}×{Height}";
}

public readonly record struct SpriteBorder(int Left, int Top, int Right, int Bottom)
{
    public static readonly SpriteBorder None = default;
    public bool IsNone => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
    public static SpriteBorder All(int n) => new(n, n, n, n);
}
