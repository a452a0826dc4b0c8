using Microsoft.Xna.Framework;

namespace Towerward.Fight;

/// <summary>
/// The executioner's body as a target. It sits on the drawn body, so a shot finds him where he is seen (mid-dodge,
/// mid-roll) and above the trash lying on the road behind him, and it hands every hit to him.
/// </summary>
public sealed class AxeManHitBox : ShootedObjectBase
{
    public AxeManCR? AxeMan;

    public override void Shooted(Vector3 touchPos) => AxeMan?.Shooted(touchPos);
}
