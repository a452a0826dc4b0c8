using Microsoft.Xna.Framework;

namespace Towerward.Engine.Rendering;

/// <summary>Draws one sprite at the object's transform.</summary>
public sealed class SpriteRenderer : Renderable, IColorable, ISpriteHolder
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>When set, <see cref="Color"/> is handed to it at each draw rather than multiplied into the picture.</summary>
    public ITintSwap? TintSwap { get; set; }

    public override void Draw(IDrawContext context)
    {
        if (Sprite == null || Color.A == 0) return;
        if (TintSwap == null)
        {
            context.DrawSprite(Sprite, Transform.LocalToWorld, Color, FlipX, FlipY);
            return;
        }
        var sprite = TintSwap.Resolve(Sprite, Color, out var color);
        context.DrawSprite(sprite, Transform.LocalToWorld, color, FlipX, FlipY);
    }
}
