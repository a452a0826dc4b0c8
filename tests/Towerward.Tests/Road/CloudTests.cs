using Microsoft.Xna.Framework;

namespace Towerward.Tests.Road;

public class CloudTests
{
    // At the rest view no cloud may pass behind the top panel, where a white cloud reads as an empty bar; the
    // drift only moves them sideways, so where they start is where they stay in height.
    [Fact]
    public void Clouds_of_several_shapes_keep_below_the_top_panel()
    {
        using var g = MainSceneGame.Start();
        MainSceneGame.RunUntilWalking(g);
        var panel = MainSceneGame.Panels.GetUIShowing(UIType.Distance_mini);
        Assert.NotNull(panel);
        g.Run(Frames.PanelSettles);
        var rect = panel!.GetComponent<RectTransform>()!.CanvasRect;
        var camera = Camera.Main!;
        var panelBottom = camera.ScreenToWorldPoint(new Vector3(0f, rect.Y, 0f)).Y;
        var viewTop = camera.ScreenToWorldPoint(new Vector3(0f, Screen.VirtualHeight, 0f)).Y;

        var clouds = MainSceneGame.Param.Sky!.Transform.Find("Clouds")!;
        var shapes = new HashSet<Sprite>();
        for (var i = 0; i < clouds.ChildCount; i++)
        {
            var r = clouds.GetChild(i).GameObject.GetComponent<SpriteRenderer>()!;
            shapes.Add(r.Sprite!);
            var bottom = r.Transform.Position.Y;
            var top = bottom + r.Sprite!.WorldSize.Y * r.Transform.LocalScale.Y;
            if (bottom >= viewTop) continue; // far above the view; only the menus' camera sees it
            Assert.True(top < panelBottom, $"{r.Name} reaches y {top:0.00}, behind the panel that ends at {panelBottom:0.00}");
        }
        Assert.True(shapes.Count >= 4, $"only {shapes.Count} cloud shapes");
    }
}
