/*
 * Checks how her camera pose leads to a menu. MainMenu puts her in the Camera status, stops the
 * ground and shuts the gate on other panels; once the pose is reached, the panel chosen by
 * ReserveMenu opens. WithMenus starts a walking game and registers the panel templates that these
 * tests need, which must happen before a menu is asked for.
 */
using Towerward.Tests.UI;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Character;

public class MenuPoseTests
{
    static CharactorCR Girl => Param.Charactor!;

    static HeadlessGame WithMenus()
    {
        var g = Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        RunUntilWalking(g);
        PanelFixtures.AddTemplate(Panels, UIType.MainMenu);
        PanelFixtures.AddTemplate(Panels, UIType.ButtonMainMenu);
        PanelFixtures.AddTemplate(Panels, UIType.PanelOmoideList);
        return g;
    }

    /// <summary>
    /// A panel that is absent gives null, which the pattern counts as not up.
    /// </summary>
    static bool Up(UIType type) => Panels.GetUIShowing(type) is { Show: true };

    [Fact]
    public void The_menu_opens_once_she_faces_the_camera_and_walking_again_gives_the_road_back()
    {
        using var g = WithMenus();
        MainSceneCR.Instance!.MainMenu();
        Assert.Equal(CharactorCR.StatusType.Camera, Girl.Status);
        Assert.Equal(0f, Ground.Speed);
        Assert.False(Panels.AllowShowUI);
        g.RunUntil(() => Up(UIType.MainMenu), 120, "her camera pose to open the menu");
        // Only the opened menu (and what it opens itself) may appear.
        Assert.False(Panels.AllowShowUI);

        // Closing the menu, as the menu itself does: the panels may come back and she walks.
        Panels.HideUI(UIType.MainMenu);
        // Hiding the menu does not open the gate; its hold must be released too, or the road's
        // panels stay away.
        MainSceneCR.Instance.Holds.Release(HoldName.Menu);
        Girl.Status = CharactorCR.StatusType.Walk;
        g.RunUntil(() => Ground.Speed > 0f, 120, "her turn back to the road");
        Assert.True(Up(UIType.Distance_mini));
        Assert.True(Up(UIType.ButtonMainMenu));

        // A second visit with no new reservation opens the same kind of menu.
        g.Run(Frames.PanelSettles);
        // Sets the status directly, without MainMenu, so no new choice of panel is made.
        Girl.Status = CharactorCR.StatusType.Camera;
        g.RunUntil(() => Up(UIType.MainMenu), 120, "the same menu again");
    }

    /// <summary>
    /// OnMenu is called by hand to skip the pose. The chosen panel must open although the gate is
    /// shut before and after.
    /// </summary>
    [Theory]
    [InlineData(0, UIType.ButtonMainMenu)]
    [InlineData(2, UIType.PanelOmoideList)]
    public void Each_reservation_opens_its_own_panel(int reserve, UIType opens)
    {
        using var g = WithMenus();
        Panels.HideAllUI();
        g.Run(Frames.PanelSettles);
        // As the menu button leaves it: the menu's hold has the gate.
        MainSceneCR.Instance!.Holds.Take(HoldName.Menu, Held.Panels, nameof(MenuPoseTests));
        Girl.ReserveMenu = reserve;
        Girl.OmoideData = null;
        Girl.OnMenu();
        Assert.True(Up(opens));
        Assert.False(Up(UIType.MainMenu));
        Assert.False(Panels.AllowShowUI);
    }

    [Theory]
    [InlineData(CharactorCR.StatusType.Handbreak)]
    [InlineData(CharactorCR.StatusType.GunPosition)]
    [InlineData(CharactorCR.StatusType.QuickDraw)]
    public void The_menu_waits_while_she_is_not_walking(CharactorCR.StatusType status)
    {
        using var g = WithMenus();
        // Keeps the state machine from moving her on to another status while the request is made.
        Girl.Animator!.Speed = 0f;
        Girl.Status = status;
        MainSceneCR.Instance!.MainMenu();
        Assert.Equal(status, Girl.Status);
        // A refused request must leave the gate open, or the panels would be blocked with no menu
        // to close.
        Assert.True(Panels.AllowShowUI);
    }
}
