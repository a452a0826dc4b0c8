/*
 * Registers a scene under a fixed name and, when it is loaded, builds it in one pass: a camera, a
 * canvas and a single panel holding the sample widgets. Nothing here runs per frame; afterwards
 * the screen changes only through the slider's handler, which writes to the gauge's fill, and the
 * list buttons, which write to the log. The slider and list come from small helpers that the build
 * method calls after the gauge exists.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Content.Workbench;

/// <summary>
/// The widget sampler: one panel with a nine-slice frame, text, a half-filled round gauge driven by a
/// slider, and a scrolling list of buttons. Used to check the canvas by eye and in tests.
/// </summary>
public static class UiDemoScene
{
    public const string Name = "ui-demo";

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().BackgroundColor = Palette.SkyDay;

        var canvas = UIObjects.NewCanvas();
        var panel = UIObjects.NewRect("Panel", canvas.Transform, new Vector2(320f, 580f));
        panel.AddImage(UiArt.Frame, type: ImageType.Sliced);
        panel.GameObject.AddComponent<CanvasGroup>();

        // Anchor and pivot are both top centre, so y is the drop from the panel's top edge to the
        // element's own top. This title covers 12 to 60, which leaves a gap of 2 before the
        // subtitle at 62.
        var title = UIObjects.NewRect("Title", panel.Transform, new Vector2(280f, 48f), new Vector2(0f, -12f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        title.AddText(Tr.Get("workbench.demo_title"), 32, Palette.White);
        var subtitle = UIObjects.NewRect("Subtitle", panel.Transform, new Vector2(280f, 24f), new Vector2(0f, -62f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        subtitle.AddText(Tr.Get("workbench.demo_subtitle"), 16, Palette.Accent);

        // A round gauge at half, with its reading beside it.
        var gauge = UIObjects.NewRect("Gauge", panel.Transform, new Vector2(64f, 64f), new Vector2(-100f, -92f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        gauge.AddImage(UiArt.Disc, Palette.Shadow);
        // The gold disc stretches over the dark one, so whatever part is not filled shows as
        // shadow.
        var fill = UIObjects.NewStretched("Fill", gauge.Transform).AddImage(UiArt.Disc, Palette.Gold, ImageType.Filled);
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillAmount = 0.5f;
        var reading = UIObjects.NewRect("Reading", panel.Transform, new Vector2(180f, 64f), new Vector2(40f, -92f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f))
            .AddText(Tr.Get("workbench.demo_reading"), 16, Palette.White, TextAnchor.MiddleLeft);
        reading.LineSpacing = 4f;

        var slider = BuildSlider(panel.Transform, new Vector2(0f, -178f));
        slider.OnValueChanged = v => fill.FillAmount = v;
        // Set without running the handler above, so this 0.5 must match the fill amount given to
        // the gauge.
        slider.SetValueWithoutNotify(0.5f);

        var wrapped = UIObjects.NewRect("Story", panel.Transform, new Vector2(272f, 56f), new Vector2(0f, -206f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f))
            .AddText(Tr.Get("workbench.demo_story"), 16, Palette.White, TextAnchor.UpperLeft);
        wrapped.WordWrap = true;

        BuildList(panel.Transform);
    }

    static Slider BuildSlider(Transform parent, Vector2 position) =>
        Widgets.Slider(parent, "Slider", Box.Pinned(Box.Top, 240f, 12f, position.X, position.Y));

    static void BuildList(Transform parent) =>
        DemoScrollList.Build(parent, new Vector2(272f, 260f), 12, 40f, (i, cell) =>
        {
            cell.AddImage(UiArt.Button, type: ImageType.Sliced);
            // Each handler captures its own cell's index, so cell 3 logs "cell 03 pressed".
            cell.GameObject.AddComponent<Button>().OnClick = () => Log.Info($"ui-demo: cell {i:00} pressed");
            UIObjects.NewStretched("Label", cell.Transform, 10f, 0f, 10f, 0f).AddText(Tr.Format("workbench.demo_cell", i), 16, Palette.Outline, TextAnchor.MiddleLeft);
        });
}
