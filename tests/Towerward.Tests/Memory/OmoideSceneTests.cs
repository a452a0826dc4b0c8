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
        var unknown = new OmoideData_Distance { NeedFlagType = GameFlagType.Arrive_23000m, UnlockCondition = "authored" };
        manager.OmoideDatas.AddRange(new OmoideData[] { m, unknown });
        g.Run();
        var data = DataCR.Instance;

        Assert.Equal("5000mに到達する", m.UnlockCondition);
        Assert.Equal("authored", unknown.UnlockCondition);
        data.Distance = 17500.6f;
        Assert.Equal(0.5f, m.AchievementRate(), 4);
        Assert.Equal(0f, unknown.AchievementRate());
        Assert.False(m.IsUnlock());

        // Flag set, then a new loop: the walk starts again from nothing but the memory still holds.
        data.AddGameFlag(GameFlagType.Arrive_5000m);
        data.Distance = Constants.MAX_DISTANCE;
        Assert.Equal(0f, m.AchievementRate());
        Assert.True(m.IsUnlock());
    }

    [Fact]
    public void A_stored_list_longer_than_the_collection_loads_with_a_warning()
    {
        using var log = new LogCapture();
        using var g = MainSceneGame.Start(save: d =>
        {
            d.SetOmoideUnlocked(39, true);
            d.SetOmoideUnlocked(2, true);
        }).ExpectWarnings("Stored memory list");
        g.Run();
        var manager = MainSceneGame.Param.OmoideManager!;
        Assert.Contains("Stored memory list has 40 entries, the collection 35; the extra entries are ignored.", log.Warnings);
        Assert.Equal(1, manager.GetUnlockedCount());
        Assert.Null(manager.GetOmoideData(35));
    }
}
