using Microsoft.Xna.Framework;

namespace Towerward.Engine.UI;

/// <summary>
/// Fades and locks a whole panel: its alpha multiplies everything drawn below it, and it can take the panel out of
/// touch handling. As an <see cref="IColorable"/> it lets an animation's alpha curve fade the panel (put it on the
/// panel's root before any image, since clips tint the first colourable component of an object).
/// </summary>
public sealed class CanvasGroup : Component, IColorable
{
    float alpha = 1f;

    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0f, 1f); }
    /// <summary>False: buttons and sliders below ignore presses (they still block touches).</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>False: nothing below is hit by touches; taps go through to whatever lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public Color Color
    {
        get => new(255, 255, 255, (int)MathF.Round(alpha * 255f));
        set => Alpha = value.A / 255f;
    }
}
