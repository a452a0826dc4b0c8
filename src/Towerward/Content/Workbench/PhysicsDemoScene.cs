using Microsoft.Xna.Framework;

namespace Towerward.Content.Workbench;

/// <summary>
/// The physics and particle layer on show: brass cases thrown out of a port bounce on the road and come to rest,
/// confetti bursts over them, and a grinder throws a steady fan of sparks. <c>--scene physics-demo</c> opens it.
/// </summary>
public static class PhysicsDemoScene
{
    public const string Name = "physics-demo";

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().BackgroundColor = Palette.SkyNight;

        // The road is 0.5 high around -1.25, so its top lies at -1.0. The kerb line covers -1.0 to
        // -0.99 and has no collider, so cases land on the road itself.
        Block("Road", new Vector2(0f, -1.25f), new Vector2(1.6875f, 0.5f), Palette.Road, "Ground");
        Block("Kerb", new Vector2(0f, -1.0f + 0.005f), new Vector2(1.6875f, 0.01f), Palette.RoadShade, "Ground", solid: false);
        // The walls' inner faces are at -0.84 and 0.84, just inside the road's half width of
        // 0.84375, which leaves no gap at the corners for a case to drop through.
        Block("Left wall", new Vector2(-0.86f, 0f), new Vector2(0.04f, 3f), Palette.Shadow, "Ground");
        Block("Right wall", new Vector2(0.86f, 0f), new Vector2(0.04f, 3f), Palette.Shadow, "Ground");
        var ledge = Block("Ledge", new Vector2(0.35f, -0.45f), new Vector2(0.5f, 0.08f), Palette.Stone, "Ground");
        ledge.Transform.LocalRotation = -12f;

        // Unlike the grinder, this system gets no rate and no play-on-enable here; it is only
        // handed on to the cases. The spread and the slower speed replace what Sparks has set.
        var impactSparks = Sparks("Impact sparks", new Vector2(0f, -1f), loop: false);
        impactSparks.SpreadAngle = 120f;
        impactSparks.StartSpeed = new FloatRange(0.4f, 0.9f);

        var port = new GameObject("Port");
        port.Transform.LocalPosition = new Vector3(-0.55f, -0.2f, 0f);
        var ejector = port.AddComponent<DemoCartridgeEjector>();
        // Both properties must be set before the first ejection, because a case takes its sprite,
        // box size and sparks when it is made.
        ejector.Sprite = CartridgeSprite();
        ejector.ImpactSparks = impactSparks;
        // The port gets a renderer but no collider, so a case can start at its centre without
        // being pushed out.
        var portRenderer = port.AddComponent<SpriteRenderer>();
        portRenderer.Sprite = PortSprite();
        portRenderer.SortingLayerName = "Front";

        // Height -0.99 is the upper edge of the kerb line, so the sparks start at the road's
        // surface.
        var grinder = Sparks("Grinder", new Vector2(0.6f, -0.99f), loop: true);
        grinder.Shape = ParticleShape.Cone;
        grinder.ShapeRadius = 0.01f;
        grinder.Direction = 150f;
        grinder.SpreadAngle = 30f;
        // At 45 a second and a life of at most 0.45 s, about 20 sparks are alive at once, well
        // under the capacity of 120.
        grinder.RateOverTime = 45f;
        grinder.PlayOnEnable = true;

        Confetti();
    }

    static GameObject Block(string name, Vector2 at, Vector2 size, Color colour, string layer, bool solid = true)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        // The white pixel is one sprite pixel: scale it up to the block's size in pixels.
        go.Transform.LocalScale = new Vector3(size * Sprite.DefaultPixelsPerUnit, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Atlas.White;
        r.Color = colour;
        r.SortingLayerName = layer;
        // The box takes the unscaled size of the white pixel because the transform's scale
        // enlarges it along with the picture. Passing the block's size here would scale it twice.
        if (solid) go.AddComponent<BoxCollider2D>().Size = Atlas.White.WorldSize;
        return go;
    }

    static ParticleSystem Sparks(string name, Vector2 at, bool loop)
    {
        // Behind the road: sparks that fall past its edge vanish into it instead of showing through.
        var ps = ParticleSetup.Make(name, null, "Ground", -1, loop: loop);
        var go = ps.GameObject;
        go.Transform.LocalPosition = new Vector3(at, 0f);
        ps.Capacity = 120;
        ps.Duration = 1f;
        ps.StartLifetime = new FloatRange(0.2f, 0.45f);
        ps.StartSpeed = new FloatRange(1.2f, 2.2f);
        ps.GravityModifier = 0.6f;
        ps.AlignToVelocity = true;
        ps.Sprite = SparkSprite();
        ps.ColorOverLifetime = new Gradient(
            new GradientKey(0f, Palette.White),
            new GradientKey(0.3f, Palette.Gold),
            new GradientKey(0.7f, Palette.Sunset),
            new GradientKey(1f, Palette.WithAlpha(Palette.Red, 0f)));
        return ps;
    }

    static void Confetti()
    {
        var ps = ParticleSetup.Make("Confetti", null, "Front", 5, loop: true);
        var go = ps.GameObject;
        go.Transform.LocalPosition = new Vector3(0.15f, 0.55f, 0f);
        ps.Capacity = 160;
        ps.Duration = 1.3f;
        ps.PlayOnEnable = true;
        ps.SetBursts(new ParticleBurst(0f, 70));
        ps.Direction = 90f;
        ps.SpreadAngle = 140f;
        ps.StartSpeed = new FloatRange(0.8f, 2.4f);
        ps.StartLifetime = new FloatRange(1.2f, 2f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.StartAngularVelocity = new FloatRange(-540f, 540f);
        ps.GravityModifier = 0.25f;
        ps.Drag = 2.2f;
        ps.StartColors = new[] { Palette.Gold, Palette.Rose, Palette.Mint, Palette.Accent, Palette.White, Palette.Sunset };
        ps.Frames = ConfettiSprites();
        ps.ColorOverLifetime = ParticleSetup.HeldThenGone(Color.White, 0.75f);
        ps.SizeOverLifetime = new ParticleCurve(new Keyframe(0f, 0.6f), new Keyframe(0.1f, 1f), new Keyframe(1f, 0.8f));
    }

    // Confetti and sparks are drawn in the tint palette's pure white (not the palette's paper white) so that the
    // system's colours come out exactly as the palette has them.
    static Sprite[] ConfettiSprites() => new[]
    {
        PixelArt.Sprite("demo_confetti_strip"),
        PixelArt.Sprite("demo_confetti_square"),
        PixelArt.Sprite("demo_confetti_ribbon"),
    };

    static Sprite SparkSprite() => PixelArt.Sprite("demo_spark");

    static Sprite CartridgeSprite() => PixelArt.Sprite("demo_cartridge");

    static Sprite PortSprite() => PixelArt.Sprite("demo_port");
}
