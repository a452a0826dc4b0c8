/*
 * Tests how memories are earned: each kind of condition alone, then the manager that picks the
 * next one to unlock or to hint at. The first theory writes records into the shared
 * DataCR.Instance, builds a memory and compares its answer, rate and text with the row. The
 * manager tests fill an OmoideManager by hand with level conditions, so that the level and the
 * unlocked flags alone decide what it returns. Asking the manager unlocks nothing; the tests set
 * each flag themselves.
 */
namespace Towerward.Tests.Memories;

public sealed class OmoideConditionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each row, so every case opens its
    /// own store and disposes it afterwards.
    /// </summary>
    readonly TempStore store = new();

    public void Dispose() => store.Dispose();

    /// <summary>
    /// Make and Set are functions, so the memory and the records are made when the row runs, not
    /// when the rows are listed. Holds, Rate and Text are the expected results.
    /// </summary>
    public sealed record Case(string Name, Func<OmoideData> Make, Action<DataCR> Set, bool Holds, float Rate, string Text)
    {
        /// <summary>
        /// Names the row in the test results; a record would otherwise print all its members.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Puts a loop requirement on any kind that has one. Loops count from 0, so a need of 1 is met
    /// at Loop 1, and the text calls that the second time round. The requirement decides whether
    /// the memory holds but leaves the rate alone: 60 of 60 combos at Loop 0 rates 1 and still does
    /// not hold.
    /// </summary>
    static OmoideData Gated<T>(T m, int loops) where T : OmoideData_Loop
    {
        m.NeedLoopCount = loops;
        return m;
    }

    // One row per kind (and per edge that matters): the records it reads, whether it holds, its rate, its text.
    public static TheoryData<Case> Cases => new()
    {
        new("axeman half", () => new OmoideData_AxeManDestroy { NeedAxeManDestroyCount = 4 }, d => d.AxeManDestroyCount = 2, false, 0.5f, "処刑人を4回撃退する"),
        new("axeman met", () => new OmoideData_AxeManDestroy { NeedAxeManDestroyCount = 4 }, d => d.AxeManDestroyCount = 5, true, 1f, "処刑人を4回撃退する"),
        new("record chain", () => new OmoideData_ComboCount { NeedComboCount = 8 }, d => d.MaxComboCount = 2, false, 0.25f, "連続コンボ8回"),
        new("combo total, later loop", () => Gated(new OmoideData_ComboTotalCount { NeedComboCount = 60 }, 1), d => d.ComboCount_Total = 60, false, 1f, "(2週目以降)累計コンボ60回"),
        new("combo total, loop reached", () => Gated(new OmoideData_ComboTotalCount { NeedComboCount = 60 }, 1), d => { d.ComboCount_Total = 60; d.Loop = 1; }, true, 1f, "(2週目以降)累計コンボ60回"),
        new("drones, first loop", () => new OmoideData_DroneDestroyCount { NeedDroneDestroyCount = 30 }, d => d.DroneDestroyCount = 3, false, 0.1f, "30機のドローンを落とす"),
        new("drones, later loop", () => Gated(new OmoideData_DroneDestroyCount { NeedDroneDestroyCount = 30 }, 1), d => d.DroneDestroyCount = 30, false, 1f, "(2週目以降)30機のドローンを落とす"),
        new("flags, one of two", () => new OmoideData_GameFlag { NeedFlags = { GameFlagType.Tut_Fever }, UnlockCondition = "authored" }, d => d.AddGameFlag(GameFlagType.Arrive_1000m), false, 0.5f, "authored"),
        new("flags, both", () => new OmoideData_GameFlag { NeedFlags = { GameFlagType.Tut_Fever }, UnlockCondition = "authored" }, d => { d.AddGameFlag(GameFlagType.Arrive_1000m); d.AddGameFlag(GameFlagType.Tut_Fever); }, true, 1f, "authored"),
        new("flags, empty list", () => new OmoideData_GameFlag { NeedFlags = new(), UnlockCondition = "authored" }, _ => { }, true, 0f, "authored"),
        new("game overs", () => new OmoideData_GameOverCount { NeedGameOverCount = 3 }, d => d.GameOverCount = 1, false, 1f / 3f, "3回ゲームオーバーになる"),
        new("gold drones", () => Gated(new OmoideData_GoldDroneDestCount { NeedDroneDestCount = 4 }, 1), d => { d.GoldDroneDestroyCount = 4; d.Loop = 2; }, true, 1f, "(2週目以降)金のドローンを4機おとす"),
        new("gold microwaves", () => Gated(new OmoideData_GoldRabbitDestCount { NeedDestCount = 4 }, 2), d => { d.GoldRabbitDestroyCount = 1; d.Loop = 2; }, false, 0.25f, "(3週目以降)金の電子レンジを4機おとす"),
        new("items picked, all kinds", () => new OmoideData_ItemGetCount { NeedGetCount = 4 }, d => { d.IncrementItemCount(ItemType.Bread); d.IncrementItemCount(ItemType.Rock_Red); d.IncrementItemCount(ItemType.Rock_Red); }, false, 0.75f, "4個ゴミをひろう"),
        new("kinds found", () => new OmoideData_ItemUnlockCount { NeedUnlockCount = 4 }, d => { d.SetItemUnlocked(ItemType.Bread, true); d.SetItemUnlocked(ItemType.Screw, true); }, false, 0.75f, "あたらしいゴミを4こ見つける"),
        new("level", () => new OmoideData_Level { NeedLevel = 4 }, d => d.Level = 4, true, 1f, "4レベルになる"),
        new("loops", () => new OmoideData_Loop { NeedLoopCount = 2 }, d => d.Loop = 1, false, 0.5f, "2回以上クリアする"),
        new("microwaves", () => new OmoideData_RabbitDestroyCount { NeedDestroyCount = 10 }, d => d.RabbitDestroyCount = 12, true, 1f, "10台の電子レンジをうつ"),
        new("hands and petting add up", () => new OmoideData_ShakeHands { NeedShakeHandsCount = 5 }, d => { d.MashCount_Total = 2; d.NadeNadeCount_Total = 3; }, true, 1f, "5回以上手をつなぐ"),
        // A requirement of 0 is already met: it holds and reads as complete, never as a division by zero.
        new("need of zero", () => new OmoideData_Level { NeedLevel = 0 }, d => d.Level = 0, true, 1f, "0レベルになる"),
        new("loop need of zero", () => new OmoideData_Loop { NeedLoopCount = 0 }, _ => { }, true, 1f, "0回以上クリアする"),
    };

    /// <summary>
    /// In the flag rows, the braces add Tut_Fever to the list the memory starts with, which already
    /// asks for Arrive_1000m, so one flag of two rates 0.5. Writing new() replaces that list, and
    /// an empty one holds with a rate of 0. In the row for kinds found, two kinds are set but three
    /// of four count, since a new game has one already.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_kind_holds_rates_and_reads_from_the_records(Case c)
    {
        var data = DataCR.Instance;
        c.Set(data);
        var m = c.Make();
        // Builds the condition text from the needs, so it must follow Make and come before the
        // text is compared. An authored text is left as it is.
        m.InitOmoideData();
        Assert.Equal(c.Holds, m.IsUnlock());
        // Compared to four decimal places because of thirds such as 1 of 3. The rate stops at 1,
        // even with 5 of 4 done.
        Assert.Equal(c.Rate, m.AchievementRate(), 4);
        Assert.Equal(c.Text, m.UnlockCondition);
    }

    [Fact]
    public void All_memories_waits_for_every_other_one()
    {
        var manager = new GameObject("omoide").AddComponent<OmoideManager>();
        // Level 99 is out of reach here, so these four can be unlocked only by their flags, and
        // anything the manager returns must be the last memory.
        for (var i = 0; i < 4; i++) manager.OmoideDatas.Add(new OmoideData_Level { No = i, NeedLevel = 99 });
        var all = new OmoideData_AllOmoide { No = 4 };
        manager.OmoideDatas.Add(all);
        var data = DataCR.Instance;
        for (var i = 0; i < 3; i++) data.SetOmoideUnlocked(i, true);

        Assert.Null(manager.GetUnlockedOmoide());
        // Three of the other four are unlocked, which gives 0.75; the memory does not count
        // itself, or the rate would be 0.6.
        Assert.Equal(0.75f, all.AchievementRate(), 4);
        data.SetOmoideUnlocked(3, true);
        Assert.Same(all, manager.GetUnlockedOmoide());
        all.InitOmoideData();
        Assert.Equal(Constants.String_AllOmoide, all.UnlockCondition);
    }

    /// <summary>
    /// Makes a manager whose memories are numbered by their place in the arguments: Collection(9,
    /// 3) gives No.0 needing level 9 and No.1 needing level 3.
    /// </summary>
    static OmoideManager Collection(params int[] needLevels)
    {
        var manager = new GameObject("omoide").AddComponent<OmoideManager>();
        for (var i = 0; i < needLevels.Length; i++) manager.OmoideDatas.Add(new OmoideData_Level { No = i, NeedLevel = needLevels[i] });
        return manager;
    }

    [Fact]
    public void Unlocking_takes_the_lowest_number_that_holds_and_skips_unlocked_ones()
    {
        var manager = Collection(9, 3, 2, 50);
        var data = DataCR.Instance;
        data.Level = 4;
        // At level 4, both No.1 (level 3) and No.2 (level 2) hold. The lower number wins, not the
        // easier condition.
        Assert.Equal(1, manager.GetUnlockedOmoide()!.No);
        data.SetOmoideUnlocked(1, true);
        Assert.Equal(2, manager.GetUnlockedOmoide()!.No);
        data.SetOmoideUnlocked(2, true);
        // What is left needs levels 9 and 50, both above 4, so there is nothing to unlock.
        Assert.Null(manager.GetUnlockedOmoide());
        Assert.Equal(2, manager.GetUnlockedCount());
    }

    [Fact]
    public void Hints_rotate_among_the_three_lowest_out_of_reach_never_the_first()
    {
        var manager = Collection(50, 50, 1, 50, 50, 50, 50);
        var data = DataCR.Instance;
        data.SetOmoideUnlocked(1, true);
        var seen = new HashSet<int>();
        // Asks often enough for each candidate to come up and for a wrong one to show. No.6 is
        // also out of reach, but it is fourth in line and must not appear.
        for (var i = 0; i < 200; i++) seen.Add(manager.GetLockedOmoide()!.No);
        // 0 is never hinted, 1 is unlocked, 2 already holds: the three after them take turns.
        Assert.Equal(new[] { 3, 4, 5 }, seen.Order());

        // Shares its records with the first collection. No.1 is already unlocked and No.2 holds,
        // which leaves only No.0; as that one is never hinted, the answer is null.
        var ready = Collection(50, 1, 1);
        Assert.Null(ready.GetLockedOmoide());
    }
}
