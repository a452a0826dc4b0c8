using Microsoft.Xna.Framework;

namespace Towerward.Engine.Particles;

/// <summary>One live particle; systems keep them in a fixed array and never allocate them one by one.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Rotation;
    public float AngularVelocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
    public int Frame;
}
