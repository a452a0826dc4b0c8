using Microsoft.Xna.Framework;

namespace Towerward.Content.Workbench;

/// <summary>A brass case in the physics demo: a hard landing throws a few sparks where it struck.</summary>
public sealed class DemoCartridge : Component, ICollisionHandler2D
{
    /// <summary>Slower impacts than this (world units per second) make no sparks.</summary>
    const float SparkSpeed = 1.2f;

    public ParticleSystem? ImpactSparks { get; set; }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (ImpactSparks == null || collision.RelativeVelocity.LengthSquared() < SparkSpeed * SparkSpeed) return;
        ImpactSparks.Transform.Position = new Vector3(collision.Point, 0f);
        ImpactSparks.Direction = MathHelper.ToDegrees(MathF.Atan2(collision.Normal.Y, collision.Normal.X));
        ImpactSparks.Emit(4);
    }
}
