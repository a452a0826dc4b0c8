/*
 * Describes the short-lived effects of the road as Templates, so nothing is created until a
 * template is run. Each entry of Particles() pairs a ParticleType with a lambda of settings;
 * Particle() wraps it so that a run makes a system through ParticleSetup, applies the settings and
 * attaches a ParticleCR. HitGround and HitAxeMan are sprite animations instead, and end through a
 * clip event that calls HitEffectCR.OnInActive. Their animator controllers are kept in static
 * fields and shared by all the marks of a kind.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Content.Fx;

/// <summary>
/// The pooled effects of the road: one particle template per particle type, and the two hit marks.
/// Particle sprites are in the tint palette (pure white) so that the systems' colours come out exactly as the
/// palette has them.
/// </summary>
public static class EffectTemplates
{
    /// <summary>
    /// The sprites are properties and not fields, so PixelArt is asked for them when a template
    /// runs, not when this class is first loaded.
    /// </summary>
    static Sprite Dot => PixelArt.Sprite("fx_dot");

    static Sprite Spark => PixelArt.Sprite("fx_spark");

    static Sprite Star => PixelArt.Sprite("fx_star");

    static Sprite Heart => PixelArt.Sprite("fx_heart");

    static Sprite Puff => PixelArt.Sprite("fx_puff");

    static Sprite[] Confetti => new[]
    {
        PixelArt.Sprite("fx_confetti_a"),
        PixelArt.Sprite("fx_confetti_b"),
        PixelArt.Sprite("fx_confetti_c"),
    };

    /// <summary>
    /// Each call makes a new list with new templates, so a caller that tells templates apart by
    /// reference should call it once and keep the result. Capacity has to cover all the particles
    /// alive together, or a burst cannot come out whole.
    /// </summary>
    public static List<(ParticleType, Template)> Particles() => new()
    {
        (ParticleType.Kamifubuki, Particle("Kamifubuki", ps =>
        {
            // Overrides the "Charactor" layer that Particle() sets first. The sorting order stays
            // 20 unless a lambda changes it too.
            ps.SortingLayerName = "Front";
            ps.Capacity = 90;
            ps.SetBursts(new ParticleBurst(0f, 70));
            // As long as the longest lifetime, 2.2 s, so the confetti thrown at time 0 is gone
            // when the duration ends.
            ps.Duration = 2.2f;
            ps.Direction = 90f;
            ps.SpreadAngle = 120f;
            ps.StartSpeed = new FloatRange(0.9f, 2.4f);
            ps.StartLifetime = new FloatRange(1.4f, 2.2f);
            ps.StartRotation = new FloatRange(0f, 360f);
            ps.StartAngularVelocity = new FloatRange(-540f, 540f);
            ps.GravityModifier = 0.25f;
            ps.Drag = 2.2f;
            ps.Frames = Confetti;
            ps.StartColors = new[] { Palette.Gold, Palette.Rose, Palette.Mint, Palette.Accent, Palette.White, Palette.Sunset };
            // White leaves the StartColors as they are. With 0.75 the confetti is held until (0.75
            // + 1) / 2 = 0.875 of its life and then vanishes in one step.
            ps.ColorOverLifetime = Fade(Color.White, 0.75f);
        })),
        (ParticleType.GuardSpark, Particle("GuardSpark", ps =>
        {
            // No layer is set here or in HitSpark, so both stay in "Charactor" at order 20.
            ps.Capacity = 24;
            ps.SetBursts(new ParticleBurst(0f, 18));
            ps.Duration = 0.5f;
            ps.SpreadAngle = 360f;
            ps.StartSpeed = new FloatRange(1.4f, 2.8f);
            ps.StartLifetime = new FloatRange(0.12f, 0.3f);
            ps.GravityModifier = 0.5f;
            ps.AlignToVelocity = true;
            ps.Sprite = Spark;
            // The keys are fractions of each particle's life, and the colour jumps from one to the
            // next without blending. A spark living 0.3 s turns Metal at 0.12 s, Accent at 0.225
            // s, and is gone at 0.27 s.
            ps.ColorOverLifetime = Gradient.Steps(new GradientKey(0f, Palette.White), new GradientKey(0.4f, Palette.Metal), new GradientKey(0.75f, Palette.Accent), new GradientKey(0.9f, Color.Transparent));
        })),
        (ParticleType.HitSpark, Particle("HitSpark", ps =>
        {
            ps.Capacity = 16;
            ps.SetBursts(new ParticleBurst(0f, 10));
            ps.Duration = 0.4f;
            ps.SpreadAngle = 360f;
            ps.StartSpeed = new FloatRange(0.8f, 1.8f);
            ps.StartLifetime = new FloatRange(0.1f, 0.25f);
            ps.AlignToVelocity = true;
            ps.Sprite = Spark;
            ps.ColorOverLifetime = Gradient.Steps(new GradientKey(0f, Palette.White), new GradientKey(0.4f, Palette.Gold), new GradientKey(0.75f, Palette.Sunset), new GradientKey(0.9f, Color.Transparent));
        })),
        (ParticleType.Critical, Particle("Critical", ps =>
        {
            ps.SortingLayerName = "Front";
            ps.Capacity = 40;
            // The second burst comes at 0.08 s, before any star of the first can have died
            // (shortest life 0.25 s), so 24 + 10 = 34 are alive at once, within the 40. The last
            // is gone by 0.08 + 0.5 = 0.58 s, inside the duration.
            ps.SetBursts(new ParticleBurst(0f, 24), new ParticleBurst(0.08f, 10));
            ps.Duration = 0.8f;
            ps.SpreadAngle = 360f;
            ps.StartSpeed = new FloatRange(1.5f, 3.2f);
            ps.StartLifetime = new FloatRange(0.25f, 0.5f);
            ps.StartRotation = new FloatRange(0f, 360f);
            ps.StartAngularVelocity = new FloatRange(-360f, 360f);
            ps.Drag = 3f;
            ps.Sprite = Star;
            ps.StartColors = new[] { Palette.Gold, Palette.Red, Palette.White };
            ps.SizeOverLifetime = new ParticleCurve(new Keyframe(0f, 1.4f), new Keyframe(1f, 0.4f));
            ps.ColorOverLifetime = Fade(Color.White, 0.6f);
        })),
        (ParticleType.ItemPick, Particle("ItemPick", ps =>
        {
            ps.SortingLayerName = "Front";
            ps.Capacity = 20;
            ps.SetBursts(new ParticleBurst(0f, 12));
            ps.Duration = 0.8f;
            ps.Direction = 90f;
            ps.SpreadAngle = 160f;
            ps.StartSpeed = new FloatRange(0.4f, 1.1f);
            ps.StartLifetime = new FloatRange(0.35f, 0.6f);
            // Negative gravity pushes the stars up, while Drag slows the speed they start with.
            ps.GravityModifier = -0.1f;
            ps.Drag = 2f;
            ps.Sprite = Star;
            ps.StartColors = new[] { Palette.Gold, Palette.Mint, Palette.White };
            ps.SizeOverLifetime = new ParticleCurve(new Keyframe(0f, 0.5f), new Keyframe(0.3f, 1f), new Keyframe(1f, 0.2f));
            ps.ColorOverLifetime = Fade(Color.White, 0.5f);
        })),
        (ParticleType.HowaHowa, Particle("HowaHowa", ps =>
        {
            ps.SortingLayerName = "Front";
            ps.Capacity = 24;
            // The only effect here that emits steadily and not in bursts: 7 a second for 1.6 s is
            // about 11 hearts, well under the capacity. One born near the end can live another 1.6
            // s, so the effect may last until about 3.2 s, twice its Duration.
            ps.RateOverTime = 7f;
            ps.Duration = 1.6f;
            ps.Shape = ParticleShape.Circle;
            ps.ShapeRadius = 0.12f;
            ps.Direction = 90f;
            ps.SpreadAngle = 40f;
            ps.StartSpeed = new FloatRange(0.15f, 0.35f);
            ps.StartLifetime = new FloatRange(1f, 1.6f);
            ps.StartRotation = new FloatRange(-15f, 15f);
            ps.Sprite = Heart;
            ps.StartColors = new[] { Palette.Rose, Palette.Sunset, Palette.White };
            ps.SizeOverLifetime = new ParticleCurve(new Keyframe(0f, 0.4f), new Keyframe(0.2f, 1.2f), new Keyframe(1f, 0.9f));
            ps.ColorOverLifetime = Fade(Color.White, 0.6f);
        })),
        (ParticleType.Bomb, Particle("Bomb", ps =>
        {
            ps.SortingLayerName = "Front";
            ps.Capacity = 60;
            // 36 + 14 = 50 puffs, within the 60, and the last is gone by 0.05 + 0.9 = 0.95 s. A
            // longer lifetime or later burst needs Duration checked again.
            ps.SetBursts(new ParticleBurst(0f, 36), new ParticleBurst(0.05f, 14));
            ps.Duration = 1.2f;
            ps.SpreadAngle = 360f;
            ps.StartSpeed = new FloatRange(0.5f, 2.2f);
            ps.StartLifetime = new FloatRange(0.4f, 0.9f);
            ps.StartRotation = new FloatRange(0f, 360f);
            ps.Drag = 3.5f;
            ps.GravityModifier = -0.15f;
            ps.Sprite = Puff;
            ps.SizeOverLifetime = new ParticleCurve(new Keyframe(0f, 0.8f), new Keyframe(0.3f, 2f), new Keyframe(1f, 2.6f));
            // The flash takes only the first 0.15 of a puff's life; with lives of 0.4 to 0.9 s,
            // that is 0.06 to 0.135 s of white.
            ps.ColorOverLifetime = Gradient.Steps(new GradientKey(0f, Palette.White), new GradientKey(0.15f, Palette.Gold),
                new GradientKey(0.35f, Palette.Sunset), new GradientKey(0.6f, Palette.Dusk), new GradientKey(0.8f, Palette.Shadow), new GradientKey(0.92f, Color.Transparent));
        })),
    };

    static Gradient Fade(Color c, float holdUntil) => ParticleSetup.HeldThenGone(c, holdUntil);

    /// <summary>
    /// The order matters: Make sets layer, order and looping, then configure runs and can override
    /// them. It runs again for every instance, so each system gets its own arrays and curves.
    /// </summary>
    static Template Particle(string name, Action<ParticleSystem> configure) => new(name, parent =>
    {
        var ps = ParticleSetup.Make(name, parent, "Charactor", 20, loop: false);
        var go = ps.GameObject;
        configure(ps);
        var cr = go.AddComponent<ParticleCR>();
        cr.ParticleSystem = ps;
        return go;
    });

    // ---- Hit marks ----

    static Sprite[] DustFrames => new[]
    {
        PixelArt.Sprite("fx_dust_0"),
        PixelArt.Sprite("fx_dust_1"),
        PixelArt.Sprite("fx_dust_2"),
    };

    static Sprite[] SlashFrames => new[]
    {
        PixelArt.Sprite("fx_slash_0"),
        PixelArt.Sprite("fx_slash_1"),
    };

    /// <summary>
    /// Filled by the first mark of each kind and reused after that, so the clips are not built
    /// again for every hit.
    /// </summary>
    static AnimatorController? groundHit, axeManHit;

    /// <summary>
    /// The renderer is given no sprite, since the clip supplies the frames: three at 10 a second
    /// fill its 0.3 s. Alpha drops to 0 at 0.25 s, so the last frame shows for only 0.05 s before
    /// the event at 0.3 s calls OnInActive.
    /// </summary>
    public static Template HitGround() => new("HitGround", parent =>
    {
        var go = new GameObject("HitGround", parent);
        var r = go.AddComponent<SpriteRenderer>();
        r.SortingLayerName = "Ground";
        r.SortingOrder = 5;
        go.AddComponent<HitEffectCR>();
        var frames = DustFrames;
        groundHit ??= ControllerBuilder.Named("HitGround")
            .State("Hit", ClipBuilder.Named("HitGround", 0.3f).Sprites("", frames, 10f)
                .Keys("", CurveProperty.Alpha, KeyInterpolation.Step, (0f, 1f), (0.25f, 0f)).Event(0.3f, nameof(HitEffectCR.OnInActive)).Build())
            .TransitionAfter("Hit", "Hit", 1f)
            .Build();
        go.AddComponent<Animator>().Controller = groundHit;
        return go;
    });

    /// <summary>
    /// Two frames at 10 a second fill the 0.2 s clip. The tint turns Gold at 0.1 s, together with
    /// the second frame and the largest scale, and goes clear at 0.17 s, shortly before OnInActive.
    /// At order 10 in "Front" it lies under the particles there, which have 20.
    /// </summary>
    public static Template HitAxeMan() => new("HitAxeMan", parent =>
    {
        var go = new GameObject("HitAxeMan", parent);
        var r = go.AddComponent<SpriteRenderer>();
        r.SortingLayerName = "Front";
        r.SortingOrder = 10;
        r.Color = Palette.White;
        go.AddComponent<HitEffectCR>();
        var frames = SlashFrames;
        axeManHit ??= ControllerBuilder.Named("HitAxeMan")
            .State("Hit", ClipBuilder.Named("HitAxeMan", 0.2f).Sprites("", frames, 10f)
                .Scale("", (0f, new Vector2(0.6f, 0.6f)), (0.1f, new Vector2(1.3f, 1.3f)), (0.2f, new Vector2(1f, 1f)))
                .StepTint("", (0f, Palette.White), (0.1f, Palette.Gold), (0.17f, Palette.WithAlpha(Palette.Gold, 0f)))
                .Event(0.2f, nameof(HitEffectCR.OnInActive)).Build())
            .TransitionAfter("Hit", "Hit", 1f)
            .Build();
        go.AddComponent<Animator>().Controller = axeManHit;
        return go;
    });
}
