/*
 * Plays the commercial offer through the real panels, from the ad button over the choice of
 * rewards and the banner back to the road. OnTheRoad starts a game whose ad service behaves as the
 * chosen Service says, and the tests then bring the offer by moving its timer past the span.
 * Panels are tapped after they have settled, and Up and WalkingFreely are the conditions the waits
 * poll. The ad service's options are static, so they are set again for every game started here.
 */
using Towerward.Tests.Support;
using static Towerward.Tests.Road.MainSceneGame;
using static Towerward.Tests.GameOver.GameOverScript;

namespace Towerward.Tests.Ads;

public class CMTimeSceneTests
{
    /// <summary>
    /// Skipped is acted out by the test itself, CommercialsOff is a flag in the save, and
    /// FailsOnShow and NeverReady become options of the ad service.
    /// </summary>
    public enum Service { Finishes, Skipped, FailsOnShow, NeverReady, CommercialsOff }

    static HeadlessGame OnTheRoad(Service service)
    {
        var g = Start(save: d =>
        {
            d.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
            d.AddGameFlag(GameFlagType.Tut_Combo);
            d.ADOff = service == Service.CommercialsOff;
        }).ExpectWarnings("AdService:");
        // With a commercial of 2 seconds that may be skipped after 0.5, the test has about 1.5
        // seconds in which its skip can land.
        AdService.Options = new AdServiceOptions
        {
            LoadDelay = 0f,
            CommercialLength = 2f,
            RewardedSkipAfter = 0.5f,
            FailOnShow = service == Service.FailsOnShow,
            NeverReady = service == Service.NeverReady,
        };
        RunUntilWalking(g);
        g.Run(Frames.ToReact);
        return g;
    }

    /// <summary>
    /// A panel counts as up when it is both flagged to show and active as an object; otherwise the
    /// result is null, which the waits read as "not yet".
    /// </summary>
    static UIBase? Up(UIType type) => Panels.GetUIShowing(type) is { Show: true } p && p.GameObject.ActiveSelf ? p : null;

    /// <summary>
    /// A conjunction, so a single hold left behind by the commercial, such as touch still disabled
    /// or the ground not at full speed, makes the waits on it time out.
    /// </summary>
    static bool WalkingFreely =>
        Param.Charactor!.Status == CharactorCR.StatusType.Walk && Ground.Speed == 1f && !MainSceneCR.Instance!.IsPaused
        && Param.TouchDetector!.TouchEnable && Param.ShootingCR!.AllowShooting && Panels.AllowShowUI
        && Param.ButtonADCallManager!.AllowShowButtonADCall && !Param.CMTimeManager!.Waiting;

    [Theory]
    [InlineData(Service.Finishes, true)]
    [InlineData(Service.Skipped, false)]
    [InlineData(Service.FailsOnShow, false)]
    [InlineData(Service.CommercialsOff, true)]
    public void Full_health_is_granted_once_only_for_a_commercial_watched_to_the_end_and_the_road_walks_on_either_way(Service service, bool granted)
    {
        using var g = OnTheRoad(service);
        using var record = new GameOverRecord();
        Data.HP = 30f;
        var watched = Data.ADCount;
        var offer = Param.ButtonADCallManager!;
        new Steps(g)
            .Do("the offer is due", () => offer.Timer = offer.ADShowSpan + 1f)
            .Until("the ad button", () => Up(UIType.ButtonADCall) != null, 10)
            .Do("wait for it to settle", () => g.Run(Frames.PanelSettles))
            .Do("press it", () => TapButton(g, Up(UIType.ButtonADCall)!, "Body"))
            .Until("the choice of rewards", () => Up(UIType.ConfirmAD) is PanelConfirmADCR { IsLoading: false }, 60)
            .Check("the road is held", () => MainSceneCR.Instance!.IsPaused && Ground.Speed == 0f && !Param.TouchDetector!.TouchEnable)
            .Do("wait for it to settle", () => g.Run(Frames.PanelSettles))
            .Do("full health", () => TapButton(g, Up(UIType.ConfirmAD)!, "Body/Rewards/HPMax"))
            .Until("the banner", () => Up(UIType.CMTime) != null, 60 * 3)
            .Do("skip when it may", () =>
            {
                // The step stays in the script for all services but acts for Skipped alone, where
                // it must wait for CanSkip before it calls Skip.
                if (service != Service.Skipped) return;
                g.RunUntil(() => AdService.Current?.CanSkip == true, 60 * 4, "the skip button to work");
                AdService.Current!.Skip();
            })
            .Until("she walks again", () => WalkingFreely, 60 * 8)
            .Assert("the reward and the count", () =>
            {
                // She has walked a few steps since, and walking costs a little health.
                if (granted) Assert.InRange(Data.HP, Constants.MAX_HP - 1f, Constants.MAX_HP);
                else Assert.InRange(Data.HP, 28f, 30f);
                // Granted and counted are different things: with commercials off the reward comes
                // but the count stays. From 4, Finishes gives 5 and the other services leave 4.
                Assert.Equal(watched + (service == Service.Finishes ? 1 : 0), Data.ADCount);
                var banner = (PanelCMTimeCR)Panels.GetUIShowing(UIType.CMTime)!;
                Assert.Equal(granted ? PanelCMTimeCR.StatusType.Success : PanelCMTimeCR.StatusType.Failed, banner.CurrentStatus);
                if (service == Service.CommercialsOff) Assert.Equal(PanelCMTimeCR.String_CMTimeSuccess_ADOff, banner.TextMain!.Value);
            })
            .Do("a late second result", () => Param.CMTimeManager!.OnFinished_HPMax(AdResult.Finished))
            .Check("grants nothing more", () => record.RewardsHPMax == (granted ? 1 : 0));
    }

    [Fact]
    public void With_no_commercial_ready_the_rewards_stay_covered_and_back_returns_to_the_road()
    {
        using var g = OnTheRoad(Service.NeverReady);
        var offer = Param.ButtonADCallManager!;
        offer.Timer = offer.ADShowSpan + 1f;
        g.RunUntil(() => Up(UIType.ButtonADCall) != null, 10, "the ad button");
        g.Run(Frames.PanelSettles);
        TapButton(g, Up(UIType.ButtonADCall)!, "Body");
        // Unlike the other test, this wait does not ask for IsLoading to be false, since no
        // commercial becomes ready here.
        g.RunUntil(() => Up(UIType.ConfirmAD) != null, 60, "the choice of rewards");
        g.Run(Frames.PanelSettles);
        var confirm = (PanelConfirmADCR)Up(UIType.ConfirmAD)!;
        // The handler is called directly, past the covered button, to show that the choice itself
        // is ignored: she keeps walking and nothing waits for a commercial.
        confirm.OnButtonPushed_Drone();
        Assert.Equal(CharactorCR.StatusType.Walk, Param.Charactor!.Status);
        Assert.False(Param.CMTimeManager!.Waiting);
        TapButton(g, confirm, "Body/Back");
        g.RunUntil(() => WalkingFreely, 60, "the road again");
        Assert.Equal(140f, offer.Timer, 0.5f);
    }
}
