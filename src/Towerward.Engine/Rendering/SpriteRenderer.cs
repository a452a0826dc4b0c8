/*
 * Hands its current sprite, tint and flips to the draw context, while animations can swap picture
 * and tint through the two interfaces.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Engine.Rendering;

/// <summary>Draws one sprite at the object's transform.</summary>
public sealed class SpriteRenderer : Renderable, IColorable, ISpriteHolder
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public override void Draw(IDrawContext context)
    {
        // Without a sprite, or at alpha 0, the context is not called; alpha 1 still draws.
        if (Sprite == null || Color.A == 0) return;
        context.DrawSprite(Sprite, Transform.LocalToWorld, Color, FlipX, FlipY);
    }
}
