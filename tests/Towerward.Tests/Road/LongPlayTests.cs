using static Towerward.Tests.Target.TargetScene;

namespace Towerward.Tests.Road;

/// <summary>Moments long unattended runs got stuck in, each played out on a real road.</summary>
public class LongPlayTests
{
    static bool Up(UIType type) => MainSceneGame.Panels.GetUIShowing(type) is { Show: true };

    [Fact]
    public void A_tap_that_opens_the_menu_over_a_drone_does_not_turn_her_pose_into_a_quick_draw()
    {
        // One finger on the menu button lifted over a drone: the menu asks for her camera pose in the same frame
        // the gun would draw. The drawn gun waited for a drone the menu had frozen, and the menu for her pose.
        using var g = Start();
        MainSceneGame.RunUntilWalking(g);
        var drone = FlyDrone(g, 60);
        var girl = MainSceneGame.Param.Charactor!;
        MainSceneCR.Instance!.MainMenu();
        MainSceneGame.Param.ShootingCR!.Release(drone.Transform.Position);
        Assert.Equal(CharactorCR.StatusType.Camera, girl.Status);
        g.RunUntil(() => Up(UIType.MainMenu), 180, "her camera pose to open the menu");
    }
}
