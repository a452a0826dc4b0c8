using Microsoft.Xna.Framework;

namespace Towerward.Content.Ads;

/// <summary>
/// Our five-second spot for a made-up soda, "そらソーダ": the bottle drops onto the road under the morning sky, fizzes
/// ("シュワッ！"), and the end card names it. Times below are for a five-second run and stretch with other lengths.
/// </summary>
public sealed class SoraSodaFilm : CommercialFilm
{
    public const string Copy = "ごくっと、そら色。";
    public const string Fizz = "シュワッ！";
    public const string ProductName = "そらソーダ";
    public const string Tagline = "あるく人の、ひとやすみ。";
    public const string NewBadge = "新発売";

    public static IEnumerable<string> Texts => new[] { Copy, Fizz, ProductName, Tagline, NewBadge };

    const int BubbleCount = 12;
    const float BottleX = -64f;
    const float BottleRestY = -96f;
    const float BottleTop = BottleRestY + 62f;

    static readonly CommercialStyle style = new()
    {
        Backdrop = Palette.SkyHigh,
        ButtonSprite = UiArt.Button,
        ButtonColor = Color.White,
        ButtonTextColor = Palette.Outline,
        TimerSprite = UiArt.Disc,
        TimerColor = Palette.PanelDark,
        TimerFillColor = Palette.Accent,
        TimerTextColor = Palette.White,
        BadgeSprite = UiArt.Well,
        BadgeColor = Color.White,
        LabelColor = Palette.White,
        LabelOutline = Palette.Outline,
    };

    readonly RectTransform[] bubbles = new RectTransform[BubbleCount];
    readonly Image[] bubbleImages = new Image[BubbleCount];
    readonly RectTransform[] twinkles = new RectTransform[4];
    RectTransform bottle = null!;
    RectTransform cloudA = null!, cloudB = null!;
    Text copy = null!;
    RectTransform fizz = null!;
    Text fizzText = null!;
    Image flash = null!;
    RectTransform card = null!;
    CanvasGroup cardGroup = null!;
    RectTransform badge = null!;

    public override CommercialStyle Style => style;

    public override void Build(RectTransform stage)
    {
        var s = stage.Transform;
        var scale = SoraSodaArt.SkyScale;
        Picture(s, "Sky", SoraSodaArt.Sky, Vector2.Zero, scale);
        Picture(s, "Tower", SoraSodaArt.Tower, new Vector2(0f, -128f + 18f), scale);
        cloudA = Picture(s, "Cloud A", SoraSodaArt.Cloud, new Vector2(-100f, 240f), 3f);
        cloudB = Picture(s, "Cloud B", SoraSodaArt.Cloud, new Vector2(90f, 170f), 2f);

        for (var i = 0; i < BubbleCount; i++)
        {
            bubbles[i] = Picture(s, $"Bubble {i:00}", SoraSodaArt.Bubble, new Vector2(BottleX, BottleTop), 2f);
            bubbleImages[i] = bubbles[i].GetComponent<Image>()!;
        }
        bottle = Picture(s, "Bottle", SoraSodaArt.Bottle, new Vector2(BottleX, BottleRestY), scale);

        copy = UIObjects.NewRect("Copy", s, new Vector2(340f, 40f), new Vector2(0f, 150f)).AddText(Copy, 32, Palette.White);
        copy.OutlineColor = Palette.Outline;

        fizz = UIObjects.NewRect("Fizz", s, new Vector2(300f, 56f), new Vector2(40f, 40f));
        fizz.Transform.LocalRotation = 6f;
        fizzText = fizz.AddText(Fizz, 48, Palette.Gold);
        fizzText.OutlineColor = Palette.Outline;
        fizzText.OutlineWidth = 2;
        ReadOnlySpan<Vector2> around = stackalloc Vector2[] { new(-78f, 70f), new(152f, 14f), new(-56f, 4f), new(140f, 82f) };
        for (var i = 0; i < twinkles.Length; i++) twinkles[i] = Picture(s, $"Twinkle {i}", SoraSodaArt.Twinkle, around[i], 3f);

        card = UIObjects.NewRect("End card", s, new Vector2(300f, 150f), new Vector2(0f, 150f));
        card.AddImage(UiArt.Frame, type: ImageType.Sliced).RaycastTarget = false;
        cardGroup = card.GameObject.AddComponent<CanvasGroup>();
        UIObjects.NewRect("Name", card.Transform, new Vector2(280f, 52f), new Vector2(0f, 18f)).AddText(ProductName, 48, Palette.White);
        UIObjects.NewRect("Tagline", card.Transform, new Vector2(280f, 20f), new Vector2(0f, -36f)).AddText(Tagline, 16, Palette.Accent);
        badge = UIObjects.NewRect("New", card.Transform, new Vector2(64f, 64f), new Vector2(128f, 62f));
        badge.AddImage(UiArt.Disc, Palette.Red).RaycastTarget = false;
        UIObjects.NewStretched("Label", badge.Transform).AddText(NewBadge, 16, Palette.White);

        flash = UIObjects.NewStretched("Flash", s).AddImage(null, Color.Transparent);
        flash.RaycastTarget = false;
    }

