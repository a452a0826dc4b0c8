namespace Towerward.Engine.Physics;

/// <summary>How a rigid body takes part in the simulation.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and collisions.</summary>
    Dynamic,
    /// <summary>Moved only by its velocity; pushes dynamic bodies but nothing pushes it.</summary>
    Kinematic,
    /// <summary>Never moves by itself (a ground that code may still move by its transform).</summary>
    Static,
}
