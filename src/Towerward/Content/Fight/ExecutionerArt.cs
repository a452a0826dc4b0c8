using Microsoft.Xna.Framework;

namespace Towerward.Content.Fight;

/// <summary>
/// The executioner, facing the girl from up the road: a broad, bare-armed brute in a pointed red hood with two
/// glowing slits, a leather apron and boots, and an axe nearly his own height (files under <c>sprites/fight/</c>).
/// The silhouette reads at a glance: hood, shoulders, axe.
/// </summary>
public static class ExecutionerArt
{
    public const int Width = 104;
    /// <summary>Room above his hood for an axe raised high.</summary>
    public const int Headroom = 14;
    public const int Height = 124 + Headroom;

    /// <summary>He stands on the middle of his pictures' top edge, as the clips place him.</summary>
    static readonly Vector2 Top = new(0.5f, 0f);

    public static Sprite[] IdleFrames() => PixelArt.Frames("axeman_idle_", 2, Top);
    public static Sprite Idle0Frame() => IdleFrames()[0];
    /// <summary>The axe raised high over his head with both hands, gathering for the blow.</summary>
    public static Sprite ChargeFrame() => PixelArt.Sprite("axeman_charge", Top);
    /// <summary>The blow: the axe brought down in front of him, its head in the road.</summary>
    public static Sprite SwingFrame() => PixelArt.Sprite("axeman_swing", Top);
    /// <summary>The axe held across his chest.</summary>
    public static Sprite GuardFrame() => PixelArt.Sprite("axeman_guard", Top);
    /// <summary>Low on bent knees, the axe swung behind him, ready to spring.</summary>
    public static Sprite CrouchFrame() => PixelArt.Sprite("axeman_crouch", Top);
    /// <summary>In the air, one boot thrust out at her.</summary>
    public static Sprite KickFrame() => PixelArt.Sprite("axeman_kick", Top);
    /// <summary>Staggering back, the axe drooping, the head thrown aside.</summary>
    public static Sprite StaggerFrame() => PixelArt.Sprite("axeman_stagger", Top);
    /// <summary>Thrown from the airship: arms flung up, the axe held high.</summary>
    public static Sprite DropFrame() => PixelArt.Sprite("axeman_drop", Top);
    /// <summary>Head bowed over the fallen girl.</summary>
    public static Sprite SadFrame() => PixelArt.Sprite("axeman_sad", Top);

    /// <summary>Curled into a ball with the axe held out, for the rolling attack (the clip spins it).</summary>
    public static Sprite RollFrame() => PixelArt.Sprite("axeman_roll", new Vector2(0.5f, 0.5f));

    /// <summary>Lying on his back, spent (his fall is this picture turned by the clip).</summary>
    public static Sprite DownFrame() => PixelArt.Sprite("axeman_down", Top);

    /// <summary>
    /// Every picture he can be shown in when he is hit (the hot copies are made of each); lying down and bowed over
    /// her he never is.
    /// </summary>
    public static IEnumerable<Sprite> BattleFrames() =>
        IdleFrames().Concat(new[] { ChargeFrame(), SwingFrame(), GuardFrame(), CrouchFrame(), KickFrame(), StaggerFrame(), DropFrame(), RollFrame() });

    /// <summary>The pictures he glows in: gathering the axe's charge, crouching for the kick, rolling.</summary>
    public static IEnumerable<Sprite> GlowFrames() => new[] { ChargeFrame(), CrouchFrame(), RollFrame() };

    /// <summary>His shadow on the road: the soft dithered contact shadow every standing figure casts (palette colours only, so it lights with the evening).</summary>
    public static Sprite Shadow() => ShadowArt.Contact(64);
}
