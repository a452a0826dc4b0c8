/*
 * Lets the steady bot play a fresh save from the tap to start to open road, checking the state at
 * each milestone. The local Until does the work: before every frame the bot gives its input, then
 * the game runs one frame, until the condition holds.
 */
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Character;

/// <summary>A new player's first minutes, played by the bot through the finger's own input.</summary>
public class FirstMinutesTests
{
    [Fact]
    public void The_bot_plays_a_fresh_save_through_the_lesson_and_the_first_hand_holding_back_to_walking_among_trash()
    {
        using var g = Start(opening: true);
        var bot = AutoplayBot.Steady();
        var girl = Param.Charactor!;
        var steps = new List<string>();

        // A condition that already holds costs no frame. Reached steps are kept so that a timeout
        // can name how far the bot came.
        void Until(Func<bool> done, int frames, string what)
        {
            for (var n = 0; !done(); n++)
            {
                if (n >= frames) throw new TimeoutException($"Waited {frames} frames for {what}; so far: {string.Join(", ", steps)}.");
                bot.BeforeFrame();
                g.Run();
            }
            steps.Add(what);
        }

        Until(() => Panels.GetUIShowing(UIType.TapToStart) == null, 60 * 5, "the tap to start");
        Until(() => Param.TouchDetector!.TouchEnable, 60 * 15, "the lesson");
        Until(() => Data.IsGameFlagOn(GameFlagType.Tut_ItemPickFinished), 60 * 120, "eight picks");
        Assert.Equal(CharactorCR.StatusType.Handbreak, girl.Status);
        Until(() => girl.Status == CharactorCR.StatusType.Walk, 60 * 20, "the hands to meet");
        Until(() => girl.Animator!.IsInState("Walk") && Ground.Speed > 0f, 60 * 5, "her walk again");
        Assert.Equal(1, Data.MashCount_Total);
        Assert.Equal(50f, Data.HP, 1f);
        Until(() => Param.FalledItemManager!.FalledItems.Count > 0, 60 * 10, "trash on the road");
        var distance = Data.Distance;
        // Distance counts down as she walks, so progress is a smaller number.
        Until(() => Data.Distance < distance - 20f, 60 * 5, "twenty metres more");
    }
}
