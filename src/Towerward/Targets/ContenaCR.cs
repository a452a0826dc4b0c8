using Microsoft.Xna.Framework;

namespace Towerward.Targets;

/// <summary>The container a drone carries: every hit on it is a hit point off its drone.</summary>
public sealed class ContenaCR : ShootedObjectBase
{
    public DroneCR? Drone;

    public override void Shooted(Vector3 touchPos)
    {
        if (Drone.Alive()) Drone.Damage();
    }
}
