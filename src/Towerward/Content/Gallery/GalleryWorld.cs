/*
 * Lays out the scenery that plays below the gallery's panel, in world units around the road's
 * surface at GroundTop. Build places the road first, then the walls, ball, fountain and clouds,
 * all as free-standing objects. The ball is kept moving by physics: it shares one springy material
 * with the two walls, and the road gives it a collider to land on. The fountain works through
 * particle settings alone, on the left half, clear of the ball.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Content.Gallery;

/// <summary>The strip of world under the gallery's panel: the road, a fountain of confetti and a bouncing ball.</summary>
public static class GalleryWorld
{
    /// <summary>
    /// The height of the road's surface. The road and kerb are placed down from it and the fountain
    /// stands on it, but the walls and the ball have heights of their own that must be moved by
    /// hand if this changes.
    /// </summary>
    const float GroundTop = -1.3f;

    /// <summary>
    /// Full bounce and no friction, so a hit turns the ball round without slowing it along the
    /// surface. The one instance is shared by the walls and the ball, so a change to it reaches
    /// them all.
    /// </summary>
    static readonly PhysicsMaterial2D springy = new(friction: 0f, bounciness: 1f);

    public static void Build()
    {
        // Positions are centres: half of the 0.2 height is taken off so that the top edge lands
        // exactly on GroundTop. The kerb does the same with 0.01 and is only a painted strip,
        // without a collider.
        Block("Road", new Vector2(0f, GroundTop - 0.1f), new Vector2(1.6875f, 0.2f), Palette.Road, solid: true);
        Block("Kerb", new Vector2(0f, GroundTop - 0.01f), new Vector2(1.6875f, 0.02f), Palette.RoadShade, solid: false);
        // The ball keeps to the right half, between two walls nobody sees.
        Wall("Middle wall", 0.05f);
        // The walls are 0.02 thick, so their inner faces stand at 0.06 and 0.83, and the ball has
        // 0.77 to travel in, less its own width.
        Wall("Right wall", 0.84f);
        Ball();
        Fountain();
        Cloud("Cloud A", new Vector2(-0.55f, -0.8f), 2f);
        Cloud("Cloud B", new Vector2(0.3f, -0.95f), 1f);
    }

    static GameObject Block(string name, Vector2 at, Vector2 size, Color colour, bool solid)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        // The scale is the wanted size in pixels, so a one-pixel sprite at the default resolution
        // comes out exactly that many world units across.
        go.Transform.LocalScale = new Vector3(size * Sprite.DefaultPixelsPerUnit, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Atlas.White;
        r.Color = colour;
        r.SortingLayerName = "Ground";
        // The collider takes the unscaled size of the sprite because the transform's scale
        // stretches it as well; giving it the final size would scale it twice.
        if (solid) go.AddComponent<BoxCollider2D>().Size = Atlas.White.WorldSize;
        return go;
    }

    static void Wall(string name, float x)
    {
        var go = new GameObject(name);
        // Centred at -1 and 1 high, so it reaches from -1.5, below the road's surface, up to -0.5,
        // above the ball's start at -0.85.
        go.Transform.LocalPosition = new Vector3(x, -1f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.02f, 1f);
        box.SharedMaterial = springy;
    }

    static void Ball()
    {
        var go = new GameObject("Ball");
        go.Transform.LocalPosition = new Vector3(0.45f, -0.85f, 0f);
        var sprite = BallSprite();
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = "Charactor";
        var body = go.AddComponent<Rigidbody2D>();
        // The highlight and shade are painted into the sprite, so a turning ball would carry its
        // light round with it.
        body.FreezeRotation = true;
        body.SharedMaterial = springy;
        // Half the sprite's width in world units: 12 pixels, the same radius at which BallSprite
        // stops painting.
        go.AddComponent<CircleCollider2D>().Radius = sprite.Width / 2f / Sprite.DefaultPixelsPerUnit;
        go.AddComponent<GalleryBall>();
        body.Velocity = new Vector2(0.45f, 0f);
    }

    static void Fountain()
    {
        var ps = ParticleSetup.Make("Fountain", null, "Front", 0, loop: true);
        var go = ps.GameObject;
        go.Transform.LocalPosition = new Vector3(-0.45f, GroundTop, 0f);
        // Room for two bursts. A burst of 60 comes each second and a particle lives at most 1.4
        // seconds, so no more than two bursts, 120 particles, are alive together.
        ps.Capacity = 120;
        ps.Duration = 1f;
        ps.PlayOnEnable = true;
        ps.SetBursts(new ParticleBurst(0f, 60));
        ps.Direction = 90f;
        ps.SpreadAngle = 60f;
        ps.StartSpeed = new FloatRange(1.1f, 1.8f);
        ps.StartLifetime = new FloatRange(0.9f, 1.4f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.StartAngularVelocity = new FloatRange(-360f, 360f);
        ps.GravityModifier = 0.5f;
        ps.Drag = 0.5f;
        ps.StartColors = new[] { Palette.Gold, Palette.Rose, Palette.Mint, Palette.Accent, Palette.Sunset };
        ps.Frames = new[]
        {
            PixelArt.Sprite("gallery_confetti"),
            PixelArt.Sprite("gallery_spark"),
        };
        ps.ColorOverLifetime = ParticleSetup.HeldThenGone(Color.White, 0.7f);
    }

    static void Cloud(string name, Vector2 at, float scale)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = SoraSodaArt.Cloud;
        r.SortingLayerName = "Background";
    }

    static Sprite BallSprite() => PixelArt.Painted("gallery_ball", 24, 24, (x, y) =>
    {
        // The middle of a 24 pixel grid numbered 0 to 23 is 11.5, which keeps the disc
        // symmetrical. Pixel (0, 0) is about 16.3 away and stays clear; (0, 11) is about 11.5 away
        // and becomes outline.
        var dx = x - 11.5f;
        var dy = y - 11.5f;
        var d = MathF.Sqrt(dx * dx + dy * dy);
        if (d > 12f) return Color.Transparent;
        if (d > 10.8f) return Palette.Outline;
        // Light from the top left: a highlight, the body, and a shade along the lower right.
        var lx = x - 7.5f;
        var ly = y - 7f;
        if (lx * lx + ly * ly < 7f) return Palette.White;
        // The darkest shade is tested first, so it wins where both tests hold. At (19, 14) the
        // offsets 7.5 and 2.5 add up to 10, giving RedDark; at (18, 8) they are 6.5 and -3.5, so
        // the second test gets 16.5 and gives Red; the middle stays Rose.
        return dx + dy > 9f ? Palette.RedDark : dx * 2f - dy > 14f ? Palette.Red : Palette.Rose;
    });
}
