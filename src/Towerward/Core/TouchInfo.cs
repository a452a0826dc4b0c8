namespace Towerward.Core;

/// <summary>Touch phase as the touch helpers report it; None when no finger is down.</summary>
public enum TouchInfo
{
    None = -1,
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}
