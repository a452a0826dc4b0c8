using Microsoft.Xna.Framework;

namespace Towerward.Content.UI;

/// <summary>
/// Where a widget sits in its parent: its size, the point of the parent it hangs from (<see cref="Anchor"/>), the
/// point of its own that hangs there (<see cref="Pivot"/>), and how far it is moved from there. Boxes are values,
/// so a layout can be worked out, compared and moved before anything is built.
/// </summary>
public readonly record struct Box(Vector2 Size, Vector2 Position, Vector2 Anchor, Vector2 Pivot)
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>Its middle at the parent's middle, moved by (x, y).</summary>
    public static Box Centred(float width, float height, float x = 0f, float y = 0f) =>
        new(new Vector2(width, height), new Vector2(x, y), Middle, Middle);

    /// <summary>
    /// Held by one of its edges or corners to the same edge or corner of the parent (its top to the parent's top
    /// for <see cref="Top"/>), moved by (x, y): the way to line things up along an edge.
    /// </summary>
    public static Box Pinned(Vector2 edge, float width, float height, float x = 0f, float y = 0f) =>
        new(new Vector2(width, height), new Vector2(x, y), edge, edge);

    /// <summary>Its middle at an edge or corner of the parent, moved by (x, y).</summary>
    public static Box Around(Vector2 anchor, float width, float height, float x = 0f, float y = 0f) =>
        new(new Vector2(width, height), new Vector2(x, y), anchor, Middle);

    public float Width => Size.X;
    public float Height => Size.Y;

    public Box Moved(float dx, float dy) => this with { Position = Position + new Vector2(dx, dy) };

    public Box Resized(float width, float height) => this with { Size = new Vector2(width, height) };

    /// <summary>Makes the rectangle object under <paramref name="parent"/>.</summary>
    public RectTransform Make(string name, Transform parent) => UIObjects.NewRect(name, parent, Size, Position, Anchor, Pivot);

    /// <summary>
    /// Makes it under <paramref name="parent"/>, or on its own when there is none: list cells and pages are also
    /// made alone, with no list or pager to sit in, when their templates are checked.
    /// </summary>
    public RectTransform MakeMaybeAlone(string name, Transform? parent)
    {
        if (parent != null) return Make(name, parent);
        var rt = new GameObject(name).AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = Anchor;
        rt.Pivot = Pivot;
        rt.SizeDelta = Size;
        rt.AnchoredPosition = Position;
        return rt;
    }
}
