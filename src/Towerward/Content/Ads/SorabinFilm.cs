using Microsoft.Xna.Framework;

namespace Towerward.Content.Ads;

/// <summary>
/// Our five-second spot for a drone delivery, "そらびん": under the night sky a drone carries its crate over the
/// road, lets it down, the box pops open with a heart ("ポンッ！"), and the end card names the service. Times are for
/// a five-second run and stretch with other lengths.
/// </summary>
public sealed class SorabinFilm : CommercialFilm
{
    public const string Copy = "夜でも、とどく。";
    public const string Pop = "ポンッ！";
    public const string ProductName = "そらびん";
    public const string Tagline = "塔のむこうまで おとどけ。";
    public const string Badge = "速達";

    public static IEnumerable<string> Texts => new[] { Copy, Pop, ProductName, Tagline, Badge };

    const float DropX = 30f;
    const float GroundY = -190f;

    static readonly CommercialStyle style = new()
    {
        Backdrop = Palette.SkyNight,
        ButtonSprite = UiArt.Button,
        ButtonColor = Color.White,
        ButtonTextColor = Palette.Outline,
        TimerSprite = UiArt.Disc,
        TimerColor = Palette.PanelDark,
        TimerFillColor = Palette.Gold,
        TimerTextColor = Palette.White,
        BadgeSprite = UiArt.Well,
        BadgeColor = Color.White,
        LabelColor = Palette.White,
        LabelOutline = Palette.Outline,
    };

    RectTransform drone = null!;
    RectTransform rotorL = null!, rotorR = null!;
    Image rotorLImage = null!, rotorRImage = null!;
    RectTransform crate = null!;
    RectTransform rope = null!;
    RectTransform heart = null!;
    Image heartImage = null!;
    Text copy = null!;
    RectTransform pop = null!;
    RectTransform card = null!;
    CanvasGroup cardGroup = null!;
    RectTransform badge = null!;
    Sprite[] rotors = null!;

    public override CommercialStyle Style => style;

    public override void Build(RectTransform stage)
    {
        var s = stage.Transform;
        Picture(s, "Sky", CommercialArt.NightRoad, Vector2.Zero, CommercialArt.SkyScale);
        Picture(s, "Tower", SoraSodaArt.Tower, new Vector2(0f, -128f + 18f), CommercialArt.SkyScale);
        rope = UIObjects.NewRect("Rope", s, new Vector2(2f, 40f), Vector2.Zero);
        rope.AddImage(null, Palette.Outline).RaycastTarget = false;
        crate = Picture(s, "Crate", TargetArt.Crate(false), Vector2.Zero, 3f);
        heart = Picture(s, "Heart", CommercialArt.Heart, new Vector2(DropX, GroundY), 4f);
        heartImage = heart.GetComponent<Image>()!;
        drone = Picture(s, "Drone", TargetArt.Drone(false), Vector2.Zero, 3f);
        rotors = TargetArt.Rotor(false);
        rotorL = Picture(drone.Transform, "RotorL", rotors[0], TargetArt.RotorLeft * 3f, 3f);
        rotorR = Picture(drone.Transform, "RotorR", rotors[0], TargetArt.RotorRight * 3f, 3f);
        rotorLImage = rotorL.GetComponent<Image>()!;
        rotorRImage = rotorR.GetComponent<Image>()!;

        copy = UIObjects.NewRect("Copy", s, new Vector2(340f, 40f), new Vector2(0f, 200f)).AddText(Copy, 32, Palette.White);
        copy.OutlineColor = Palette.Outline;
        pop = UIObjects.NewRect("Pop", s, new Vector2(200f, 56f), new Vector2(DropX + 60f, GroundY + 90f));
        pop.Transform.LocalRotation = -8f;
        var popText = pop.AddText(Pop, 48, Palette.Gold);
        popText.OutlineColor = Palette.Outline;
        popText.OutlineWidth = 2;

        card = UIObjects.NewRect("End card", s, new Vector2(300f, 150f), new Vector2(0f, 150f));
        card.AddImage(UiArt.Frame, type: ImageType.Sliced).RaycastTarget = false;
        cardGroup = card.GameObject.AddComponent<CanvasGroup>();
        UIObjects.NewRect("Name", card.Transform, new Vector2(280f, 52f), new Vector2(0f, 18f)).AddText(ProductName, 48, Palette.White);
        UIObjects.NewRect("Tagline", card.Transform, new Vector2(280f, 20f), new Vector2(0f, -36f)).AddText(Tagline, 16, Palette.Accent);
        badge = UIObjects.NewRect("Express", card.Transform, new Vector2(56f, 56f), new Vector2(128f, 62f));
        badge.AddImage(UiArt.Disc, Palette.Accent).RaycastTarget = false;
        UIObjects.NewStretched("Label", badge.Transform).AddText(Badge, 16, Palette.Outline);
    }

