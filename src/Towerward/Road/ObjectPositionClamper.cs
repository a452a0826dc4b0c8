using Microsoft.Xna.Framework;

namespace Towerward.Road;

/// <summary>Keeps an object inside a rectangle after everything else has moved it this frame.</summary>
public sealed class ObjectPositionClamper : Component
{
    public float MinPosY = float.MinValue;
    public float MaxPosY = float.MaxValue;
    public float MinPosX = float.MinValue;
    public float MaxPosX = float.MaxValue;
    public bool Enable = true;

    protected internal override void LateUpdate()
    {
        if (!Enable) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(Math.Min(MaxPosX, Math.Max(p.X, MinPosX)), Math.Min(MaxPosY, Math.Max(p.Y, MinPosY)), p.Z);
    }
}
