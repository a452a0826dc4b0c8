using Microsoft.Xna.Framework;

namespace Towerward.Road;

/// <summary>A sign that scrolls past and comes round again once it has left the picture.</summary>
public sealed class SignCR : Component
{
    public Vector3 MoveValue = new(0.1f, 0.01f, 0f);
    public float ResetX = 6.4f;
    public Vector3 RespawnPos = new(-1.55f, 0.48f, 0f);

    protected internal override void Update()
    {
        // A fixed amount per drawn frame, along the sign's own axes.
        var r = MathHelper.ToRadians(Transform.LocalRotation);
        var (sin, cos) = MathF.SinCos(r);
        Transform.Translate(new Vector3(MoveValue.X * cos - MoveValue.Y * sin, MoveValue.X * sin + MoveValue.Y * cos, MoveValue.Z));
        if (Transform.Position.X > ResetX) Transform.Position = RespawnPos;
    }
}
