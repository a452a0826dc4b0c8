namespace Towerward.Engine.Particles;

/// <summary>Where new particles start and which way they head, in the system's own frame.</summary>
public enum ParticleShape
{
    /// <summary>From the system's pivot, within the spread around the direction.</summary>
    Point,
    /// <summary>From anywhere inside the radius, heading straight out from the centre (direction and spread unused).</summary>
    Circle,
    /// <summary>From a base line as wide as twice the radius, across the direction, within the spread around it.</summary>
    Cone,
}
