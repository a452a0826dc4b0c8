/*
 * Throws cartridge cases from the object's own position on a timer that Update runs, though Eject
 * can also be called directly. Eject gets new cases from Create until MaxCount exist, then reuses
 * them. The pool is kept in order of ejection, oldest first, and that order alone decides which
 * case goes next.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Content.Workbench;

/// <summary>
/// Throws a spinning case out of the port at intervals. At most <see cref="MaxCount"/> exist; past that the oldest
/// one is taken back to the port, wherever it lies, as the gun in the game does.
/// </summary>
public sealed class DemoCartridgeEjector : Component
{
    public const int MaxCount = 15;

    readonly List<Rigidbody2D> pool = new(MaxCount);
    float timer;

    public float Interval { get; set; } = 0.2f;
    public Vector2 Velocity { get; set; } = new(0.8f, 2.5f);
    public float AngularVelocity { get; set; } = 3600f;
    public Sprite? Sprite { get; set; }
    public ParticleSystem? ImpactSparks { get; set; }

    public int Count => pool.Count;

    protected internal override void Update()
    {
        timer += Time.DeltaTime;
        if (timer < Interval) return;
        // Keeps the remainder so the pace holds: 0.21 s against an interval of 0.2 leaves 0.01. At
        // most one case leaves per frame.
        timer -= Interval;
        Eject();
    }

    public void Eject()
    {
        Rigidbody2D body;
        if (pool.Count < MaxCount) body = Create();
        else
        {
            body = pool[0];
            pool.RemoveAt(0);
        }
        pool.Add(body);
        body.GameObject.SetActive(false);
        body.Transform.Position = Transform.Position;
        body.Transform.Rotation = 0f;
        body.Simulated = true;
        body.GameObject.SetActive(true);
        // Each axis varies on its own by a tenth either way: 0.8 gives 0.72 to 0.88.
        body.Velocity = new Vector2(Rand.Range(0.9f * Velocity.X, 1.1f * Velocity.X), Rand.Range(0.9f * Velocity.Y, 1.1f * Velocity.Y));
        body.AngularVelocity = AngularVelocity;
    }

    /// <summary>
    /// Reads Sprite and ImpactSparks once, when the case is made, so a recycled case is not given
    /// later values. The caller adds the body to the pool.
    /// </summary>
    Rigidbody2D Create()
    {
        var go = new GameObject("Cartridge");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite;
        renderer.SortingLayerName = "Charactor";
        var rb = go.AddComponent<Rigidbody2D>();
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = Sprite?.WorldSize ?? new Vector2(0.04f, 0.02f);
        box.SharedMaterial = CaseMaterial;
        go.AddComponent<DemoCartridge>().ImpactSparks = ImpactSparks;
        return rb;
    }

    static readonly PhysicsMaterial2D CaseMaterial = new(friction: 0.6f, bounciness: 0.45f);
}
