namespace Towerward.Tests.Memories;

public sealed class MemoryDataFileTests : IDisposable
{
    readonly TempStore store = new();

    public void Dispose() => store.Dispose();

    [Fact]
    public void The_shipped_collection_is_complete_and_spread_over_the_game()
    {
        var all = MemoryDataFile.ForScene();
        Assert.Equal(DataCR.OmoideCount, all.Count);
        Assert.Equal(Enumerable.Range(0, 35), all.Select(m => m.No));
        // Every kind of condition is used, and the one that needs all the others comes last.
        Assert.Equal(16, all.Select(m => m.GetType()).Distinct().Count());
        Assert.IsType<OmoideData_AllOmoide>(all[^1]);
        // The first loop has plenty to find; later loops keep a few for themselves.
        Assert.InRange(all.Count(m => m is OmoideData_Loop { NeedLoopCount: > 0 }), 6, 12);
        // Titles fit the card's line (nine characters at its size), text lines its width (seventeen).
        Assert.All(all, m => Assert.InRange(m.OmoideName.Length, 1, 9));
        Assert.All(all, m => Assert.All(m.OmoideDescription.Split('\n'), line => Assert.InRange(line.Length, 1, 17)));
        // Every condition, as the road builds it, fits the hint's one line (twenty characters).
        foreach (var m in all) m.InitOmoideData();
        Assert.All(all, m => Assert.InRange(m.UnlockCondition.Length, 1, 20));
        // Each road gets its own copies: condition texts are rebuilt per scene.
        Assert.NotSame(all[0], MemoryDataFile.ForScene()[0]);
    }

    const string First = """{ "no": 0, "kind": "Level", "needLevel": 2, "title": "t", "text": "x", "picture": "waking" }""";

    // Each bad entry is refused with a message that names the file, the entry and what is wrong.
    [Theory]
    [InlineData("""{ "no": 2, "kind": "Level", "needLevel": 2, "title": "t", "text": "x", "picture": "lid" }""", "entry 1 (No.02 t): its number 2 does not match its place 1")]
    [InlineData("""{ "no": 1, "kind": "Lvl", "needLevel": 2, "title": "t", "text": "x", "picture": "lid" }""", "unknown kind \"Lvl\"")]
    [InlineData("""{ "no": 1, "kind": "Level", "title": "t", "text": "x", "picture": "lid" }""", "a Level memory needs needLevel")]
    [InlineData("""{ "no": 1, "kind": "Level", "needLevel": 2, "needLoopCount": 1, "title": "t", "text": "x", "picture": "lid" }""", "needLoopCount is not a requirement of a Level memory")]
    [InlineData("""{ "no": 1, "kind": "Level", "needLevel": -1, "title": "t", "text": "x", "picture": "lid" }""", "needLevel -1 is negative")]
    [InlineData("""{ "no": 1, "kind": "Level", "needLevel": 2, "title": " ", "text": "x", "picture": "lid" }""", "the title is empty")]
    [InlineData("""{ "no": 1, "kind": "Level", "needLevel": 2, "title": "t", "text": "x", "picture": "nowhere" }""", "no picture of 240 × 160 pixels is installed under the name \"nowhere\" (its sprite file memory_nowhere.grid)")]
    [InlineData("""{ "no": 1, "kind": "Level", "needLevel": 2, "title": "t", "text": "x", "picture": "waking" }""", "the picture waking appears twice")]
    [InlineData("""{ "no": 1, "kind": "Distance", "needFlagType": "Arrive_1000m", "title": "t", "text": "x", "picture": "lid" }""", "the condition of a Distance memory is empty")]
    [InlineData("""{ "no": 1, "kind": "GameFlag", "needFlags": ["Tut_Fever", "Tut_Sleep"], "condition": "c", "title": "t", "text": "x", "picture": "lid" }""", "$[1].needFlags[1]")]
    [InlineData("""{ "no": 1, "kind": "Level", "needLevel": 2, "title": "t", "text": "x", "picture": "lid", "hint": "?" }""", "hint")]
    public void A_bad_entry_is_refused_by_name(string entry, string expected)
    {
        var e = Assert.Throws<DataFileException>(() => MemoryDataFile.Parse($"[ {First}, {entry} ]", "test.json"));
        Assert.Contains(expected, e.Message);
        Assert.StartsWith("Data file test.json is not valid: ", e.Message);
    }

    [Fact]
    public void A_gated_kind_may_leave_out_its_loop_and_a_need_of_zero_is_already_met()
    {
        var list = MemoryDataFile.Parse($$"""[ {{First}}, { "no": 1, "kind": "DroneDestroyCount", "needDroneDestroyCount": 0, "title": "t", "text": "x", "picture": "lid" } ]""");
        var drones = Assert.IsType<OmoideData_DroneDestroyCount>(list[1]);
        Assert.Equal((0, 0), (drones.NeedLoopCount, drones.NeedDroneDestroyCount));
        Assert.True(drones.IsUnlock());
        Assert.Equal(1f, drones.AchievementRate());
    }
}
