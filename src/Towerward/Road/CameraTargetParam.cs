using Microsoft.Xna.Framework;

namespace Towerward.Road;

/// <summary>Where the camera should go, how close it should look, how fast, and who to tell on arrival.</summary>
public sealed class CameraTargetParam
{
    /// <summary>Destination; its depth is replaced by the camera's own when the target is set.</summary>
    public Vector3 TargetPos = new(0f, 0f, -10f);
    public float TargetOrthographicSize = 1.5f;
    /// <summary>World units per second.</summary>
    public float ChaseSpeed = 2f;
    /// <summary>Size units per second.</summary>
    public float ZoomSpeed = 2f;
    /// <summary>Seconds to wait before the target takes over (a reservation).</summary>
    public float Delay;
    public bool NoEaseing;
    /// <summary>Called once when the camera has arrived (or when the move is cut short by a new target).</summary>
    public Action? OnPositionAction;
}
