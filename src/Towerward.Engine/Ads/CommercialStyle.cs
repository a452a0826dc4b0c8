using Microsoft.Xna.Framework;

namespace Towerward.Engine.Ads;

/// <summary>The look of the commercial player's own controls (backdrop, timer, skip button, labels).</summary>
public sealed class CommercialStyle
{
    /// <summary>Plain rectangles in greys: what the player looks like when no content dresses it.</summary>
    public static readonly CommercialStyle Plain = new();

    /// <summary>The full-screen backdrop behind the film (it also catches every touch).</summary>
    public Color Backdrop { get; init; } = new(0x10, 0x10, 0x18);
    /// <summary>The skip button (nine-sliced when the sprite has a border).</summary>
    public Sprite? ButtonSprite { get; init; }
    public Color ButtonColor { get; init; } = new(0xe0, 0xe0, 0xe0);
    public Color ButtonTextColor { get; init; } = new(0x10, 0x10, 0x18);
    /// <summary>The disc behind the seconds left.</summary>
    public Sprite? TimerSprite { get; init; }
    public Color TimerColor { get; init; } = new(0x10, 0x10, 0x18, 0xc0);
    /// <summary>The pie of time left, drawn over the disc.</summary>
    public Color TimerFillColor { get; init; } = new(0x80, 0x80, 0x88);
    public Color TimerTextColor { get; init; } = Color.White;
    /// <summary>The badge in the top left (its words say when the service runs in test mode).</summary>
    public Sprite? BadgeSprite { get; init; }
    public Color BadgeColor { get; init; } = new(0x10, 0x10, 0x18, 0xc0);
    public Color LabelColor { get; init; } = Color.White;
    /// <summary>Outline of the labels drawn straight over the film.</summary>
    public Color LabelOutline { get; init; } = new(0x10, 0x10, 0x18);
}