    static RectTransform Picture(Transform parent, string name, Sprite sprite, Vector2 at, float scale)
    {
        var rt = UIObjects.NewRect(name, parent, new Vector2(sprite.Width * scale, sprite.Height * scale), at);
        rt.AddImage(sprite).RaycastTarget = false;
        return rt;
    }

    public override void Pose(float time, float length)
    {
        var t = length > 0f ? time * 5f / length : 5f;

        // The drone glides in from the right, hovers over the drop point, lets the crate down and leaves to the left.
        var inX = MathHelper.Lerp(260f, DropX, Smooth(Ramp(t, 0f, 1.0f)));
        var x = t < 2.4f ? inX : MathHelper.Lerp(DropX, -260f, Smooth(Ramp(t, 2.4f, 3.3f)));
        var y = 120f + 6f * MathF.Sin(t * 5f) + (t > 2.4f ? 60f * Ramp(t, 2.4f, 3.3f) : 0f);
        drone.AnchoredPosition = new Vector2(x, y);
        drone.Transform.LocalRotation = t < 1.0f ? 8f * (1f - Ramp(t, 0.6f, 1.0f)) : t > 2.4f ? -10f : 0f;
        var frame = rotors[(int)(time * 20f) % rotors.Length];
        rotorLImage.Sprite = frame;
        rotorRImage.Sprite = frame;

        // The crate hangs under it, is let down on its rope, lands and opens.
        var lower = Ramp(t, 1.1f, 1.9f);
        var hangY = y - 34f;
        var crateY = t < 1.1f ? hangY : MathHelper.Lerp(hangY, GroundY, Smooth(lower));
        crate.AnchoredPosition = new Vector2(t < 1.1f ? x : DropX, crateY);
        var landed = t >= 1.9f;
        var squash = landed && t < 2.1f ? 1f - 0.25f * MathF.Sin(Ramp(t, 1.9f, 2.1f) * MathF.PI) : 1f;
        crate.Transform.LocalScale = new Vector3(2f - squash, squash, 1f);
        var ropeOn = t < 2.4f;
        var top = y - 14f;
        var ropeLength = MathF.Max(2f, top - (crateY + 12f));
        rope.SizeDelta = new Vector2(2f, ropeOn ? ropeLength : 0f);
        rope.AnchoredPosition = new Vector2(t < 1.1f ? x : DropX, top - ropeLength / 2f);

        var open = Ramp(t, 2.1f, 2.5f);
        heart.AnchoredPosition = new Vector2(DropX, GroundY + 20f + 70f * Smooth(open));
        heartImage.Color = t >= 2.1f && t < 3.3f ? Color.White : Color.Transparent;
        var popOn = t >= 2.1f && t < 3.3f;
        var size = popOn ? 1f + 0.3f * (1f - Ramp(t, 2.1f, 2.35f)) : 0f;
        pop.Transform.LocalScale = new Vector3(size, size, 1f);

        copy.Color = Palette.WithAlpha(Palette.White, Ramp(t, 0.2f, 0.6f) * (1f - Ramp(t, 3.0f, 3.3f)));
        copy.OutlineColor = Palette.WithAlpha(Palette.Outline, copy.Color.A / 255f);

        var enter = Math.Clamp((t - 3.3f) / 0.35f, 0f, 1f);
        cardGroup.Alpha = enter;
        card.AnchoredPosition = new Vector2(0f, MathHelper.Lerp(60f, 150f, Smooth(enter)));
        badge.Transform.LocalRotation = 8f * MathF.Sin(t * 6f);
    }

    static float Ramp(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0f, 1f);

    static float Smooth(float x) => x * x * (3f - 2f * x);
}
