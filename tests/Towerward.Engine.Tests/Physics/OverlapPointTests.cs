/*
 * Checks which collider Physics2D.OverlapPoint picks at a world point, and the order in which
 * OverlapPointAll lists them. The Box helper makes a named unit box, with a SpriteRenderer when
 * the test wants it ranked by sorting layer and order. Layer names belong to the table that
 * EngineGame installs during Start, so the scene must be started before boxes are made. Several
 * queries follow a change with no frame in between, which shows that they read the current state
 * and not that of the last physics step.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Engine.Tests.Physics;

public class OverlapPointTests
{
    /// <summary>Two boxes over the same point: which one a tap hits, as the renderer would draw them.</summary>
    public static TheoryData<string, string?, int, string?, int, string> Stacks => new()
    {
        // first layer, first order, second layer, second order (made second), expected top
        { "higher layer wins over order", "Front", 0, "Ground", 50, "first" },
        { "higher order in one layer", "Figures", 5, "Figures", 1, "first" },
        { "same layer and order: later made", "Figures", 0, "Figures", 0, "second" },
        { "a drawn one above an undrawn one", "Background", 0, null, 0, "first" },
        { "neither drawn: later made", null, 0, null, 0, "second" },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void Returns_the_collider_drawn_on_top(string why, string? layerA, int orderA, string? layerB, int orderB, string expected)
    {
        using var game = PhysicsTestScene.Start();
        Box("first", Vector2.Zero, layerA, orderA);
        Box("second", Vector2.Zero, layerB, orderB);

        // Off centre but well inside both unit boxes, so only the ranking decides.
        var hit = Physics2D.OverlapPoint(new Vector2(0.1f, -0.1f));

        Assert.True(hit?.Name == expected, $"{why}: got {hit?.Name ?? "nothing"}");
        var all = Physics2D.OverlapPointAll(new Vector2(0.1f, -0.1f));
        // The full list must hold both boxes with the top one first, so its first entry agrees
        // with the single query.
        Assert.Equal(new[] { expected, expected == "first" ? "second" : "first" }, all.Select(c => c.Name));
    }

    [Fact]
    public void A_query_only_collider_answers_taps_but_stops_nothing()
    {
        using var game = PhysicsTestScene.Start();
        var target = new GameObject("target");
        target.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        // Covers x from -0.5 to 0.5 and y from -0.7 to -0.3.
        var box = target.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 0.4f), QueryOnly = true });
        var crate = PhysicsTestScene.Crate(new Vector2(0f, 0f));
        PhysicsTestScene.Ground(-1f);

        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(0.4f, -0.4f)));
        // Moved and scaled as a flying target is: still found where it is drawn.
        target.Transform.LocalPosition = new Vector3(0.3f, -0.5f, 0f);
        // At half scale around (0.3, -0.5) the box covers x from 0.05 to 0.55 and y from -0.6 to
        // -0.4. The point (0.5, -0.45) is now a hit, while (-0.4, -0.45), inside the old outline,
        // is a miss.
        target.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        game.Run(Frames.Seconds(1.5f));
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(0.5f, -0.45f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-0.4f, -0.45f)));
        // The crate fell straight through it onto the ground.
        Assert.InRange(crate.Transform.Position.Y, -0.96f, -0.94f);

        // Taken back into the solver it stops things again.
        box.QueryOnly = false;
        // Dropped above the middle of the target, whose top is at -0.4. If it is stopped, the
        // crate rests near -0.35; if not, it ends on the ground near -0.95, so a limit of -0.5
        // separates the two.
        crate.Transform.Position = new Vector3(0.3f, 0f, 0f);
        game.Run(Frames.Seconds(1.5f));
        Assert.True(crate.Transform.Position.Y > -0.5f, $"the crate went through: {crate.Transform.Position.Y}");
    }

    [Fact]
    public void A_renderer_on_a_parent_ranks_a_child_collider()
    {
        using var game = PhysicsTestScene.Start();
        var item = new GameObject("item");
        var r = item.AddComponent<SpriteRenderer>();
        r.SortingLayerName = "Front";
        var hitArea = new GameObject("hit area", item.Transform);
        hitArea.AddComponent<BoxCollider2D>();
        // Made later and with a high order, so it would win if the child counted as undrawn. It
        // loses only because the child takes the "Front" layer from its parent's renderer, and
        // layer is compared before order.
        Box("road", Vector2.Zero, "Ground", 99);

        Assert.Equal("hit area", Physics2D.OverlapPoint(Vector2.Zero)?.Name);
    }

    [Fact]
    public void Misses_outside_shapes_and_skips_what_is_off()
    {
        using var game = PhysicsTestScene.Start();
        var a = Box("a", Vector2.Zero, "Figures", 0);
        // A unit box reaches 0.5 from its centre, so this is a miss by 0.01.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.51f, 0f)));

        // The three ways to be off are tried in turn: collider, object, body. Each is undone
        // before the next, so a miss has a single cause, and the last line proves that the box can
        // be found again.
        a.Enabled = false;
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        a.Enabled = true;
        a.GameObject.SetActive(false);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        a.GameObject.SetActive(true);
        // The body joins an object that already has its collider; the collider must still follow
        // the body's Simulated flag.
        var rb = a.GameObject.AddComponent<Rigidbody2D>();
        rb.Simulated = false;
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        rb.Simulated = true;
        Assert.Same(a, Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void Layer_mask_filters_and_triggers_still_count()
    {
        using var game = PhysicsTestScene.Start();
        var top = Box("top", Vector2.Zero, "Front", 0);
        top.Layer = 3;
        top.IsTrigger = true;
        Box("below", Vector2.Zero, "Ground", 0);

        Assert.Equal("top", Physics2D.OverlapPoint(Vector2.Zero)?.Name);
        // The mask has one bit per layer: 1 << 3 is 8, and its complement lets through every layer
        // but 3. That removes "top" and uncovers "below".
        Assert.Equal("below", Physics2D.OverlapPoint(Vector2.Zero, ~(1 << 3))?.Name);
        // Layers run from 0 to 31 to match the 32 bits of the mask. In C# 1 << 32 wraps round to
        // 1, so a layer 32 would be mistaken for layer 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => top.Layer = 32);
    }

    [Fact]
    public void Shapes_follow_the_transform_at_the_moment_of_the_query()
    {
        using var game = PhysicsTestScene.Start();
        // A 1 × 0.2 bar with its centre shifted along its length, turned a quarter: it now stands upright above x = 0.
        var bar = new GameObject("bar");
        bar.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        bar.Transform.LocalRotation = 90f;
        var box = bar.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 0.2f);
        // The offset turns with the object: the centre lands at (2, 0.5), and the bar covers x
        // from 1.9 to 2.1 and y from 0 to 1.
        box.Offset = new Vector2(0.5f, 0f);
        var ball = new GameObject("ball");
        ball.Transform.LocalScale = new Vector3(0.5f, 2f, 1f);
        ball.AddComponent<CircleCollider2D>().Radius = 0.25f;

        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(2f, 0.9f)));
        // This point would be inside the bar if its rotation were ignored, as it would then lie
        // along x from 2 to 3.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.9f, 0f)));
        // The circle grows with the larger axis of the scale: radius 0.5.
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0.45f, 0f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.55f, 0f)));

        // Moved with no frame before the next query, so a shape cached from the last step would
        // still be at x = 2.
        bar.Transform.LocalPosition = new Vector3(-2f, 0f, 0f);
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(-2f, 0.9f)));
    }

    /// <summary>
    /// Makes a 1 × 1 box collider. A null layer leaves out the renderer, so the box ranks as
    /// undrawn and the order is ignored. Creation order matters to callers, because it breaks ties.
    /// </summary>
    static BoxCollider2D Box(string name, Vector2 at, string? layer, int order)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        if (layer != null)
        {
            var r = go.AddComponent<SpriteRenderer>();
            r.SortingLayerName = layer;
            r.SortingOrder = order;
        }
        return go.AddComponent<BoxCollider2D>();
    }
}
