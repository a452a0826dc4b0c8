/*
 * Checks what a UI canvas draws, and in what order, without touching pixels. A test builds its
 * objects in the UiScene.Start callback, runs one frame, then hands Canvas.Draw a Recorder that
 * turns the calls it receives into strings. Those strings are compared exactly, so their format is
 * part of the expected values.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Tests.UI;

public class CanvasDrawTests
{
    /// <summary>Writes down what a canvas asks to draw.</summary>
    sealed class Recorder : IDrawContext
    {
        public readonly List<string> Calls = new();
        public void DrawSprite(Sprite sprite, in Matrix world, Color color, bool flipX = false, bool flipY = false) => Calls.Add("sprite");
        public void DrawCanvas(Sprite sprite, Rectangle sourceInSprite, RectangleF destination, Color color) => Calls.Add("canvas");
        public void DrawCanvasQuad(Sprite sprite, Rectangle sourceInSprite, in Matrix localToCanvas, RectangleF localRect, Color color)
        {
            // Moves the rectangle's corner into canvas coordinates, while the size is written as
            // given, before the matrix. A scale in the matrix would therefore show in the position
            // only.
            var at = Vector2.Transform(new Vector2(localRect.X, localRect.Y), localToCanvas);
            Calls.Add($"quad {sprite.Name} {sourceInSprite.X},{sourceInSprite.Y},{sourceInSprite.Width}x{sourceInSprite.Height} at {at.X},{at.Y} {localRect.Width}x{localRect.Height} a{color.A}");
        }
        /// <summary>
        /// Three points make one triangle, so this records the number of triangles and not their
        /// shape.
        /// </summary>
        public void DrawCanvasTriangles(Sprite sprite, ReadOnlySpan<Vector2> canvasPoints, ReadOnlySpan<Vector2> spriteUv, Color color) =>
            Calls.Add($"triangles {canvasPoints.Length / 3}");
        public void DrawText(string text, int start, int length, int fontSize, in Matrix localToCanvas, Vector2 localTopLeft, Color color) =>
            Calls.Add($"text {text.Substring(start, length)}");
        public void PushClip(RectangleF canvasRect) => Calls.Add($"clip {canvasRect.X},{canvasRect.Y} {canvasRect.Width}x{canvasRect.Height}");
        public void PopClip() => Calls.Add("unclip");
    }

    [Fact]
    public void A_canvas_draws_parents_before_children_in_sibling_order_with_clips_and_group_alpha()
    {
        // Set inside the callback, so it may be used only after Start has run it.
        Canvas canvas = null!;
        using var g = UiScene.Start(c =>
        {
            canvas = c;
            var panel = UIObjects.NewRect("Panel", c.Transform, new Vector2(100f, 60f));
            panel.AddImage(null);
            // Half of 255 is 127.5, recorded as a128 for the panel's own image.
            panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            panel.GameObject.AddComponent<RectMask>();
            UIObjects.NewStretched("Label", panel.Transform).AddText("ゴミ");
            // A half turn between the middles of two opposite edges passes two corners, which
            // takes three triangles around the centre.
            var gauge = UIObjects.NewRect("Gauge", panel.Transform, new Vector2(20f, 20f)).AddImage(null, type: ImageType.Filled);
            gauge.FillMethod = FillMethod.Radial360;
            gauge.FillAmount = 0.5f;
            UIObjects.NewRect("Hidden", panel.Transform, new Vector2(20f, 20f)).AddImage(null).GameObject.SetActive(false);
            // A child of the canvas and not of the panel, so it comes after the clip is lifted and
            // keeps its full alpha of 255.
            UIObjects.NewRect("After", c.Transform, new Vector2(10f, 10f)).AddImage(null);
        });
        g.Run();
        var recorder = new Recorder();
        canvas.Draw(recorder);
        // The panel's own image comes before its clip, which encloses only the children. Hidden
        // leaves no entry. Images without a sprite are drawn with the 1x1 sprite "white".
        Assert.Equal(new[]
        {
            "quad white 0,0,1x1 at 130,290 100x60 a128",
            "clip 130,290 100x60",
            "text ゴミ",
            "triangles 3",
            "unclip",
            "quad white 0,0,1x1 at 175,315 10x10 a255",
        }, recorder.Calls);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_middle()
    {
        Canvas canvas = null!;
        using var g = UiScene.Start(c =>
        {
            canvas = c;
            // The borders take 2 pixels left and right and 1 above and below, which leaves a 2x4
            // middle of the 6x6 sprite. In the 40x20 frame that middle grows to 36x18.
            var sprite = Atlas.Add("test_slice", 6, 6, new Color[36], border: new SpriteBorder(2, 1, 2, 1));
            UIObjects.NewRect("Frame", c.Transform, new Vector2(40f, 20f), Vector2.Zero, Vector2.Zero, Vector2.Zero).AddImage(sprite, type: ImageType.Sliced);
        });
        g.Run();
        var recorder = new Recorder();
        canvas.Draw(recorder);
        Assert.Equal(9, recorder.Calls.Count);
        // Canvas y grows upwards while sprite y grows downwards, so the sprite's top row lands at
        // 20 - 1 = 19. The nine pieces come row by row from the top.
        Assert.Equal("quad test_slice 0,0,2x1 at 0,19 2x1 a255", recorder.Calls[0]);     // top left corner
        Assert.Equal("quad test_slice 2,1,2x4 at 2,1 36x18 a255", recorder.Calls[4]);    // the middle
        Assert.Equal("quad test_slice 4,5,2x1 at 38,0 2x1 a255", recorder.Calls[8]);     // bottom right corner
    }
}
