using Microsoft.Xna.Framework;

namespace Towerward.Engine.Physics;

/// <summary>
/// The 2D physics of the game: gravity, point queries and the fixed step.
/// The simulation advances on <see cref="GameLoop.FixedStep"/> (scaled time, in steps of <see cref="Time.FixedDeltaTime"/>),
/// so slow motion slows it and a fast or slow display changes nothing but how many steps fall in a frame.
/// </summary>
public static class Physics2D
{
    /// <summary>A layer mask with every layer in it.</summary>
    public const int AllLayers = ~0;

    static readonly List<Collider2D> scratch = new();

    /// <summary>
    /// Order of the point queries, topmost first: the one whose renderer is drawn last comes first. The renderer is
    /// the nearest active one on the collider's object or above it; colliders without one come after all that have
    /// one. Ties go to the later made renderer, then the later made collider, just as the renderer draws later ones
    /// over earlier ones.
    /// </summary>
    static readonly Comparison<Collider2D> topmostFirst = (a, b) => Compare(b, a);

    /// <summary>Acceleration of every dynamic body, world units per second² (scaled per body by its GravityScale).</summary>
    public static Vector2 Gravity
    {
        get => PhysicsWorld.Gravity;
        set => PhysicsWorld.Gravity = value;
    }

    /// <summary>
    /// Bodies meeting slower than this (world units per second, along the contact normal) do not bounce, whatever
    /// their bounciness, so resting things settle. Keep it above a few steps' worth of gravity (9.81 / 60 ≈ 0.16).
    /// </summary>
    public static float BounceThreshold
    {
        get => PhysicsWorld.BounceThreshold;
        set => PhysicsWorld.BounceThreshold = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    /// <summary>
    /// Off (the default): bodies move in plain steps and a step allocates nothing. A body moving more than its own
    /// thickness plus the other's in one step can then pass through, so keep floors deep (the road is a deep box).
    /// On: the solver sweeps dynamic bodies against static colliders between steps, at the cost of garbage per step.
    /// </summary>
    public static bool ContinuousCollision
    {
        get => PhysicsWorld.ContinuousCollision;
        set => PhysicsWorld.ContinuousCollision = value;
    }

    /// <summary>On (the default): the engine's fixed step runs the simulation. Off: only <see cref="Simulate"/> does.</summary>
    public static bool AutoSimulation
    {
        get => PhysicsWorld.AutoSimulation;
        set => PhysicsWorld.AutoSimulation = value;
    }

    /// <summary>Runs one physics step of <paramref name="step"/> seconds now. Not allowed from inside a physics callback.</summary>
    public static void Simulate(float step) => PhysicsWorld.Step(step);

    /// <summary>
    /// The topmost collider under a world point (see the order above), or null. Triggers count; colliders of inactive
    /// objects, disabled colliders and colliders on bodies that are not simulated do not.
    /// </summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        Collider2D? best = null;
        var all = PhysicsWorld.Colliders;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!Hits(c, point, layerMask)) continue;
            if (best == null || Compare(c, best) > 0) best = c;
        }
        return best;
    }

    /// <summary>Every collider under a world point into <paramref name="results"/> (cleared first), topmost first; returns how many.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var all = PhysicsWorld.Colliders;
        for (var i = 0; i < all.Count; i++)
            if (Hits(all[i], point, layerMask)) results.Add(all[i]);
        results.Sort(topmostFirst);
        return results.Count;
    }

    /// <summary>Every collider under a world point, topmost first, in a new array (for code off the per-frame path).</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        OverlapPointAll(point, scratch, layerMask);
        var array = scratch.ToArray();
        scratch.Clear();
        return array;
    }

    static bool Hits(Collider2D c, Vector2 point, int layerMask)
    {
        if ((layerMask & (1 << c.Layer)) == 0 || !c.IsActiveAndEnabled) return false;
        if (c.Carrier is { Simulated: false }) return false;
        return c.OverlapPoint(point);
    }

    /// <summary>Positive when <paramref name="a"/> is drawn above <paramref name="b"/>.</summary>
    static int Compare(Collider2D a, Collider2D b)
    {
        var ra = RendererOf(a);
        var rb = RendererOf(b);
        if (ra != null && rb == null) return 1;
        if (ra == null && rb != null) return -1;
        if (ra != null && rb != null && ra != rb)
        {
            var c = ra.SortingLayerId.CompareTo(rb.SortingLayerId);
            if (c != 0) return c;
            c = ra.SortingOrder.CompareTo(rb.SortingOrder);
            if (c != 0) return c;
            c = ra.CreationIndex.CompareTo(rb.CreationIndex);
            if (c != 0) return c;
        }
        return a.CreationIndex.CompareTo(b.CreationIndex);
    }

    static Renderable? RendererOf(Collider2D c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Renderable r && r.IsActiveAndEnabled) return r;
        }
        return null;
    }
}
