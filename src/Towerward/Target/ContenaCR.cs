using Microsoft.Xna.Framework;

namespace Towerward.Target;

/// <summary>The container a drone carries: every hit on it is a hit point off its drone.</summary>
public sealed class ContenaCR : Component
{
    public DroneCR? Drone;

    public void Shooted(Vector3 touchPos)
    {
        if (Drone.Alive()) Drone!.Damage();
    }
}
