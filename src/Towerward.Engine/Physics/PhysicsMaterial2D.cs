namespace Towerward.Engine.Physics;

/// <summary>
/// Surface of a collider: how much it bounces and how much it grips. Put one on a collider, or on a rigid body
/// for all of its colliders that have none of their own. Changes apply to colliders the next time they are built,
/// so set the values before sharing the material.
/// </summary>
public sealed class PhysicsMaterial2D
{
    /// <summary>What colliders use when neither they nor their body name a material.</summary>
    public static readonly PhysicsMaterial2D Default = new(0.4f, 0f);

    float friction;
    float bounciness;

    public PhysicsMaterial2D(float friction = 0.4f, float bounciness = 0f)
    {
        Friction = friction;
        Bounciness = bounciness;
    }

    /// <summary>0 is ice; 1 and more grips hard. Negative values count as 0.</summary>
    public float Friction
    {
        get => friction;
        set => friction = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    /// <summary>0 stops dead on impact, 1 bounces back at full speed. Clamped to 0…1.</summary>
    public float Bounciness
    {
        get => bounciness;
        set => bounciness = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public override string ToString() => $"PhysicsMaterial2D friction {friction} bounciness {bounciness}";
}
