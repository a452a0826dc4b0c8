namespace Towerward.Engine.UI;

/// <summary>Clips the drawing of everything below its object to the object's rectangle, and touches too.</summary>
public sealed class RectMask : Component
{
}
