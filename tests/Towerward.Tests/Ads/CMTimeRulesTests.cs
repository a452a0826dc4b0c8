/*
 * Checks the rules around the commercial offer by calling the game's objects directly instead of
 * tapping through panels. The scene tests start a headless game with tutorial flags already in the
 * save, run until she walks, then set the offer's timer or the axeman's charge by hand so that a
 * rule applies at once. Game state is reached through shared statics such as Param, Data and
 * Panels, so it is read while the started game is still in scope.
 */
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Ads;

public class CMTimeRulesTests
{
    [Theory]
    [InlineData(0, false, "ハジメテノ\nコマーシャルタイム\nアリガト♥")]
    [InlineData(2, false, "コマーシャルタイム\n2カイメ\nアリガト♥")]
    [InlineData(6, false, "6カイモコウコク\nホントウニアリガト♥")]
    [InlineData(10, false, "10カイ♥カンシャカンゲキ！！")]
    [InlineData(10, true, "コマーシャルなしで\nごほうび！\nアリガト♥")]
    public void The_thanks_follow_the_number_of_commercials_watched(int count, bool adOff, string text) =>
        Assert.Equal(text, PanelCMTimeCR.TextFor(PanelCMTimeCR.StatusType.Success, adOff, count));

    public enum Blocker { ComboLessonNotSeen, FinalStretch, GirlNotWalking, PanelGateClosed, OfferNotAllowed }

    [Theory]
    [InlineData(Blocker.ComboLessonNotSeen)]
    [InlineData(Blocker.FinalStretch)]
    [InlineData(Blocker.GirlNotWalking)]
    [InlineData(Blocker.PanelGateClosed)]
    [InlineData(Blocker.OfferNotAllowed)]
    public void The_offer_waits_while_anything_holds_it_back_and_comes_the_first_frame_after(Blocker blocker)
    {
        using var g = Start(save: d =>
        {
            d.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
            // The missing combo lesson is built into the save, so Hold(true) has nothing to do for
            // that case and Hold(false) adds the flag.
            if (blocker != Blocker.ComboLessonNotSeen) d.AddGameFlag(GameFlagType.Tut_Combo);
        });
        RunUntilWalking(g);
        var offer = Param.ButtonADCallManager!;
        void Hold(bool on)
        {
            switch (blocker)
            {
                case Blocker.ComboLessonNotSeen: if (!on) Data.AddGameFlag(GameFlagType.Tut_Combo); break;
                case Blocker.FinalStretch:
                    // The stretch moved out to her, with the road held still so the arrival does not begin.
                    MainSceneGame.Hold(Held.Walk, on);
                    // The cast drops the fraction before 1 is added: at distance 12.7 the last
                    // step becomes 13, less than one step ahead of her.
                    Param.Tower!.LastStep = on ? (int)Data.Distance + 1 : 160;
                    break;
                case Blocker.GirlNotWalking: Param.CharactorAnimator!.SetInteger(CharactorCR.ParamStatus, on ? (int)CharactorCR.StatusType.QuickDraw : 0); break;
                case Blocker.PanelGateClosed: MainSceneGame.Hold(Held.Panels, on); break;
                case Blocker.OfferNotAllowed: MainSceneGame.Hold(Held.AdOffer, on); break;
            }
        }
        Hold(true);
        // Half a second short of the span, followed by a second of frames, puts the due moment
        // inside the time the blocker holds.
        offer.Timer = offer.ADShowSpan - 0.5f;
        g.Run(Frames.Seconds(1f));
        Assert.Null(Panels.GetUIShowing(UIType.ButtonADCall));
        // The timer is not required to run before the combo lesson is seen, so in that case it is
        // put past the span by hand.
        if (blocker != Blocker.ComboLessonNotSeen) Assert.True(offer.Timer > offer.ADShowSpan, "the timer runs on meanwhile");
        else offer.Timer = offer.ADShowSpan + 0.5f;
        Hold(false);
        g.Run();
        Assert.True(Panels.GetUIShowing(UIType.ButtonADCall) is { Show: true });
        Assert.Equal(ButtonADCallManager.TimerAfterShow, offer.Timer, 0.1f);
    }

    [Fact]
    public void A_closed_offer_comes_back_after_a_full_span_and_allowing_it_long_after_a_commercial_brings_it_soon()
    {
        using var g = Start(save: d => { d.AddGameFlag(GameFlagType.Tut_ItemPickFinished); d.AddGameFlag(GameFlagType.Tut_Combo); });
        RunUntilWalking(g);
        var offer = Param.ButtonADCallManager!;
        offer.Timer = offer.ADShowSpan + 1f;
        g.Run();
        var button = (ButtonADCallCR)Panels.GetUIShowing(UIType.ButtonADCall)!;
        button.OnButtonPushed_Close();
        Assert.Equal(ButtonADCallCR.TimerAfterClose, offer.Timer);

        // No commercial has played yet: switching the offer back on with the timer just reset brings it in 5 s.
        offer.Timer = 5f;
        offer.AllowShowButtonADCall = false;
        offer.AllowShowButtonADCall = true;
        Assert.Equal(195f, offer.Timer);
        // Setting true over true is no change, so the timer stays at 50; the jump to 195 came from
        // the step from false to true.
        offer.Timer = 50f;
        offer.AllowShowButtonADCall = true;
        Assert.Equal(50f, offer.Timer);
    }

    /// <summary>
    /// The charge ends at least 200 below the appearance value: 50 below is pulled down to 200
    /// below, while 500 below is low enough already and stays.
    /// </summary>
    [Theory]
    [InlineData(Constants.AXEMAN_APPEAR_VALUE - 50f, Constants.AXEMAN_APPEAR_VALUE - 200f)]
    [InlineData(Constants.AXEMAN_APPEAR_VALUE - 500f, Constants.AXEMAN_APPEAR_VALUE - 500f)]
    public void A_drone_wave_keeps_the_executioner_from_landing_among_the_drones(float charge, float after)
    {
        // With commercials off in the save, ShowAD gives the reward within the call, so the
        // results can be read with no frame run in between.
        using var g = Start(save: d => { d.AddGameFlag(GameFlagType.Tut_ItemPickFinished); d.AddGameFlag(GameFlagType.Tut_Combo); d.ADOff = true; });
        RunUntilWalking(g);
        Data.AxeManCharge = charge;
        var cm = Param.CMTimeManager!;
        cm.ADType_Reserved = CMTimeManager.ADType.Reward_Drone;
        cm.OnCMTimeChosen();
        cm.ShowAD();
        Assert.Equal(after, Data.AxeManCharge);
        Assert.True(Param.DroneManager!.GenStarted);
        Assert.InRange(Param.DroneManager.GenerateCount, 5, 10);
    }
}
