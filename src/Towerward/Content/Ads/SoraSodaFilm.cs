/*
 * Builds a small UI scene once and then animates it purely from the clock. Build creates the
 * pictures, shout, card and flash and keeps references to the moving ones, so it must run before
 * Pose. Pose turns the run time into a five-second t and sets positions, scales and colours
 * outright from it, with nothing accumulated between calls, so any moment can be posed in any
 * order. Copy line and end card come from SpotFilm, and CommercialReel creates the film and
 * collects its Texts.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Content.Ads;

/// <summary>
/// Our five-second spot for a made-up soda: the bottle drops onto the road under the morning sky, fizzes with a shout,
/// and the end card names it. Times below are for a five-second run and stretch with other lengths.
/// </summary>
public sealed class SoraSodaFilm : SpotFilm
{
    public static string Copy => Tr.Get("ads.soda_copy");
    public static string Fizz => Tr.Get("ads.soda_fizz");
    public static string ProductName => Tr.Get("ads.soda_name");
    public static string Tagline => Tr.Get("ads.soda_tagline");
    public static string NewBadge => Tr.Get("ads.soda_badge");

    /// <summary>
    /// CommercialReel joins this list with those of the other spots, so a new string shown here
    /// belongs in it too.
    /// </summary>
    public static IEnumerable<string> Texts => new[] { Copy, Fizz, ProductName, Tagline, NewBadge };

    const int BubbleCount = 12;
    const float BottleX = -64f;
    const float BottleRestY = -96f;
    /// <summary>
    /// Mouth height where bubbles start: -96 + 62 = -34.
    /// </summary>
    const float BottleTop = BottleRestY + 62f;

    static readonly CommercialStyle style = HouseStyle(Palette.SkyHigh, Palette.Accent);

    readonly RectTransform[] bubbles = new RectTransform[BubbleCount];
    readonly Image[] bubbleImages = new Image[BubbleCount];
    readonly RectTransform[] twinkles = new RectTransform[4];
    RectTransform bottle = null!;
    RectTransform cloudA = null!, cloudB = null!;
    RectTransform fizz = null!;
    Image flash = null!;

    public override CommercialStyle Style => style;

    public override void Build(RectTransform stage)
    {
        var s = stage.Transform;
        var scale = SoraSodaArt.SkyScale;
        Sky(s, SoraSodaArt.Sky);
        cloudA = Picture(s, "Cloud A", SoraSodaArt.Cloud, new Vector2(-100f, 240f), 3f);
        cloudB = Picture(s, "Cloud B", SoraSodaArt.Cloud, new Vector2(90f, 170f), 2f);

        for (var i = 0; i < BubbleCount; i++)
        {
            bubbles[i] = Picture(s, $"Bubble {i:00}", SoraSodaArt.Bubble, new Vector2(BottleX, BottleTop), 2f);
            bubbleImages[i] = bubbles[i].GetComponent<Image>()!;
        }
        bottle = Picture(s, "Bottle", SoraSodaArt.Bottle, new Vector2(BottleX, BottleRestY), scale);

        CopyLine(s, Copy, 150f, fadeIn: 0.3f);
        fizz = Shout(s, "Fizz", Fizz, TextSize.Display, Box.Centred(300f, 72f, 40f, 40f), Palette.Gold, tilt: 6f);
        ReadOnlySpan<Vector2> around = stackalloc Vector2[] { new(-78f, 70f), new(152f, 14f), new(-56f, 4f), new(140f, 82f) };
        for (var i = 0; i < twinkles.Length; i++) twinkles[i] = Picture(s, $"Twinkle {i}", SoraSodaArt.Twinkle, around[i], 3f);

        Card(s, new EndCard(ProductName, TextSize.Display, Tagline, Palette.Accent, "New", NewBadge, 64f, Palette.Red, Palette.White));

        // Stretched over the stage, so it must not catch pointer input.
        flash = UIObjects.NewStretched("Flash", s).AddImage(null, Color.Transparent);
        flash.RaycastTarget = false;
    }


    public override void Pose(float time, float length)
    {
        // A length of zero or less gives t = 5, which poses the finished end card.
        var t = Timeline(time, length);

        // The start points repeat those in Build; change both together.
        cloudA.AnchoredPosition = new Vector2(-100f - 10f * t, 240f);
        cloudB.AnchoredPosition = new Vector2(90f - 6f * t, 170f);

        // The bottle falls, bounces on the road, then sways as it fizzes.
        var drop = Math.Clamp(t / 0.9f, 0f, 1f);
        bottle.AnchoredPosition = new Vector2(BottleX, MathHelper.Lerp(480f, BottleRestY, BounceOut(drop)));
        // The sway starts from sin 0, so there is no jump on landing, and Max holds it at zero
        // after 3.9 s instead of letting it grow again.
        bottle.Transform.LocalRotation = t < 0.9f ? 0f : 4f * MathF.Sin((t - 0.9f) * 5f) * MathF.Max(0f, 1f - (t - 0.9f) / 3f);

        for (var i = 0; i < BubbleCount; i++) PoseBubble(i, t);

        PoseCopyLine(t);

        // The fizz's shout pops in with an overshoot and settles at exactly 1:1, where the pixel font is sharp.
        var fizzOn = t >= 1.5f && t < 3.3f;
        var pop = Math.Clamp((t - 1.5f) / 0.3f, 0f, 1f);
        var size = fizzOn ? (pop < 1f ? BackOut(pop) : 1f) : 0f;
        fizz.Transform.LocalScale = new Vector3(size, size, 1f);
        for (var i = 0; i < twinkles.Length; i++)
        {
            // Scale swings between 0.2 and 1, and 1.7 radians per index keeps the twinkles out of
            // step.
            var k = fizzOn ? 0.6f + 0.4f * MathF.Sin(t * 9f + i * 1.7f) : 0f;
            twinkles[i].Transform.LocalScale = new Vector3(k, k, 1f);
        }
        // f is still 1 before 1.5 s, hence the time check below; at 1.625 s alpha is 0.35.
        var f = 1f - Math.Clamp((t - 1.5f) / 0.25f, 0f, 1f);
        flash.Color = Palette.WithAlpha(Palette.White, t >= 1.5f ? 0.7f * f : 0f);

        PoseCard(t, overshoot: true, rock: 10f, rockSpeed: 6f);
    }

    void PoseBubble(int i, float t)
    {
        // Starts are staggered from 0.9 s, the landing, to 1.78 s for bubble 11.
        var start = 0.9f + i * 0.08f;
        if (t < start)
        {
            bubbleImages[i].Color = Color.Transparent;
            return;
        }
        var speed = 0.45f + (i % 4) * 0.12f;
        // Each bubble loops with its own offset: bubble 6 appears at 1.38 s with phase 0.5, 150
        // units above the mouth.
        var phase = ((t - start) * speed + i / (float)BubbleCount) % 1f;
        var side = i % 2 == 0 ? -1f : 1f;
        var x = side * (6f + phase * (30f + (i % 3) * 22f)) + 5f * MathF.Sin(t * 4f + i);
        bubbles[i].AnchoredPosition = new Vector2(BottleX + x, BottleTop + phase * 300f);
        var b = 0.7f + (i % 3) * 0.5f;
        bubbles[i].Transform.LocalScale = new Vector3(b, b, 1f);
        // Alpha reaches zero as phase nears 1, which hides the jump back to the mouth.
        bubbleImages[i].Color = Palette.WithAlpha(Color.White, 0.9f * (1f - phase));
    }



}
