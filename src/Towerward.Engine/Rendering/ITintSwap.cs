using Microsoft.Xna.Framework;

namespace Towerward.Engine.Rendering;

/// <summary>
/// Shows a tint as other pictures instead of a colour multiply: a multiply turns every painted colour into one the
/// art never had, while a recoloured copy of the picture keeps to the art's colours. Sprite renderers and images
/// that have one hand it their colour at each draw.
/// </summary>
public interface ITintSwap
{
    /// <summary>The picture to draw for <paramref name="sprite"/> under <paramref name="tint"/>, and the colour to draw it with.</summary>
    Sprite Resolve(Sprite sprite, Color tint, out Color color);
}
