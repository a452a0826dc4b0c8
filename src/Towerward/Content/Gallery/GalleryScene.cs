/*
 * Builds a demo screen in one pass: camera, world strip, then a canvas whose panel is filled
 * section by section. Register hands Build to SceneManager under Name, and Build calls the section
 * methods with the panel's transform, so each places its pieces by offsets from the panel's top
 * edge or corners. The gauges, bar and list are fixed samples; the plain button keeps its press
 * count in a closure, and the commercial button is driven by a GalleryAdButton component. Texts
 * gathers the strings for the font check and has to grow along with any new label.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Content.Gallery;

/// <summary>
/// Every kind of piece the panels are made of, on one screen: a nine-slice panel with labels, a round gauge
/// and a bar both at half, a slider, buttons (one plays a commercial) and a scroll list; below the panel, a fountain
/// of particles and a bouncing ball on the road. <c>--scene gallery</c> opens it.
/// </summary>
public static class GalleryScene
{
    public const string Name = "gallery";

    /// <summary>
    /// Looked up again at each read, unlike the constant HpLabel. A label built from it holds the
    /// string it was given then, so a later change of text shows only once the scene is built
    /// again.
    /// </summary>
    public static string Title => Tr.Get("gallery.title");
    public static string Subtitle => Tr.Get("gallery.subtitle");
    public const string HpLabel = "HP 50/100";
    public static string VolumeLabel => Tr.Get("gallery.volume");
    public static string ButtonLabel => Tr.Get("gallery.button");
    public static string AdButtonLabel => Tr.Get("gallery.commercial_button");
    public static string ParticlesLabel => Tr.Get("gallery.particles");
    public static string BallLabel => Tr.Get("gallery.bounce");

    /// <summary>
    /// Each read makes a new array with fresh lookups, so code that needs the count and the entries
    /// to agree should read it once and keep the result, as BuildList does.
    /// </summary>
    static string[] ListItems =>
    [
        Tr.Get("gallery.sample_bottle"), Tr.Get("gallery.sample_can"), Tr.Get("gallery.sample_umbrella"), Tr.Get("gallery.sample_bear"),
        Tr.Get("gallery.sample_battery"), Tr.Get("gallery.sample_letter"), Tr.Get("gallery.sample_camera"), Tr.Get("gallery.sample_gear"),
        Tr.Get("gallery.sample_book"), Tr.Get("gallery.sample_screw"),
    ];

    /// <summary>Every text the gallery can show, for the font check.</summary>
    public static IEnumerable<string> Texts =>
        new[] { Title, Subtitle, HpLabel, VolumeLabel, ButtonLabel, AdButtonLabel, ParticlesLabel, BallLabel, "50%", Pressed(999), "No.00" }
            .Concat(ListItems).Concat(GalleryAdButton.Texts);

    /// <summary>
    /// Only stores the builder under the name. GameContent.Register calls this again after every
    /// engine reset, so it must stay free of scene objects and other lasting effects.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, Build);

    /// <summary>
    /// Given to NewRect twice in a row to fix a piece to the parent's top middle or top left. With
    /// these, a negative y offset moves a piece down: the title at -12 sits 12 below the panel's
    /// upper edge.
    /// </summary>
    static readonly Vector2 top = new(0.5f, 1f);
    static readonly Vector2 topLeft = new(0f, 1f);

    static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().BackgroundColor = Palette.SkyDay;
        GalleryWorld.Build();

        var canvas = UIObjects.NewCanvas();
        // The panel hangs 10 below the top of the canvas and is 450 high, which leaves the lower
        // part of the screen to the road, ball and fountain. Making it taller would cover them.
        var panel = UIObjects.NewRect("Panel", canvas.Transform, new Vector2(340f, 450f), new Vector2(0f, -10f), top, top);
        panel.AddImage(UiArt.Frame, type: ImageType.Sliced);
        var p = panel.Transform;

        UIObjects.NewRect("Title", p, new Vector2(300f, 40f), new Vector2(0f, -12f), top, top).AddText(Title, 32, Palette.White);
        UIObjects.NewRect("Subtitle", p, new Vector2(300f, 16f), new Vector2(0f, -56f), top, top).AddText(Subtitle, 16, Palette.Accent);

        BuildGauges(p);
        BuildSlider(p);
        BuildButtons(p);
        BuildList(p);

        // Captions for the world below the panel, on the road.
        UIObjects.NewRect("Particles label", canvas.Transform, new Vector2(120f, 16f), new Vector2(-96f, 14f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f))
            .AddText(ParticlesLabel, 16, Palette.Outline);
        UIObjects.NewRect("Ball label", canvas.Transform, new Vector2(120f, 16f), new Vector2(96f, 14f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f))
            .AddText(BallLabel, 16, Palette.Outline);
    }

    static void BuildGauges(Transform p)
    {
        // A round gauge at half, with its reading on it.
        var gauge = UIObjects.NewRect("Round gauge", p, new Vector2(64f, 64f), new Vector2(24f, -84f), topLeft, topLeft);
        gauge.AddImage(UiArt.Disc, Palette.Shadow);
        // Inset by 3 on every side, so 58 of the gauge's 64 are filled and the darker disc behind
        // shows as a rim.
        var radial = UIObjects.NewStretched("Fill", gauge.Transform, 3f, 3f, 3f, 3f).AddImage(UiArt.Disc, Palette.Gold, ImageType.Filled);
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = FillOrigin.Top;
        // The "50%" text is written out by hand, not worked out from this amount, so the two have
        // to be changed together.
        radial.FillAmount = 0.5f;
        var reading = UIObjects.NewStretched("Reading", gauge.Transform).AddText("50%", 16, Palette.White);
        reading.OutlineColor = Palette.Outline;

        // A bar at half, in a well.
        UIObjects.NewRect("HP label", p, new Vector2(200f, 16f), new Vector2(104f, -88f), topLeft, topLeft)
            .AddText(HpLabel, 16, Palette.White, TextAnchor.MiddleLeft);
        var well = UIObjects.NewRect("HP bar", p, new Vector2(212f, 22f), new Vector2(104f, -110f), topLeft, topLeft);
        well.AddImage(UiArt.Well, type: ImageType.Sliced);
        // The inset of 3 leaves 206 by 16 inside the 212 by 22 well; at a half fill the mint part
        // is 103 wide. HpLabel states the same half as fixed text.
        var bar = UIObjects.NewStretched("Fill", well.Transform, 3f, 3f, 3f, 3f).AddImage(null, Palette.Mint, ImageType.Filled);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = 0.5f;
        bar.RaycastTarget = false;
    }

    static void BuildSlider(Transform p)
    {
        UIObjects.NewRect("Volume label", p, new Vector2(100f, 16f), new Vector2(24f, -166f), topLeft, topLeft)
            .AddText(VolumeLabel, 16, Palette.White, TextAnchor.MiddleLeft);
        // Sets the starting position without raising the slider's change callback, so building the
        // scene does not count as the user moving it.
        Widgets.Slider(p, "Slider", Box.Pinned(Box.TopLeft, 200f, 12f, 116f, -168f)).SetValueWithoutNotify(0.7f);
    }

    static void BuildButtons(Transform p)
    {
        var plain = UIObjects.NewRect("Button", p, new Vector2(136f, 36f), new Vector2(24f, -196f), topLeft, topLeft);
        plain.AddImage(UiArt.Button, type: ImageType.Sliced);
        var plainLabel = UIObjects.NewStretched("Label", plain.Transform).AddText(ButtonLabel, 16, Palette.Outline);
        // Captured by the click handler below, so the count lives as long as that button does and
        // starts from zero with each build of the scene.
        var presses = 0;
        plain.GameObject.AddComponent<Button>().OnClick = () =>
        {
            // Stops at 999, the widest count that Texts lists through Pressed(999). The 1000th
            // press leaves the label at ×999.
            presses = Math.Min(presses + 1, 999);
            plainLabel.Value = Pressed(presses);
        };

        // Fixed to the right edge instead of the left: in the 340 wide panel it runs from 168 to
        // 316, which leaves a gap of 8 after the plain button's end at 160.
        var ad = UIObjects.NewRect("Commercial button", p, new Vector2(148f, 36f), new Vector2(-24f, -196f), new Vector2(1f, 1f), new Vector2(1f, 1f));
        ad.AddImage(UiArt.Button, type: ImageType.Sliced);
        UIObjects.NewStretched("Label", ad.Transform).AddText(AdButtonLabel, 16, Palette.Outline);
        var status = UIObjects.NewRect("Commercial status", p, new Vector2(292f, 16f), new Vector2(0f, -240f), top, top)
            .AddText(GalleryAdButton.Loading, 16, Palette.Mist);
        // The component is attached before its Button and Status are assigned, so code that runs
        // during AddComponent cannot count on either of them. The status line already shows the
        // loading text by then.
        var adButton = ad.GameObject.AddComponent<GalleryAdButton>();
        adButton.Button = ad.GameObject.AddComponent<Button>();
        adButton.Status = status;
    }

    /// <summary>
    /// Shared by the click handler and Texts, so the font check sees the very format the button
    /// shows.
    /// </summary>
    static string Pressed(int presses) => $"{ButtonLabel} ×{presses}";

    static void BuildList(Transform p)
    {
        // Read once, so the row count passed on and the names looked up by index come from the
        // same array.
        var listItems = ListItems;
        DemoScrollList.Build(p, new Vector2(292f, 166f), listItems.Length, 34f, (i, cell) =>
        {
            // Even rows keep the button art's own colours and odd rows are tinted, which makes
            // neighbouring rows easy to tell apart.
            cell.AddImage(UiArt.Button, i % 2 == 0 ? Color.White : Palette.Mist, ImageType.Sliced);
            var name = listItems[i];
            cell.GameObject.AddComponent<Button>().OnClick = () => Log.Info($"gallery: {name}");
            // The number counts from one and is padded to two digits: index 0 reads No.01 and
            // index 9 reads No.10.
            UIObjects.NewStretched("Label", cell.Transform, 10f, 0f, 10f, 0f).AddText($"No.{i + 1:00}  {name}", 16, Palette.Outline, TextAnchor.MiddleLeft);
        });
    }
}
