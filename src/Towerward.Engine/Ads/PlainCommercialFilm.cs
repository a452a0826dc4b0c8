using Microsoft.Xna.Framework;

namespace Towerward.Engine.Ads;

/// <summary>The film shown when content provides none: a title card with a bar that fills over the spot.</summary>
public sealed class PlainCommercialFilm : CommercialFilm
{
    readonly string titleText;
    Text? title;

    /// <param name="title">The title card's words; the words the game hands the service when none are given.</param>
    public PlainCommercialFilm(string? title = null) => titleText = title ?? AdService.CurrentTexts().PlainTitle;

    /// <summary>The title card's words as the game hands them now, for the font check.</summary>
    public static IEnumerable<string> Texts => new[] { AdService.CurrentTexts().PlainTitle };

    RectTransform? bar;

    public override void Build(RectTransform stage)
    {
        title = UIObjects.NewRect("Title", stage.Transform, new Vector2(320f, 64f), new Vector2(0f, 24f)).AddText(titleText, 32, Color.White);
        var track = UIObjects.NewRect("Track", stage.Transform, new Vector2(240f, 8f), new Vector2(0f, -32f));
        track.AddImage(null, new Color(0x40, 0x40, 0x48)).RaycastTarget = false;
        bar = UIObjects.NewStretched("Bar", track.Transform);
        bar.AddImage(null, Color.White).RaycastTarget = false;
    }

    public override void Pose(float time, float length)
    {
        // A length of zero or less counts as finished, which avoids dividing by zero.
        var t = length > 0f ? Math.Clamp(time / length, 0f, 1f) : 1f;
        // Moving the right anchor sets the width: 3 of 12 seconds gives 0.25, a quarter of the
        // track.
        if (bar != null) bar.AnchorMax = new Vector2(t, 1f);
        // The factor swings between 0.5 and 1, starting at 1, and scales alpha too.
        if (title != null) title.Color = Color.White * (0.75f + 0.25f * MathF.Cos(time * 4f));
    }
}
