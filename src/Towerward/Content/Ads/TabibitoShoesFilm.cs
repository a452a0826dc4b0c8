using Microsoft.Xna.Framework;

namespace Towerward.Content.Ads;

/// <summary>
/// Our five-second spot for walking boots: at dusk a boot steps along the road toward the tower, leaving footprints
/// to the beat of its shout; the tower comes a little nearer; the end card names the boots. Times are
/// for a five-second run and stretch with other lengths.
/// </summary>
public sealed class TabibitoShoesFilm : SpotFilm
{
    public static string Copy => Tr.Get("ads.shoes_copy");
    public static string Steps => Tr.Get("ads.shoes_steps");
    public static string ProductName => Tr.Get("ads.shoes_name");
    public static string Tagline => Tr.Get("ads.shoes_tagline");
    public static string Badge => Tr.Get("ads.shoes_badge");

    public static IEnumerable<string> Texts => new[] { Copy, Steps, ProductName, Tagline, Badge };

    const int PrintCount = 6;

    static readonly CommercialStyle style = HouseStyle(Palette.Dusk, Palette.Sunset);

    readonly RectTransform[] prints = new RectTransform[PrintCount];
    readonly Image[] printImages = new Image[PrintCount];
    RectTransform tower = null!;
    RectTransform boot = null!;
    RectTransform steps = null!;

    public override CommercialStyle Style => style;

    public override void Build(RectTransform stage)
    {
        var s = stage.Transform;
        tower = Sky(s, CommercialArt.DuskRoad);
        for (var i = 0; i < PrintCount; i++)
        {
            prints[i] = Picture(s, $"Print {i}", CommercialArt.Footprint, PrintAt(i), 3f);
            printImages[i] = prints[i].GetComponent<Image>()!;
        }
        boot = Picture(s, "Boot", CommercialArt.Boot, new Vector2(0f, -220f), 6f);
        CopyLine(s, Copy, 170f, fadeIn: 0.2f);
        steps = Shout(s, "Steps", Steps, TextSize.Title, Box.Centred(200f, 52f, 70f, 40f), Palette.Gold, tilt: 0f);
        Card(s, new EndCard(ProductName, TextSize.Title, Tagline, Palette.Sunset, "Limited", Badge, 56f, Palette.Sunset, Palette.Outline));
    }

    static Vector2 PrintAt(int i) => new((i % 2 == 0 ? -16f : 16f), -290f + i * 26f);


    public override void Pose(float time, float length)
    {
        var t = Timeline(time, length);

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

        PoseCopyLine(t);
        var beat = t is >= 0.8f and < 3.3f ? 1f + 0.15f * MathF.Abs(MathF.Sin(t * MathF.PI * 2f)) : 0f;
        steps.Transform.LocalScale = new Vector3(beat, beat, 1f);

        PoseCard(t, overshoot: false, rock: 8f, rockSpeed: 5f);
    }


}
