/*
 * Plays the game over in the main scene from the lost battle through the panel, the chosen retry,
 * the grave and the revival until she walks on a freshly loaded road. The tests save the run
 * beforehand, because the revival returns to the last save. They also keep the old MainSceneCR
 * instance, since a different instance is the sign that the road was loaded again. Waits are given
 * as a limit in frames, and AdService.Options decides how a commercial behaves.
 */
using Towerward.Tests.Support;
using static Towerward.Tests.Road.MainSceneGame;
using static Towerward.Tests.GameOver.GameOverScript;

namespace Towerward.Tests.GameOver;

public class GameOverSceneTests
{
    [Fact]
    public void From_the_killing_blow_through_the_grave_and_the_revival_she_walks_again_from_the_last_save()
    {
        using var g = Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        // Opened before the blow, so that it is there to count the revival.
        using var record = new GameOverRecord();
        RunUntilWalking(g);
        Data.Distance = 15000f;
        Data.Level = 7;
        // This is the run that must come back: level 7 at 15000. The first step below then moves
        // her to level 9 and 14950 without saving, and those values must be lost.
        Data.SaveGameInfo(true);
        var before = MainSceneCR.Instance!;
        var gameOver = Param.GameOverEventCR!;
        // The order of the steps matters. The count is read from storage before a button is
        // tapped, which proves it does not wait for the choice. Then a save is requested while the
        // panel is up: the current run is at level 9, yet level 7 must be what is stored.
        new Steps(g)
            .Do("progress after the last save", () => { Data.Level = 9; Data.Distance = 14950f; })
            .Do("the killing blow", () => LoseBattle(g))
            .Until("her fall ends in the game-over panel", () => GameOverUp, 60 * 5)
            .Check("the game over was counted and saved before any choice", () =>
                Data.GameOverCount == 1 && PlayerPrefs.HasKey("FixedInfo") && new FixedInfoProbe().GameOverCount == 1)
            .Check("the road is stopped and he stands sad", () =>
                Ground.Speed == 0f && !Param.TouchDetector!.TouchEnable && Param.Axeman!.Status == AxeManCR.StatusType.Sad)
            .Do("a save now stores the run as it was last saved", () => Data.SaveGameInfo(true))
            .Check("not the one she lost", () => Data.GetGameInfo(0)!.Level == 7 && Data.GetGameInfo(0)!.Distance == 15000f)
            .Until("the card has dropped in", () => GameOverSettled, 60)
            .Do("Retry", () => TapButton(g, GameOverPanel!, "Body/Retry"))
            .Until("the grave stands where she fell", () => gameOver.Grave != null, 60 * 3)
            .Check("she and he are off the road", () => !Param.Charactor!.GameObject.ActiveSelf && !Param.Axeman!.GameObject.ActiveSelf)
            .Until("the revival banner after the grave's rise", () => Panels.GetUIShowing(UIType.Rev) is { Show: true }, 60 * 4)
            .Until("the road is loaded afresh", () => MainSceneCR.Instance != before, 60 * 4)
            .Assert("from the run as last saved, the game over kept", () =>
            {
                // The run is back at its saved values, while the game-over count outlives the
                // reload because it is kept apart from the run.
                Assert.Equal(7, Data.Level);
                Assert.Equal(15000f, Data.Distance);
                Assert.Equal(1, Data.GameOverCount);
                Assert.Equal(1, record.Revivals);
            })
            .Do("she walks on", () => RunUntilWalkingAgain(g, before));
    }

    /// <summary>
    /// The ways a commercial can turn out. CommercialsOff is set in the save, the others through
    /// the service's options or by skipping.
    /// </summary>
    public enum Service { Finishes, Skipped, FailsOnShow, CommercialsOff }

    /// <summary>
    /// The last value says whether the revival must treat the commercial as watched, which holds
    /// for a finished one and for commercials turned off. The push-back is the same in all four
    /// rows: the saved charge less a fixed amount, but not below zero.
    /// </summary>
    [Theory]
    [InlineData(Service.Finishes, 1200f, true)]
    [InlineData(Service.Skipped, 4000f, false)]
    [InlineData(Service.FailsOnShow, 1200f, false)]
    [InlineData(Service.CommercialsOff, 3500f, true)]
    public void The_retry_through_the_ad_drone_pushes_him_back_whatever_the_commercial_did(Service service, float savedCharge, bool watched)
    {
        using var g = Start(save: d =>
        {
            d.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
            d.ADOff = service == Service.CommercialsOff;
        }).ExpectWarnings("AdService:");
        // Set before the battle is lost, so the commercial is ready without delay, runs for two
        // seconds and may be skipped after half a second.
        AdService.Options = new AdServiceOptions { LoadDelay = 0f, CommercialLength = 2f, RewardedSkipAfter = 0.5f, FailOnShow = service == Service.FailsOnShow };
        RunUntilWalking(g);
        // Saved before the blow, because the push-back is reckoned from the saved charge and
        // stored back into the saved run.
        Data.AxeManCharge = savedCharge;
        Data.SaveGameInfo(true);
        var before = MainSceneCR.Instance!;
        var gameOver = Param.GameOverEventCR!;
        new Steps(g)
            .Do("the killing blow", () => LoseBattle(g))
            .Until("the game-over card", () => GameOverSettled, 60 * 6)
            .Do("retry through a commercial", () => TapButton(g, GameOverPanel!, "Body/AD"))
            .Until("the ad drone", () => Param.CMTimeManager!.Drone_AD is { } d && d.GameObject.ActiveSelf, 60)
            .Do("skip when it may", () =>
            {
                // The step is part of the chain for all rows but acts only in the skipped one,
                // where it must wait until the service allows the skip.
                if (service != Service.Skipped) return;
                g.RunUntil(() => AdService.Current?.CanSkip == true, 60 * 4, "the commercial");
                AdService.Current!.Skip();
            })
            .Until("it has its answer", () => Param.CMTimeManager!.Drone_AD!.Answered, 60 * 6)
            .Check("the executioner pushed back and saved", () =>
                Data.AxeManCharge == Math.Max(0f, savedCharge - CMTimeManager.SkipAxeManCharge) && Data.AxeManSkipCount == 1
                && Data.GetGameInfo(0)!.AxeManSkipCount == 1)
            .Check("the revival's variant follows the commercial", () => gameOver.SkipAxeMan == watched)
            .Until("the grave after the drone has gone", () => gameOver.Grave != null, 60 * 4)
            .Do("she walks on", () => RunUntilWalkingAgain(g, before));
    }

