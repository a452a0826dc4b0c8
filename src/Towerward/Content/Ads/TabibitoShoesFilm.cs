using Microsoft.Xna.Framework;

namespace Towerward.Content.Ads;

/// <summary>
/// Our five-second spot for walking boots, "たびびとシューズ": at dusk a boot steps along the road toward the
/// tower, leaving footprints, "テクテク"; the tower comes a little nearer; the end card names the boots. Times are
/// for a five-second run and stretch with other lengths.
/// </summary>
public sealed class TabibitoShoesFilm : CommercialFilm
{
    public const string Copy = "一歩ずつ、塔まで。";
    public const string Steps = "テクテク";
    public const string ProductName = "たびびとシューズ";
    public const string Tagline = "どこまでも あるける。";
    public const string Badge = "限定";

    public static IEnumerable<string> Texts => new[] { Copy, Steps, ProductName, Tagline, Badge };

    const int PrintCount = 6;

    static readonly CommercialStyle style = new()
    {
        Backdrop = Palette.Dusk,
        ButtonSprite = UiArt.Button,
        ButtonColor = Color.White,
        ButtonTextColor = Palette.Outline,
        TimerSprite = UiArt.Disc,
        TimerColor = Palette.PanelDark,
        TimerFillColor = Palette.Sunset,
        TimerTextColor = Palette.White,
        BadgeSprite = UiArt.Well,
        BadgeColor = Color.White,
        LabelColor = Palette.White,
        LabelOutline = Palette.Outline,
    };

    readonly RectTransform[] prints = new RectTransform[PrintCount];
    readonly Image[] printImages = new Image[PrintCount];
    RectTransform tower = null!;
    RectTransform boot = null!;
    Text copy = null!;
    RectTransform steps = null!;
    RectTransform card = null!;
    CanvasGroup cardGroup = null!;
    RectTransform badge = null!;

    public override CommercialStyle Style => style;

    public override void Build(RectTransform stage)
    {
        var s = stage.Transform;
        const float scale = CommercialArt.SkyScale;
        Picture(s, "Sky", CommercialArt.DuskRoad, Vector2.Zero, scale);
        tower = Picture(s, "Tower", SoraSodaArt.Tower, new Vector2(0f, -128f + 18f), scale);
        for (var i = 0; i < PrintCount; i++)
        {
            prints[i] = Picture(s, $"Print {i}", CommercialArt.Footprint, PrintAt(i), 3f);
            printImages[i] = prints[i].GetComponent<Image>()!;
        }
        boot = Picture(s, "Boot", CommercialArt.Boot, new Vector2(0f, -220f), 6f);
        copy = UIObjects.NewRect("Copy", s, new Vector2(340f, 40f), new Vector2(0f, 170f)).AddText(Copy, 32, Palette.White);
        copy.OutlineColor = Palette.Outline;
        steps = UIObjects.NewRect("Steps", s, new Vector2(200f, 40f), new Vector2(70f, 40f));
        var stepsText = steps.AddText(Steps, 32, Palette.Gold);
        stepsText.OutlineColor = Palette.Outline;
        stepsText.OutlineWidth = 2;

        card = UIObjects.NewRect("End card", s, new Vector2(300f, 150f), new Vector2(0f, 150f));
        card.AddImage(UiArt.Frame, type: ImageType.Sliced).RaycastTarget = false;
        cardGroup = card.GameObject.AddComponent<CanvasGroup>();
        UIObjects.NewRect("Name", card.Transform, new Vector2(280f, 52f), new Vector2(0f, 18f)).AddText(ProductName, 32, Palette.White);
        UIObjects.NewRect("Tagline", card.Transform, new Vector2(280f, 20f), new Vector2(0f, -36f)).AddText(Tagline, 16, Palette.Sunset);
        badge = UIObjects.NewRect("Limited", card.Transform, new Vector2(56f, 56f), new Vector2(128f, 62f));
        badge.AddImage(UiArt.Disc, Palette.Sunset).RaycastTarget = false;
        UIObjects.NewStretched("Label", badge.Transform).AddText(Badge, 16, Palette.Outline);
    }

    static Vector2 PrintAt(int i) => new((i % 2 == 0 ? -16f : 16f), -290f + i * 26f);

    static RectTransform Picture(Transform parent, string name, Sprite sprite, Vector2 at, float scale)
    {
        var rt = UIObjects.NewRect(name, parent, new Vector2(sprite.Width * scale, sprite.Height * scale), at);
        rt.AddImage(sprite).RaycastTarget = false;
        return rt;
    }

    public override void Pose(float time, float length)
    {
        var t = length > 0f ? time * 5f / length : 5f;

        // The boot steps up the road, one footprint per step, each a bounce.
        var stepsTaken = Math.Clamp(t / 0.5f, 0f, PrintCount);
        var step = (int)stepsTaken;
        var within = stepsTaken - step;
        var from = PrintAt(Math.Min(step, PrintCount - 1));
        var to = PrintAt(Math.Min(step + 1, PrintCount - 1));
        var at = Vector2.Lerp(from, to, Smooth(within)) + new Vector2(0f, 18f + 14f * MathF.Sin(within * MathF.PI));
        boot.AnchoredPosition = t < 3.3f ? at : Vector2.Lerp(at, new Vector2(0f, -250f), Math.Clamp((t - 3.3f) / 0.4f, 0f, 1f));
        boot.Transform.LocalRotation = -10f * MathF.Sin(within * MathF.PI) * (t < 3.3f ? 1f : 0f);
        for (var i = 0; i < PrintCount; i++)
        {
            var shown = i < step && t < 3.3f;
            printImages[i].Color = shown ? Palette.WithAlpha(Color.White, MathF.Max(0.3f, 1f - (step - i) * 0.2f)) : Color.Transparent;
        }

        // The tower grows a little nearer with every step.
        var near = 1f + 0.18f * Math.Clamp(t / 3.3f, 0f, 1f);
        tower.Transform.LocalScale = new Vector3(near, near, 1f);

        copy.Color = Palette.WithAlpha(Palette.White, Ramp(t, 0.2f, 0.6f) * (1f - Ramp(t, 3.0f, 3.3f)));
        copy.OutlineColor = Palette.WithAlpha(Palette.Outline, copy.Color.A / 255f);
        var beat = t is >= 0.8f and < 3.3f ? 1f + 0.15f * MathF.Abs(MathF.Sin(t * MathF.PI * 2f)) : 0f;
        steps.Transform.LocalScale = new Vector3(beat, beat, 1f);

        var enter = Math.Clamp((t - 3.3f) / 0.35f, 0f, 1f);
        cardGroup.Alpha = enter;
        card.AnchoredPosition = new Vector2(0f, MathHelper.Lerp(60f, 150f, Smooth(enter)));
        badge.Transform.LocalRotation = 8f * MathF.Sin(t * 5f);
    }

    static float Ramp(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0f, 1f);

    static float Smooth(float x) => x * x * (3f - 2f * x);
}
