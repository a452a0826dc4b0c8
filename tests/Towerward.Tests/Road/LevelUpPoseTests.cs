/*
 * Starts a level-up, changes her status before another frame has run so that its pose is lost, and
 * checks that the level-up's hold still goes once she is walking again.
 */
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Road;

public class LevelUpPoseTests
{
    [Theory]
    [InlineData(CharactorCR.StatusType.Camera)]
    [InlineData(CharactorCR.StatusType.Handbreak)]
    public void A_level_up_whose_pose_is_dropped_before_it_plays_still_hands_the_road_back(CharactorCR.StatusType interruption)
    {
        using var g = Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        RunUntilWalking(g);
        var holds = MainSceneCR.Instance!.Holds;
        Param.FalledItemInfoComfirmer!.LevelUp();
        Assert.True(holds.Has(HoldName.LevelUp));
        // A memory reaction (or a rescue) turns her away in the frame after, before the pose begins.
        Param.Charactor!.Status = interruption;
        g.Run(Frames.Seconds(2f));
        // Set back by hand, because no real reaction or rescue ran that would end and do it.
        Param.Charactor.Status = CharactorCR.StatusType.Walk;
        g.RunUntil(() => !holds.Has(HoldName.LevelUp), 60 * 5, "the level-up's hold to go");
    }
}
