using Microsoft.Xna.Framework;

namespace Towerward.Engine.UI;

/// <summary>Something a canvas draws in its object's rectangle: images and text.</summary>
public abstract class Graphic : Component, IColorable
{
    /// <summary>Button feedback, multiplied with <see cref="Color"/> so animation colour curves keep working.</summary>
    internal Color Tint = Color.White;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether touches stop at this graphic (and reach the buttons above it).</summary>
    public virtual bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => GameObject.GetComponent<RectTransform>();

    internal abstract void DrawGraphic(IDrawContext context, in RectangleF rect, in Matrix localToCanvas, float alpha);

    /// <summary>Whether a point of the object's local space hits this graphic.</summary>
    internal virtual bool Hit(Vector2 local, in RectangleF rect) => rect.Contains(local);

    /// <summary>The colour to draw with: colour × button tint × panel alpha.</summary>
    protected Color FinalColor(Color c, float alpha)
    {
        var t = Tint;
        return new Color(c.R * t.R / 255, c.G * t.G / 255, c.B * t.B / 255, (int)(c.A * t.A / 255 * alpha + 0.5f));
    }
}
