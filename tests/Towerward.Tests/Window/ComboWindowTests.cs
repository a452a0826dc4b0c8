namespace Towerward.Tests.Window;

/// <summary>The combo list and the milestone banner in the real window, brought up with the developer keys.</summary>
[Collection(nameof(ComboWindowTests))]
public class ComboWindowTests
{
    // What to press, when to look, and the part of the view (from its top left) that must show the panel's colours.
    [WindowTheory]
    [InlineData("F6", 330, 8, 92, 196, 126, "offer rows")]
    [InlineData("F10", 300, 10, 570, 340, 50, "milestone ribbon")]
    public void The_panel_appears_where_it_belongs(string key, int frame, int x0, int y0, int w, int h, string what)
    {
        var png = GameProcess.Screenshot("--skip-opening", "--debug", "--press", key + "@250", "--at-frame", frame.ToString());
        // The rows are panel-dark with a gold edge and gauge; the ribbon is red with gold trims.
        var body = key == "F6" ? Palette.PanelDark : Palette.Red;
        int bodyPixels = 0, goldPixels = 0;
        for (var y = y0; y < y0 + h; y++)
            for (var x = x0; x < x0 + w; x++)
            {
                var p = png.Pixel(x, y);
                if (p == (body.R, body.G, body.B)) bodyPixels++;
                if (p == (Palette.Gold.R, Palette.Gold.G, Palette.Gold.B)) goldPixels++;
            }
        Assert.True(bodyPixels > w * h / 3, $"{what}: {bodyPixels} body pixels of {w * h}");
        Assert.True(goldPixels > 100, $"{what}: {goldPixels} gold pixels");
    }
}
