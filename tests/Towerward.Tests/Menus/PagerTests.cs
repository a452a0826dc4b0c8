using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Towerward.Tests.Menus;

/// <summary>The memory pages: the drag that turns a page, the three-page window at both ends of the collection.</summary>
public class PagerTests
{
    static PanelOmoideDetailCR OpenAt(HeadlessGame g, int index)
    {
        var list = MenuTests.OpenScreen<PanelOmoideListCR>(g, UIType.PanelOmoideList);
        list.OnCellPushed(index);
        g.Run(Frames.PanelSettles);
        return Assert.IsType<PanelOmoideDetailCR>(MainSceneGame.Panels.GetUIShowing(UIType.OmoideDetail));
    }

    static void Drag(PanelOmoideDetailCR pager, float dx)
    {
        // A drag made of a few steps; the start is never the pager's origin, which would read as "no touch yet".
        var start = new Vector3(20f, 30f, 0f);
        pager.DragTo(start);
        for (var i = 1; i <= 4; i++) pager.DragTo(start + new Vector3(dx * i / 4f, 0f, 0f));
        pager.Release();
    }

    static string Window(PanelOmoideDetailCR pager) =>
        string.Join(" ", pager.Insides.OrderBy(p => p.Position).Select(p => $"{p.Position}:{((OmoideDetailInsideCR)p).Data!.No}"));

    [Theory]
    [InlineData(5, 70f, 4)]
    [InlineData(5, 69.9f, 5)]
    [InlineData(5, -70f, 6)]
    [InlineData(5, -69.9f, 5)]
    [InlineData(0, 100f, 0)]
    [InlineData(34, -100f, 34)]
    public void A_long_enough_drag_turns_the_page_a_short_one_or_one_past_an_end_springs_back(int start, float dx, int shown)
    {
        using var g = MainSceneGame.Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        var pager = OpenAt(g, start);
        Drag(pager, dx);
        g.Run(Frames.Seconds(0.5f));
        Assert.Equal(shown, pager.NowIndex);
        var centre = (OmoideDetailInsideCR)pager.PageAt(SlidablePosition.Center)!;
        Assert.Equal(shown, centre.Data!.No);
        Assert.Equal(0f, centre.Transform.LocalPosition.X, 2);
        // The page's contents are back where they belong after the spring-back.
        foreach (var o in centre.SlidableObjects) Assert.Equal(o.OrgLocalPosition, o.Rect!.Transform.LocalPosition);
    }

    [Fact]
    public void A_finger_dragged_across_the_page_turns_it_and_one_let_go_off_the_window_springs_back()
    {
        using var g = MainSceneGame.Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        var pager = OpenAt(g, 5);
        var centre = pager.GetComponent<RectTransform>()!.CanvasRect.Center;
        g.Drag(centre + new Vector2(60f, 0f), centre - new Vector2(60f, 0f), 10);
        g.Run(Frames.PanelSettles);
        Assert.Equal(6, pager.NowIndex);

        // A short drag whose finger is taken away (it left the window) only springs back.
        g.Press(centre);
        g.Run();
        for (var i = 1; i <= 5; i++)
        {
            g.MoveTo(centre + new Vector2(i * 8f, 0f));
            g.Run();
        }
        Input.CancelPointer(0);
        g.Run(Frames.PanelSettles);
        Assert.Equal(6, pager.NowIndex);
        Assert.Equal(Vector3.Zero, pager.PreviousPosition);
        var page = pager.PageAt(SlidablePosition.Center)!;
        foreach (var o in page.SlidableObjects) Assert.Equal(o.OrgLocalPosition, o.Rect!.Transform.LocalPosition);
    }

    [Fact]
    public void The_window_holds_three_pages_and_shows_the_arrows_only_where_there_is_a_page()
    {
        using var g = MainSceneGame.Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        var pager = OpenAt(g, 0);
        Assert.Equal("Center:0 Right:1", Window(pager));
        Assert.False(pager.Cursol_L!.ActiveSelf);
        Assert.True(pager.Cursol_R!.ActiveSelf);
        Assert.Equal("00/34", ((OmoideDetailInsideCR)pager.PageAt(SlidablePosition.Center)!).TextCount!.Value);

        pager.NextPage();
        var sliding = pager.PageAt(SlidablePosition.Left)!;
        pager.NextPage();
        // Turned twice quickly: the page slides on from the place it was heading for, not from where it is drawn.
        Assert.Equal(SlidablePosition.Left, sliding.OrgPosition);
        Assert.Equal("Left:1 Center:2 Right:3", Window(pager));
        g.Run(Frames.PanelSettles);
        Assert.Equal(3, pager.Pool.Count(p => p.Show));

        pager.OnButtonPushed_Back();
        g.Run(Frames.PanelSettles);
        var list = (PanelOmoideListCR)MainSceneGame.Panels.GetUIShowing(UIType.PanelOmoideList)!;
        list.OnCellPushed(34);
        g.Run(Frames.PanelSettles);
        Assert.Equal("Left:33 Center:34", Window(pager));
        Assert.True(pager.Cursol_L.ActiveSelf);
        Assert.False(pager.Cursol_R.ActiveSelf);
        Assert.Equal(2, pager.Pool.Count(p => p.Show));
        var last = (OmoideDetailInsideCR)pager.PageAt(SlidablePosition.Center)!;
        Assert.Equal(("No.34", "34/34", "???", "Error"), (last.TextNo!.Value, last.TextCount!.Value, last.TextName!.Value, last.TextDesc!.Value));

        // The arrow keys page too, and stop at the ends.
        Input.PressKey(Keys.Right);
        g.Run(Frames.ToStart);
        Assert.Equal(34, pager.NowIndex);
        Input.PressKey(Keys.Left);
        g.Run(Frames.ToStart);
        Assert.Equal(33, pager.NowIndex);
    }
}
