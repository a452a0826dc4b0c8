/*
 * Presses, drags and assigns a Slider in one headless scene and checks that value, fill, handle
 * and reports stay in step, each step starting from the value the last one left.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Engine.Tests.UI;

public class SliderTests
{
    [Fact]
    public void Pressing_and_dragging_set_the_value_under_the_finger_and_report_each_change()
    {
        Slider slider = null!;
        RectTransform fill = null!, handle = null!;
        var reported = new List<float>();
        using var g = UiScene.Start(canvas =>
        {
            // 200 px wide, from x = 80 to x = 280 on screen.
            var track = UIObjects.NewRect("Slider", canvas.Transform, new Vector2(200f, 20f));
            track.AddImage(null);
            fill = UIObjects.NewStretched("Fill", track.Transform);
            handle = UIObjects.NewRect("Handle", track.Transform, new Vector2(10f, 30f));
            handle.AddImage(null);
            slider = track.GameObject.AddComponent<Slider>();
            slider.FillRect = fill;
            slider.HandleRect = handle;
            slider.OnValueChanged = reported.Add;
        });
        g.Run();
        // The finger is 50 into a track of 200, so the value is 50 / 200 = 0.25. The move to 230
        // gives 150 / 200 = 0.75.
        g.Press(new Vector2(130f, 320f));
        g.Run();
        Assert.Equal(0.25f, slider.Value, 4);
        g.MoveTo(new Vector2(230f, 330f));
        g.Run();
        Assert.Equal(0.75f, slider.Value, 4);
        g.MoveTo(new Vector2(400f, 330f));                  // past the end: clamped
        g.Run();
        g.Release(new Vector2(400f, 330f));
        g.Run();
        Assert.Equal(1f, slider.Value);
        // Three reports also show that the release at the clamped end added none, since the value
        // was already 1.
        Assert.Equal(new[] { 0.25f, 0.75f, 1f }, reported.Select(v => MathF.Round(v, 4)));
        Assert.Equal(new Vector2(1f, fill.AnchorMax.Y), fill.AnchorMax);
        Assert.Equal(280f, handle.CanvasRect.Center.X, 3);

        // The silent setter moves the handle but reports nothing. Assigning the same value again
        // is no change, so the count stays at 3.
        slider.SetValueWithoutNotify(0.5f);
        slider.Value = 0.5f;
        Assert.Equal(3, reported.Count);
        Assert.Equal(180f, handle.CanvasRect.Center.X, 3);

        slider.Interactable = false;
        // On a working slider this tap would give (100 - 80) / 200 = 0.1.
        g.Tap(new Vector2(100f, 320f));
        Assert.Equal(0.5f, slider.Value);
    }
}
