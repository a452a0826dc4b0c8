using Microsoft.Xna.Framework;

namespace Towerward.Engine.Hosts.Desktop;

/// <summary>
/// The mouse as the game's finger. A drag that leaves the view ends there, as a finger leaving the glass would:
/// the touch is cancelled, and the button has to be let go before the next touch can begin.
/// </summary>
public sealed class MouseFinger
{
    bool draggedOut;

    public void Report(bool pressed, bool insideView, Vector2 screen)
    {
        if (!pressed) draggedOut = false;
        else if (!insideView && !draggedOut)
        {
            draggedOut = true;
            Input.CancelPointer(0);
        }
        if (draggedOut) return;
        Input.ReportPointer(0, pressed, screen);
    }
}
