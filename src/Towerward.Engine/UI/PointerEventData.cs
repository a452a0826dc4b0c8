using Microsoft.Xna.Framework;

namespace Towerward.Engine.UI;

/// <summary>One finger as the canvas reports it to widgets. Positions are screen pixels (origin bottom left).</summary>
public readonly record struct PointerEventData(int FingerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition, bool IsOverPressTarget);
