using Towerward.Tests.Support;
using static Towerward.Tests.GameOver.GameOverScript;
using static Towerward.Tests.Targets.TargetScene;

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

    public enum DueNext { Milestone, FinalStretch }

    [Theory]
    [InlineData(DueNext.Milestone)]
    [InlineData(DueNext.FinalStretch)]
    public void Commercial_time_taken_in_the_middle_of_a_level_up_jump_holds_the_road_until_the_reward(DueNext due)
    {
        // The jump's last frame sets the road walking. Taken mid-jump, the offer paused the road, the choice let the
        // jump finish, and the road walked on under her commercial-time turn with the panels open: a milestone or the
        // final stretch that came due took her away from the turn, and the reward was given up.
        using var g = MainSceneGame.Start(save: d =>
        {
            d.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
            d.AddGameFlag(GameFlagType.Tut_Combo);
        }).ExpectWarnings("AdService:");
        AdService.Options = new AdServiceOptions { LoadDelay = 0f, CommercialLength = 2f, RewardedSkipAfter = 0.5f };
        MainSceneGame.RunUntilWalking(g);
        var data = MainSceneGame.Data;
        var offer = MainSceneGame.Param.ButtonADCallManager!;
        using var record = new GameOverRecord();
        new Steps(g)
            .Do("the offer is due", () => offer.Timer = offer.ADShowSpan + 1f)
            .Until("the ad button", () => Up(UIType.ButtonADCall), 10)
            .Do("a level-up jump begins", () => { g.Run(Frames.PanelSettles); MainSceneGame.Param.Charactor!.LevelUp(); g.Run(Frames.Seconds(1f / 6f)); })
            .Do("press the offer mid-jump", () => TapButton(g, MainSceneGame.Panels.GetUIShowing(UIType.ButtonADCall)!, "Body"))
            .Until("the choice of rewards", () => MainSceneGame.Panels.GetUIShowing(UIType.ConfirmAD) is PanelConfirmADCR { IsLoading: false, Show: true }, 60)
            .Do("full health, with the next event a step away", () =>
            {
                g.Run(Frames.PanelSettles);
                data.Distance = due == DueNext.Milestone ? 2001f : MainSceneCR.Instance!.LastStep + 1f;
                TapButton(g, MainSceneGame.Panels.GetUIShowing(UIType.ConfirmAD)!, "Body/Rewards/HPMax");
            })
            .Until("the reward", () => record.RewardsHPMax == 1, 60 * 12);
    }

    [Fact]
    public void A_quick_draw_under_way_when_the_final_stretch_begins_lets_her_walk_on_to_the_tower()
    {
        // The final stretch freezes the drones and takes the gun away; a quick draw then waited for the frozen
        // drone to go, with the road stopped 150 m from the tower.
        using var g = Start(distance: 400f);
        MainSceneGame.RunUntilWalking(g);
        FlyDrone(g, 60);
        Drones.QuickDrawCheck();
        g.Run(Frames.Seconds(1f / 3f));
        Assert.Equal(CharactorCR.StatusType.QuickDraw, MainSceneGame.Param.Charactor!.Status);
        MainSceneGame.Data.Distance = MainSceneCR.Instance!.LastStep - 1f;
        MainSceneGame.Ground.OnUpdateFrame(1);
        g.RunUntil(() => MainSceneGame.Param.EndingEventCR!.Arrived, 60 * 40, "her walk to the tower's foot");
    }

    [Fact]
    public void A_milestone_waits_for_commercial_time_to_end_even_if_the_road_walks_meanwhile()
    {
        // Clip events of the moment before (the end of a level-up jump, her walking position after a battle) can set
        // the road walking under commercial time; a milestone passed then must wait for the turn and the reward.
        using var g = MainSceneGame.Start(save: d =>
        {
            d.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
            d.AddGameFlag(GameFlagType.Tut_Combo);
        }).ExpectWarnings("AdService:");
        AdService.Options = new AdServiceOptions { LoadDelay = 0f, CommercialLength = 2f, RewardedSkipAfter = 0.5f };
        MainSceneGame.RunUntilWalking(g);
        var data = MainSceneGame.Data;
        var offer = MainSceneGame.Param.ButtonADCallManager!;
        using var record = new GameOverRecord();
        new Steps(g)
            .Do("the offer is due", () => offer.Timer = offer.ADShowSpan + 1f)
            .Until("the ad button", () => Up(UIType.ButtonADCall), 10)
            .Do("press it", () => { g.Run(Frames.PanelSettles); TapButton(g, MainSceneGame.Panels.GetUIShowing(UIType.ButtonADCall)!, "Body"); })
            .Until("the choice of rewards", () => MainSceneGame.Panels.GetUIShowing(UIType.ConfirmAD) is PanelConfirmADCR { IsLoading: false, Show: true }, 60)
            .Do("full health, a milestone a step away, the road set walking", () =>
            {
                g.Run(Frames.PanelSettles);
                data.Distance = 2001f;
                TapButton(g, MainSceneGame.Panels.GetUIShowing(UIType.ConfirmAD)!, "Body/Rewards/HPMax");
                MainSceneGame.Ground.Speed = 1f;
            })
            .Until("the reward", () => record.RewardsHPMax == 1, 60 * 12)
            .Until("the milestone after it", () => MainSceneGame.Param.DistanceAchiveManager!.CelebratedCount > 0, 60 * 10);
    }
}
