namespace Towerward.Menus;

/// <summary>
/// A menu screen the keyboard can work: Esc is its back button, the arrow keys and the mouse wheel move through it.
/// </summary>
public interface IMenuPanel
{
    /// <summary>Esc: the same as the screen's back (or close) button.</summary>
    void OnBackKey();

    /// <summary>An arrow key (−1/+1 sideways, −1 up/+1 down) or the wheel (<paramref name="wheelNotches"/>, up positive).</summary>
    void OnMoveKey(int sideways, int down, float wheelNotches);
}
