/*
 * Lets the steady AutoplayBot play a fresh save from the start screen through the lesson and the
 * first hand-holding back to ordinary walking. A Steps chain holds the stages in order, each Until
 * with its own frame limit, and game state carries over from one to the next. The local Run serves
 * as the condition of each Until: it lets the bot act, advances the game and then tests the goal.
 */
using Towerward.Tests.Support;

namespace Towerward.Tests.Items;

public class AutoplaySceneTests
{
    [Fact]
    public void The_bot_plays_a_fresh_save_through_the_lesson_and_the_first_hand_holding_back_to_walking_with_trash()
    {
        using var g = new HeadlessGame(MainScene.Name, seed: 5).AllowAnyWarnings();
        var bot = AutoplayBot.Steady();
        var data = DataCR.Instance;
        // A function and not a stored value, so each poll reads the Param of the scene instance
        // current at that moment.
        MainSceneParam P() => MainSceneCR.Instance!.Param;
        bool Run(Func<bool> done)
        {
            // The bot acts first, so the frame that follows can take its input and done sees the
            // outcome.
            bot.BeforeFrame();
            g.Run();
            return done();
        }

        new Steps(g)
            .Check("a fresh save starts on the tap-to-start screen", () => !data.IsGameFlagOn(GameFlagType.Tut_ItemPickFinished))
            .Until("the bot taps to start and the lesson hands out trash", () => Run(() => P().FalledItemManager!.FalledItems.Count > 0 && P().TouchDetector!.TouchEnable), 60 * 30)
            .Until("eight picks end the lesson", () => Run(() => data.IsGameFlagOn(GameFlagType.Tut_ItemPickFinished)), 60 * 90)
            .Check("the lesson levelled her up", () => data.Level >= 2, () => $"level {data.Level}")
            .Until("the first rescue is a hand-holding that the bot wins", () => Run(() => data.IsGameFlagOn(GameFlagType.Tut_Handbreak) && data.MashCount_Total >= 1), 60 * 60)
            .Until("she walks again, with the road's finger back", () => Run(() => P().Charactor!.Status == CharactorCR.StatusType.Walk && P().TouchDetector!.TouchEnable && P().Ground!.Speed > 0f), 60 * 20)
            .Until("trash keeps coming and the bot picks it", () => Run(() => data.GetItemCount_Total() >= 10), 60 * 60)
            .Check("her health came back", () => data.HP > 2f, () => $"health {data.HP}")
            .Check("nothing went wrong on the way", () => !g.LoggedWarnings.Any(w => w.Level == Log.Level.Error),
                () => string.Join("; ", g.LoggedWarnings.Where(w => w.Level == Log.Level.Error).Select(w => w.Message)));
    }
}
