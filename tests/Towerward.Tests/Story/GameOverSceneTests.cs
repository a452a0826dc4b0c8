/*
 * Plays one defeat from end to end in the main scene: a run is saved, moved on without saving,
 * lost in battle, retried and loaded again. The saved and unsaved values differ, so the level and
 * distance at each check tell which run the game is using. FixedInfoProbe serves the check after
 * the defeat, where the game-over count must be in the store as well as in memory.
 */
using Towerward.Tests.Support;
using static Towerward.Tests.Road.MainSceneGame;
using static Towerward.Tests.Story.GameOverScript;

namespace Towerward.Tests.Story;

public class GameOverSceneTests
{
    [Fact]
    public void From_the_killing_blow_through_the_grave_and_the_revival_she_walks_again_from_the_last_save()
    {
        using var g = Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        RunUntilWalking(g);
        // The run to come back to: level 7 at 15000. The first step then sets level 9 and 14950 in
        // memory only.
        Data.Distance = 15000f;
        Data.Level = 7;
        Data.SaveGameInfo(true);
        // Kept to compare by reference: the road counts as loaded afresh once Instance is another
        // object.
        var before = MainSceneCR.Instance!;
        var gameOver = Param.GameOverEventCR!;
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
                // Level 9 here would mean the unsaved progress had survived the defeat.
                Assert.Equal(7, Data.Level);
                Assert.Equal(15000f, Data.Distance);
                // The count belongs to the cross-run record, so going back to the saved run must
                // not undo it.
                Assert.Equal(1, Data.GameOverCount);
                Assert.Equal(1, GameOverRecord.Revivals);
            })
            .Do("she walks on", () => RunUntilWalkingAgain(g, before));
    }

    /// <summary>Reads the stored cross-run record, not the one in memory.</summary>
    sealed class FixedInfoProbe
    {
        public int GameOverCount
        {
            get
            {
                var data = DataCR.Instance;
                // Loading puts the stored record in the same field the game plays from, so the
                // live one is set aside first and put back after the count is read. Without that,
                // the later steps would go on with the loaded record.
                var kept = data._FixedInfo;
                data.LoadFixedInfo();
                var stored = data._FixedInfo.GameOverCount;
                data._FixedInfo = kept;
                return stored;
            }
        }
    }
}
