using Microsoft.Xna.Framework;

namespace Towerward.Content.Ads;

/// <summary>
/// Our five-second spot for a drone delivery service: under the night sky a drone carries its crate over the road,
/// lets it down, the box pops open with a heart and a shout, and the end card names the service. Times are for
/// a five-second run and stretch with other lengths.
/// </summary>
public sealed class SorabinFilm : SpotFilm
{
    public static string Copy => Tr.Get("ads.delivery_copy");
    public static string Pop => Tr.Get("ads.delivery_pop");
    public static string ProductName => Tr.Get("ads.delivery_name");
    public static string Tagline => Tr.Get("ads.delivery_tagline");
    public static string Badge => Tr.Get("ads.delivery_badge");

    public static IEnumerable<string> Texts => new[] { Copy, Pop, ProductName, Tagline, Badge };

    const float DropX = 30f;
    const float GroundY = -190f;

    static readonly CommercialStyle style = HouseStyle(Palette.SkyNight, Palette.Gold);

    RectTransform drone = null!;
    RectTransform rotorL = null!, rotorR = null!;
    Image rotorLImage = null!, rotorRImage = null!;
    RectTransform crate = null!;
    RectTransform rope = null!;
    RectTransform heart = null!;
    Image heartImage = null!;
    RectTransform pop = null!;
    Sprite[] rotors = null!;

    public override CommercialStyle Style => style;

    public override void Build(RectTransform stage)
    {
        var s = stage.Transform;
        Sky(s, CommercialArt.NightRoad);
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

        CopyLine(s, Copy, 200f, fadeIn: 0.2f);
        pop = Shout(s, "Pop", Pop, TextSize.Display, Box.Centred(200f, 72f, DropX + 60f, GroundY + 90f), Palette.Gold, tilt: -8f);
        Card(s, new EndCard(ProductName, TextSize.Display, Tagline, Palette.Accent, "Express", Badge, 56f, Palette.Accent, Palette.Outline));
    }


    public override void Pose(float time, float length)
    {
        var t = Timeline(time, length);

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

        PoseCopyLine(t);
        PoseCard(t, overshoot: false, rock: 8f, rockSpeed: 6f);
    }


}
