namespace Towerward.Engine.UI;

/// <summary>How a button shows that it is held down.</summary>
public enum ButtonTransition
{
    None,
    /// <summary>Its graphic is tinted with the pressed colour.</summary>
    ColorTint,
    /// <summary>It shrinks a little (<see cref="Button.PressedScale"/>).</summary>
    Scale,
}
