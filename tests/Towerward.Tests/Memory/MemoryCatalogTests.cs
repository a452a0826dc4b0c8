/*
 * Checks the shipped catalogue of memories and the loader's refusal of bad entries. The shipped
 * list is tested for numbering, variety and spread over the loops. For the loader, One wraps a
 * single entry in a small valid catalogue, which Load then either turns into typed OmoideData
 * objects or rejects with a MemoryDataException. Error messages start with the source name passed
 * to Load, so a maintainer who rewords them must keep that prefix and the named entry.
 */
namespace Towerward.Tests.Memory;

public sealed class MemoryCatalogTests : IDisposable
{
    /// <summary>
    /// Created anew for each test, because xUnit makes one instance of the class per test, and
    /// released in Dispose.
    /// </summary>
    readonly TempStore store = new();

    public void Dispose() => store.Dispose();

    [Fact]
    public void The_shipped_collection_is_complete_and_spread_over_the_game()
    {
        var all = MemoryCatalog.Shipped();
        Assert.Equal(35, all.Count);
        // A memory's number must equal its place in the list, running from 0 to 34 without gaps or
        // swaps.
        Assert.Equal(Enumerable.Range(0, 35), all.Select(m => m.No));
        // Every kind of condition is used, the one that needs all the others comes last.
        Assert.Equal(16, all.Select(m => m.GetType()).Distinct().Count());
        Assert.IsType<OmoideData_AllOmoide>(all[^1]);
        // The first loop has plenty to find; later loops keep a few for themselves.
        var later = all.Count(m => m is OmoideData_Loop { NeedLoopCount: > 0 });
        // The property pattern matches only memories that derive from OmoideData_Loop and ask for
        // at least one finished loop; a loop need of 0 counts as available from the start.
        Assert.InRange(later, 6, 12);
        Assert.All(all, m => Assert.False(string.IsNullOrWhiteSpace(m.OmoideName + m.OmoideDescription)));
    }

    /// <summary>
    /// The entry under test lands at place 1, behind a valid No.00 that already uses the picture
    /// "waking". That is why a correct entry must carry No 1, and why reusing that picture is
    /// enough to provoke the duplicate error.
    /// </summary>
    static string One(string members) =>
        "{ \"memories\": [ { \"No\": 0, \"Kind\": \"Level\", \"NeedLevel\": 2, \"Title\": \"t\", \"Text\": \"x\", \"Picture\": \"waking\" }, " + members + " ] }";

    // Each bad entry is refused with a message that names it (and says what is wrong).
    [Theory]
    [InlineData("{ \"No\": 2, \"Kind\": \"Level\", \"NeedLevel\": 2, \"Title\": \"t\", \"Text\": \"x\", \"Picture\": \"lid\" }", "No.02 (entry 1): its number 2 does not match its place 1")]
    [InlineData("{ \"No\": 1, \"Kind\": \"Lvl\", \"NeedLevel\": 2, \"Title\": \"t\", \"Text\": \"x\", \"Picture\": \"lid\" }", "unknown kind \"Lvl\"")]
    [InlineData("{ \"No\": 1, \"Kind\": \"Level\", \"Title\": \"t\", \"Text\": \"x\", \"Picture\": \"lid\" }", "No.01 (entry 1): a Level memory needs \"NeedLevel\"")]
    [InlineData("{ \"No\": 1, \"Kind\": \"Level\", \"NeedLevel\": 2, \"NeedLoopCount\": 1, \"Title\": \"t\", \"Text\": \"x\", \"Picture\": \"lid\" }", "\"NeedLoopCount\" is not a member of a Level memory")]
    [InlineData("{ \"No\": 1, \"Kind\": \"Level\", \"NeedLevel\": -1, \"Title\": \"t\", \"Text\": \"x\", \"Picture\": \"lid\" }", "NeedLevel: -1 is negative")]
    [InlineData("{ \"No\": 1, \"Kind\": \"Level\", \"NeedLevel\": 2, \"Title\": \" \", \"Text\": \"x\", \"Picture\": \"lid\" }", "\"Title\" is empty")]
    [InlineData("{ \"No\": 1, \"Kind\": \"Level\", \"NeedLevel\": 2, \"Title\": \"t\", \"Text\": \"x\", \"Picture\": \"nowhere\" }", "no picture is drawn under the name \"nowhere\"")]
    [InlineData("{ \"No\": 1, \"Kind\": \"Level\", \"NeedLevel\": 2, \"Title\": \"t\", \"Text\": \"x\", \"Picture\": \"waking\" }", "No.01 uses picture \"waking\", already the picture of No.00")]
    [InlineData("{ \"No\": 1, \"Kind\": \"Distance\", \"NeedFlagType\": \"Arrive_1000m\", \"Title\": \"t\", \"Text\": \"x\", \"Picture\": \"lid\" }", "a Distance memory needs its \"Condition\" text")]
    [InlineData("{ \"No\": 1, \"Kind\": \"GameFlag\", \"NeedFlags\": [\"Tut_Fever\", \"Tut_Sleep\"], \"Condition\": \"c\", \"Title\": \"t\", \"Text\": \"x\", \"Picture\": \"lid\" }", "\"Tut_Sleep\" is not a game flag")]
    [InlineData("{ \"No\": 1, \"Kind\": \"Distance\", \"NeedFlagType\": \"3\", \"Condition\": \"c\", \"Title\": \"t\", \"Text\": \"x\", \"Picture\": \"lid\" }", "\"3\" is not a game flag")]
    public void A_bad_entry_is_refused_by_name(string entry, string expected)
    {
        // The case numbered 2, for example, sits at place 1, so the message gives both its number
        // and its place.
        var e = Assert.Throws<MemoryCatalog.MemoryDataException>(() => MemoryCatalog.Load(One(entry), "test.json"));
        Assert.Contains(expected, e.Message);
        Assert.StartsWith("test.json: ", e.Message);
    }

    [Fact]
    public void A_gated_kind_may_leave_out_its_loop_and_a_need_of_zero_is_allowed()
    {
        // NeedLoopCount is missing from this entry on purpose and must come out as 0, unlike
        // NeedLevel in the refused case above, which has no default.
        var list = MemoryCatalog.Load(One("{ \"No\": 1, \"Kind\": \"DroneDestroyCount\", \"NeedDroneDestroyCount\": 0, \"Title\": \"t\", \"Text\": \"x\", \"Picture\": \"lid\" }"));
        var drones = Assert.IsType<OmoideData_DroneDestroyCount>(list[1]);
        Assert.Equal((0, 0), (drones.NeedLoopCount, drones.NeedDroneDestroyCount));
        Assert.True(drones.IsUnlock());
        // With a need of 0, a plain division of count by need would give NaN for 0 / 0, so the
        // rate must come out as exactly 1, in step with IsUnlock.
        Assert.Equal(1f, drones.AchievementRate());
    }
}
