using Microsoft.Xna.Framework;

namespace Towerward.Engine.Tests.Physics;

/// <summary>An empty scene to build physics and particle fixtures in, plus the few objects most tests need.</summary>
public static class PhysicsTestScene
{
    public static HeadlessHost Start(int seed = 1) => EngineGame.Start(seed: seed);

    /// <summary>A static box whose top edge is at <paramref name="top"/>, made by scaling a unit box.</summary>
    public static BoxCollider2D Ground(float top = -1f, float width = 4f, float bounciness = 0f)
    {
        var go = new GameObject("Ground");
        go.Transform.LocalPosition = new Vector3(0f, top - 0.1f, 0f);
        go.Transform.LocalScale = new Vector3(width, 0.2f, 1f);
        var box = go.AddComponent<BoxCollider2D>();
        box.SharedMaterial = new PhysicsMaterial2D(0.4f, bounciness);
        return box;
    }

    /// <summary>A dynamic box of 0.1 × 0.1 units at a place.</summary>
    public static Rigidbody2D Crate(Vector2 at, float bounciness = 0f, string name = "Crate")
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.1f, 0.1f);
        box.SharedMaterial = new PhysicsMaterial2D(0.4f, bounciness);
        return rb;
    }
}