    static RectTransform Picture(Transform parent, string name, Sprite sprite, Vector2 at, float scale)
    {
        var rt = UIObjects.NewRect(name, parent, new Vector2(sprite.Width * scale, sprite.Height * scale), at);
        rt.AddImage(sprite).RaycastTarget = false;
        return rt;
    }

    public override void Pose(float time, float length)
    {
        // Work in the five-second timeline whatever the length.
        var t = length > 0f ? time * 5f / length : 5f;

        cloudA.AnchoredPosition = new Vector2(-100f - 10f * t, 240f);
        cloudB.AnchoredPosition = new Vector2(90f - 6f * t, 170f);

        // The bottle falls, bounces on the road, then sways as it fizzes.
        var drop = Math.Clamp(t / 0.9f, 0f, 1f);
        bottle.AnchoredPosition = new Vector2(BottleX, MathHelper.Lerp(480f, BottleRestY, BounceOut(drop)));
        bottle.Transform.LocalRotation = t < 0.9f ? 0f : 4f * MathF.Sin((t - 0.9f) * 5f) * MathF.Max(0f, 1f - (t - 0.9f) / 3f);

        for (var i = 0; i < BubbleCount; i++) PoseBubble(i, t);

        copy.Color = Palette.WithAlpha(Palette.White, Ramp(t, 0.3f, 0.7f) * (1f - Ramp(t, 3.0f, 3.3f)));
        copy.OutlineColor = Palette.WithAlpha(Palette.Outline, copy.Color.A / 255f);

        // "シュワッ！" pops in with an overshoot and settles at exactly 1:1, where the pixel font is sharp.
        var fizzOn = t >= 1.5f && t < 3.3f;
        var pop = Math.Clamp((t - 1.5f) / 0.3f, 0f, 1f);
        var size = fizzOn ? (pop < 1f ? BackOut(pop) : 1f) : 0f;
        fizz.Transform.LocalScale = new Vector3(size, size, 1f);
        for (var i = 0; i < twinkles.Length; i++)
        {
            var k = fizzOn ? 0.6f + 0.4f * MathF.Sin(t * 9f + i * 1.7f) : 0f;
            twinkles[i].Transform.LocalScale = new Vector3(k, k, 1f);
        }
        var f = 1f - Math.Clamp((t - 1.5f) / 0.25f, 0f, 1f);
        flash.Color = Palette.WithAlpha(Palette.White, t >= 1.5f ? 0.7f * f : 0f);

        // The end card rises in and the badge rocks.
        var enter = Math.Clamp((t - 3.3f) / 0.35f, 0f, 1f);
        cardGroup.Alpha = enter;
        card.AnchoredPosition = new Vector2(0f, MathHelper.Lerp(60f, 150f, BackOut(enter)));
        badge.Transform.LocalRotation = 10f * MathF.Sin(t * 6f);
    }

    void PoseBubble(int i, float t)
    {
        var start = 0.9f + i * 0.08f;
        if (t < start)
        {
            bubbleImages[i].Color = Color.Transparent;
            return;
        }
        var speed = 0.45f + (i % 4) * 0.12f;
        var phase = ((t - start) * speed + i / (float)BubbleCount) % 1f;
        var side = i % 2 == 0 ? -1f : 1f;
        var x = side * (6f + phase * (30f + (i % 3) * 22f)) + 5f * MathF.Sin(t * 4f + i);
        bubbles[i].AnchoredPosition = new Vector2(BottleX + x, BottleTop + phase * 300f);
        var b = 0.7f + (i % 3) * 0.5f;
        bubbles[i].Transform.LocalScale = new Vector3(b, b, 1f);
        bubbleImages[i].Color = Palette.WithAlpha(Color.White, 0.9f * (1f - phase));
    }

    static float Ramp(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0f, 1f);

    static float BackOut(float x)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        var u = x - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }

    static float BounceOut(float x)
    {
        const float n = 7.5625f, d = 2.75f;
        if (x < 1f / d) return n * x * x;
        if (x < 2f / d) { x -= 1.5f / d; return n * x * x + 0.75f; }
        if (x < 2.5f / d) { x -= 2.25f / d; return n * x * x + 0.9375f; }
        x -= 2.625f / d;
        return n * x * x + 0.984375f;
    }
}
