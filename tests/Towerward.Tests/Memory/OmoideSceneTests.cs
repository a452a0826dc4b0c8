/*
 * Checks the progress and unlock rule of a distance memory against a metre table that the test
 * itself hands to the manager.
 */
namespace Towerward.Tests.Memory;

public class OmoideSceneTests
{
    [Fact]
    public void Distance_rate_measures_this_loop_and_the_flag_keeps_it_unlockable()
    {
        using var g = MainSceneGame.Start();
        var manager = new GameObject("omoide").AddComponent(new OmoideManager
        {
            DicFlag = new Dictionary<GameFlagType, int> { [GameFlagType.Arrive_5000m] = 5000 },
        });
        var m = new OmoideData_Distance { NeedFlagType = GameFlagType.Arrive_5000m, UnlockCondition = "authored" };
        // Arrive_23000m has no entry in DicFlag, so this memory keeps its authored text and its
        // rate stays 0.
        var unknown = new OmoideData_Distance { NeedFlagType = GameFlagType.Arrive_23000m, UnlockCondition = "authored" };
        manager.OmoideDatas.AddRange(new OmoideData[] { m, unknown });
        g.Run();
        var data = DataCR.Instance;

        Assert.Equal("5000mに到達する", m.UnlockCondition);
        Assert.Equal("authored", unknown.UnlockCondition);
        data.Distance = 17500.6f;
        // 2500 m walked out of the table's 5000 gives 0.5, yet the memory stays locked, because
        // unlocking waits for the flag.
        Assert.Equal(0.5f, m.AchievementRate(), 4);
        Assert.Equal(0f, unknown.AchievementRate());
        Assert.False(m.IsUnlock());

        // Flag set, then a new loop: the walk starts again from nothing but the memory still holds.
        data.AddGameFlag(GameFlagType.Arrive_5000m);
        data.Distance = Constants.MAX_DISTANCE;
        Assert.Equal(0f, m.AchievementRate());
        Assert.True(m.IsUnlock());
    }
}
