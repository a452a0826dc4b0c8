using Microsoft.Xna.Framework;

namespace Towerward.Fight;

/// <summary>
/// Anything the girl can shoot: the executioner, drones and their containers, microwaves. An object is hit when its
/// collider is the topmost one under the release point, it carries one of these components and its tag is one of
/// <see cref="ShootingCR.TargetTags"/>.
/// </summary>
public abstract class ShootedObjectBase : Component
{
    /// <summary>The object was hit; <paramref name="touchPos"/> is the world point of the release. Shooting has already played its spark.</summary>
    public virtual void Shooted(Vector3 touchPos) { }
}
