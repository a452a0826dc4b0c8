using Microsoft.Xna.Framework;

namespace Towerward.Content.Character;

/// <summary>
/// The girl, mostly seen from behind as she walks toward the tower: a dark bob with a red ribbon, a blue
/// dress, white socks, and a wicker basket with a lid on her back, in which something small
/// rides along. About ninety pixels tall. The body, the head, the basket and its lid are separate pictures so
/// that the head can turn and the lid open while the legs walk (files under <c>sprites/character/</c>).
/// </summary>
public static class GirlArt
{
    public const int Width = 48;
    public const int Height = 96;

    /// <summary>Body pictures stand on the middle of their top edge: the clips place them from the neck.</summary>
    static readonly Vector2 Top = new(0.5f, 0f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 Bottom = new(0.5f, 1f);
    /// <summary>
    /// The shut lid sits on the rim below her hair rather than across it: a band over the back of the head read
    /// as a helmet's visor.
    /// </summary>
    static readonly Vector2 LidSeat = new(0.5f, 0.5f);

    /// <summary>
    /// The walk, seen from behind: her left heel strikes ahead (its foot higher on the road) as the right pushes off
    /// with its sole showing, she comes down on the left, the right foot passes lifted, and the same on the other
    /// side. Her arms swing against her legs (the arm swung back comes out to the side, the one swung forward
    /// shortens behind her), her skirt swings over the foot she stands on, and she sinks a pixel on each
    /// weight-bearing frame.
    /// </summary>
    public const int WalkFrames = 6;

    /// <summary>How far the head sits above her feet, in pixels, when she stands straight.</summary>
    public const int NeckHeight = 70;

    public static Sprite[] Walk() => WalkLike("girl_walk_");

    /// <summary>The walk's frames with her arms raised up and out over her head, to take an item coming to her.</summary>
    public static Sprite[] Catch() => WalkLike("girl_catch_");

    /// <summary>The walk's frames with her arms on the way up (and down again) for an item.</summary>
    public static Sprite[] CatchLow() => WalkLike("girl_catch_low_");

    static Sprite[] WalkLike(string prefix)
    {
        var frames = new Sprite[WalkFrames];
        for (var i = 0; i < frames.Length; i++) frames[i] = PixelArt.Sprite(prefix + i, Top);
        return frames;
    }

    public static Sprite Idle() => PixelArt.Sprite("girl_idle", Top);
    public static Sprite Joy() => PixelArt.Sprite("girl_joy", Top);
    public static Sprite HiTouch() => PixelArt.Sprite("girl_hitouch", Top);
    public static Sprite Guts() => PixelArt.Sprite("girl_guts", Top);
    public static Sprite Gun() => PixelArt.Sprite("girl_gun", Top);
    /// <summary>The gun held out to her left, across in front of her.</summary>
    public static Sprite GunLeft() => PixelArt.Sprite("girl_gun_left", Top);
    /// <summary>The gun held out to her right.</summary>
    public static Sprite GunRight() => PixelArt.Sprite("girl_gun_right", Top);
    public static Sprite Slump() => PixelArt.Sprite("girl_slump", Top);
    /// <summary>Slumped, her right arm left out (it is drawn on its own, reaching for the hand in the basket).</summary>
    public static Sprite Reach() => PixelArt.Sprite("girl_reach", Top);
    public static Sprite Hurt() => PixelArt.Sprite("girl_hurt", Top);

    // ---- The head ----

    public const int HeadWidth = 26;
    public const int HeadHeight = 26;

    /// <summary>The head from behind: round dark hair, the parting of the tails and the ribbon.</summary>
    public static Sprite HeadBack() => PixelArt.Sprite("girl_head_back", Top);
    /// <summary>
    /// The head from behind a step later than the head itself: the bow lifted a pixel off her hair and the ends of
    /// the bob a pixel shorter (she has just come down on a foot), or the bow pressed a pixel into it and the ends
    /// a pixel longer (she has just come up). Two rows taller than the plain head, one above and one below it, so
    /// that everything else sits where it does in the plain picture.
    /// </summary>
    public static Sprite HeadBackLift() => PixelArt.Sprite("girl_head_back_lift", StepHeadPivot);
    public static Sprite HeadBackDrop() => PixelArt.Sprite("girl_head_back_drop", StepHeadPivot);
    static readonly Vector2 StepHeadPivot = new(0.5f, 1f / (HeadHeight + 2));

    /// <summary>Turned to her left: her cheek and ear show.</summary>
    public static Sprite HeadLeft() => PixelArt.Sprite("girl_head_left", Top);
    public static Sprite HeadRight() => PixelArt.Sprite("girl_head_right", Top);
    /// <summary>Facing the viewer; the eyes are drawn on top of it.</summary>
    public static Sprite HeadFront() => PixelArt.Sprite("girl_head_front", Top);

    /// <summary>Her eyes by look: 0 normal, 1 smiling, 2 troubled, 3 troubled (trembles in the clip), 4 shut, 5 squeezed by a blow.</summary>
    public static Sprite Eyes(int look) => PixelArt.Sprite("girl_eyes_" + look, Centre);

    // ---- The basket on her back and its lid ----

    public const int BasketWidth = 20;
    public const int BasketHeight = 24;

    /// <summary>The wicker basket, woven in rows; its pivot is the middle of its top edge.</summary>
    public static Sprite Basket() => PixelArt.Sprite("girl_basket", Bottom);

    /// <summary>The lid, shut (0) or lifted open (1) with the dark inside of the basket showing.</summary>
    public static Sprite Lid(int frame) => PixelArt.Sprite("girl_lid_" + frame, LidSeat);

    // ---- The rescues: her arm, the small arm from the basket, and the cross-mark ----

    /// <summary>Her right arm alone, pointing straight down from the pivot at the shoulder (the top of the sprite).</summary>
    public static Sprite GirlArm() => PixelArt.Sprite("girl_arm", Bottom);

    /// <summary>The small arm that reaches out of the basket: a little hand on a striped sleeve, pivot at the basket's rim (the bottom).</summary>
    public static Sprite SmallArm() => PixelArt.Sprite("girl_small_arm", Top);

    /// <summary>A red cross over her head when she swallows something bad.</summary>
    public static Sprite Batu() => PixelArt.Sprite("girl_batu", Centre);

    /// <summary>A small heart that rises from the basket when the hands meet.</summary>
    public static Sprite Heart() => PixelArt.Sprite("girl_heart", Centre);

    // ---- Facing the camera ----

    /// <summary>Turned to face the viewer (the menus, the commercial time): the basket straps over a white collar.</summary>
    public static Sprite Front() => PixelArt.Sprite("girl_front", Top);
    /// <summary>Facing the viewer, waving.</summary>
    public static Sprite FrontWave() => PixelArt.Sprite("girl_front_wave", Top);

    /// <summary>Struck down: lying on the road on her side, the basket beside her.</summary>
    public static Sprite Down() => PixelArt.Sprite("girl_down", new Vector2(0.3f, 0f));

    // ---- The gauge above her head ----

    public const int GaugeWidth = 30;

    /// <summary>The gauge's frame: a dark rounded bar with a heart at its left.</summary>
    public static Sprite GaugeFrame() => PixelArt.Sprite("girl_gauge", new Vector2(0f, 0.5f));

    /// <summary>One pixel column of the gauge's fill; the gauge stretches it to her health.</summary>
    public static Sprite GaugeFill() => PixelArt.Sprite("girl_gauge_fill", new Vector2(0f, 0.5f));
}
