/*
 * Builds one fixed screen of widgets in a headless game and times a frame of it under simulated
 * touch. Benchmarks hands out Setup, which registers the scene, starts the game on it and returns
 * the closure that is the measured frame. That closure and Teardown share the static game field,
 * so the closure must not run once Teardown has cleared it.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Bench;

/// <summary>
/// One frame of a HUD-sized canvas (about forty widgets: frames, labels, gauges, buttons, a slider and a scrolling
/// list) with a finger dragging over it: touch routing, the engine frame and the canvas walk that lays out and
/// submits every widget to a draw context that discards it (the GPU's share is not measured here).
/// </summary>
public static class UiBench
{
    public static IEnumerable<Program.Benchmark> Benchmarks()
    {
        yield return new("ui: canvas of 40 widgets, frame", Setup, 5000, Teardown);
    }

    static HeadlessGame? game;

    sealed class Discard : IDrawContext
    {
        public void DrawSprite(Sprite sprite, in Matrix world, Color color, bool flipX = false, bool flipY = false) { }
        public void DrawCanvas(Sprite sprite, Rectangle sourceInSprite, RectangleF destination, Color color) { }
    }

    static Action Setup()
    {
        // Filled in by the scene builder below and captured by the returned closure, so the scene
        // must have been built before the first measured frame draws.
        Canvas canvas = null!;
        Content.GameContent.ExtraScenes["bench-ui"] = () =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            canvas = UIObjects.NewCanvas();
            var root = canvas.Transform;
            for (var i = 0; i < 6; i++)
            {
                // Three columns by two rows: i = 4 gives column 1, row 1, so the panel sits at (0,
                // 230).
                var panel = UIObjects.NewRect($"Panel{i}", root, new Vector2(100f, 40f), new Vector2(-120f + (i % 3) * 120f, 280f - (i / 3) * 50f));
                panel.AddImage(Atlas.White, Color.DarkSlateBlue, ImageType.Sliced);
                UIObjects.NewStretched("Label", panel.Transform, 4f, 4f, 4f, 4f).AddText($"{i * 1000}m", 16, Color.White);
                var gauge = UIObjects.NewRect("Gauge", panel.Transform, new Vector2(90f, 4f), new Vector2(0f, -16f)).AddImage(null, Color.Gold, ImageType.Filled);
                gauge.FillAmount = 0.3f + 0.1f * i;
            }
            var timer = UIObjects.NewRect("Timer", root, new Vector2(48f, 48f), new Vector2(140f, -250f)).AddImage(null, Color.Gold, ImageType.Filled);
            timer.FillMethod = FillMethod.Radial360;
            timer.FillAmount = 0.6f;
            for (var i = 0; i < 4; i++)
            {
                var b = UIObjects.NewRect($"Button{i}", root, new Vector2(70f, 30f), new Vector2(-130f + i * 85f, -280f));
                b.AddImage(null, Color.SkyBlue);
                b.GameObject.AddComponent<Button>();
                UIObjects.NewStretched("Label", b.Transform).AddText("ボタン", 16, Color.Black);
            }
            var track = UIObjects.NewRect("Slider", root, new Vector2(200f, 12f), new Vector2(0f, -220f));
            track.AddImage(null, Color.Gray);
            var fill = UIObjects.NewStretched("Fill", track.Transform);
            fill.AddImage(null, Color.Cyan);
            var slider = track.GameObject.AddComponent<Slider>();
            slider.FillRect = fill;
            var view = UIObjects.NewRect("List", root, new Vector2(240f, 240f), new Vector2(0f, 20f));
            view.AddImage(null, Color.DimGray);
            // Twelve rows of 40 make the content 480 high inside a 240 high view, so half of it
            // overflows and the drag has something to scroll.
            var content = UIObjects.NewRect("Content", view.Transform, new Vector2(0f, 12 * 40f), anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f));
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = new Vector2(1f, 1f);
            for (var i = 0; i < 12; i++)
            {
                // Rows step down by 40 and are 36 high, leaving gaps of 4; the last one sits at
                // -460, still within the content's 480.
                var cell = UIObjects.NewRect($"Cell{i}", content.Transform, new Vector2(220f, 36f), new Vector2(0f, -20f - i * 40f), new Vector2(0.5f, 1f));
                cell.AddImage(null, Color.LightGray);
                cell.GameObject.AddComponent<Button>();
            }
            var scroll = view.GameObject.AddComponent<ScrollRect>();
            scroll.Content = content;
        };
        game = new HeadlessGame("bench-ui");
        // These two frames run before the closure is returned, so they stay outside the measured
        // action.
        game.Run(2);
        var discard = new Discard();
        var frame = 0;
        return () =>
        {
            // A finger goes down on the list, drags it for a while, lifts, and starts again.
            var phase = frame++ % 40;
            // A triangle wave at fixed x: y climbs from 300 at phase 0 to 380 at phase 20, then
            // falls to 304 at phase 39, where the finger lifts.
            var at = new Vector2(180f, 300f + (phase < 20 ? phase : 40 - phase) * 4f);
            if (phase == 39) game.Release(at);
            else game.Press(at);
            // The touch is set first so this frame can route it; the canvas is then drawn
            // explicitly, which puts the widget walk inside the measured action.
            game.Run();
            canvas.Draw(discard);
        };
    }

    static void Teardown()
    {
        game?.Dispose();
        game = null;
    }
}