    [Fact]
    public void With_no_commercial_ready_the_commercial_retry_is_refused_and_the_plain_one_still_works()
    {
        using var g = Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        // No commercial ever becomes ready, so the tap on the AD button must be refused.
        AdService.Options = new AdServiceOptions { NeverReady = true };
        RunUntilWalking(g);
        Data.SaveGameInfo(true);
        var before = MainSceneCR.Instance!;
        LoseBattle(g);
        g.RunUntil(() => GameOverSettled, 60 * 6, "the game-over card");
        // Made just before the tap, so it counts only the sound of this refusal.
        var cancels = new SoundProbe(SoundCR.SoundType.Cancel);
        TapButton(g, GameOverPanel!, "Body/AD");
        g.Run(Frames.ToReact);
        // A refused tap must not count as the choice, or the later tap on Retry would have no
        // effect.
        Assert.True(GameOverUp && !GameOverPanel!.Chosen, "the card stays for another choice");
        Assert.Equal(1, cancels.Count);
        Assert.True(GameOverPanel.Transform.Find("Body/AD/Warning")!.GameObject.ActiveSelf, "the refusal is shown");
        g.Run(Frames.Seconds(1f));
        TapButton(g, GameOverPanel, "Body/Retry");
        RunUntilWalkingAgain(g, before);
        // The plain retry must not push the executioner back, and the refused one must leave no
        // trace either.
        Assert.Equal(0, Data.AxeManSkipCount);
    }

    [Fact]
    public void A_second_game_over_right_after_the_revival_and_a_focus_loss_at_the_grave_still_end_walking()
    {
        using var g = Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        RunUntilWalking(g);
        Data.SaveGameInfo(true);
        for (var round = 1; round <= 2; round++)
        {
            // Taken anew in each round, because the first revival replaces the road. With the old
            // instance, the wait for a new road would be over at once.
            var before = MainSceneCR.Instance!;
            var gameOver = Param.GameOverEventCR!;
            LoseBattle(g);
            g.RunUntil(() => GameOverSettled, 60 * 6, $"game over {round}");
            TapButton(g, GameOverPanel!, "Body/Retry");
            g.RunUntil(() => gameOver.Grave != null, 60 * 3, "the grave");
            // The window loses focus: the finger is taken away and no frame runs until it is back.
            Input.CancelPointer(0);
            RunUntilWalkingAgain(g, before);
            // The count carries over the reload: 1 after the first round, 2 after the second.
            Assert.Equal(round, Data.GameOverCount);
        }
    }

    [Fact]
    public void A_game_over_that_comes_while_a_commercial_plays_takes_the_road_and_grants_nothing()
    {
        using var g = Start(save: d =>
        {
            d.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
            d.AddGameFlag(GameFlagType.Tut_Combo);
        });
        // One second is long enough for the game over below to arrive while the commercial is
        // still showing.
        AdService.Options = new AdServiceOptions { LoadDelay = 0f, CommercialLength = 1f };
        RunUntilWalking(g);
        g.Run(Frames.ToReact);
        // Low health is saved on purpose, so that a granted full-health reward could not go
        // unnoticed.
        Data.HP = 30f;
        Data.SaveGameInfo(true);
        var before = MainSceneCR.Instance!;
        var cm = Param.CMTimeManager!;
        // Reserves the full-health reward by hand and goes straight to the commercial, without
        // waiting for an offer on the road.
        cm.ADType_Reserved = CMTimeManager.ADType.Reward_HPMax;
        cm.OnCMTimeChosen();
        cm.ShowAD();
        Assert.True(AdService.IsShowing);
        using var record = new GameOverRecord();
        // Starts the event directly, since a battle lost in the usual way could outlast the
        // commercial.
        Param.GameOverEventCR!.StartGameOverEvent();
        // Waits for both, so the reward is checked only after the commercial has had its chance to
        // grant it.
        g.RunUntil(() => !AdService.IsShowing && GameOverSettled, 60 * 4, "the commercial to end under the game over");
        Assert.Equal(0, record.RewardsHPMax);
        TapButton(g, GameOverPanel!, "Body/Retry");
        RunUntilWalkingAgain(g, before);
        // The road has been reloaded by now, so this also shows that the reward did not slip into
        // the saved run.
        Assert.True(Data.HP <= 30f, "no full health after a commercial the game over cut short");
    }

    /// <summary>Reads the stored cross-run record, not the one in memory.</summary>
    sealed class FixedInfoProbe
    {
        public int GameOverCount
        {
            get
            {
                var data = DataCR.Instance;
                // Loading overwrites the record in memory, so the current one is set aside and put
                // back after the stored count has been read. Without that, the check itself would
                // change the state the following steps run on.
                var kept = data._FixedInfo;
                data.LoadFixedInfo();
                var stored = data._FixedInfo.GameOverCount;
                data._FixedInfo = kept;
                return stored;
            }
        }
    }
}
