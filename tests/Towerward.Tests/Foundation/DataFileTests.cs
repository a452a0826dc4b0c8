/*
 * Feeds short JSON texts to the strict reader and checks the entries or the message of the
 * exception. Check plays the part of a data file's own rules, which ParseList applies to the
 * entries it has read. The last tests go to the disk, for a missing file and for the shipped ones.
 */
namespace Towerward.Tests.Foundation;

/// <summary>Authored data is read strictly: every fault stops the start and names its entry.</summary>
public class DataFileTests
{
    /// <summary>
    /// Messages name an entry by its ToString, as in "entry 0 (a)". The text a record makes by
    /// itself would list all the values there.
    /// </summary>
    sealed record Entry(string Name, int Value, Log.Level Kind)
    {
        public override string ToString() => Name;
    }

    static void Check(Entry e, DataFileChecker check)
    {
        check.RequireText(e.Name, "the name");
        check.Unique(e.Name, "the name");
        check.Require(e.Value >= 0, "has a negative value");
    }

    [Fact]
    public void A_good_file_with_comments_loads_every_entry()
    {
        var list = DataFile.ParseList<Entry>("t.json", """
            // two entries
            [ { "name": "a", "value": 1, "kind": "Info" }, { "name": "b", "value": 2, "kind": "Error" } ]
            """, Check);
        Assert.Equal(new[] { "a", "b" }, list.Select(e => e.Name));
        Assert.Equal(Log.Level.Error, list[1].Kind);
    }

    /// <summary>
    /// The cases cover unknown, missing and null fields, enum values misspelt or given as numbers,
    /// a trailing comma, broken rules, and a null or an object where the list belongs. Faults of
    /// syntax or shape are located by line, broken rules by entry.
    /// </summary>
    [Theory]
    [InlineData("""[ { "name": "a", "value": 1, "kind": "Info", "colour": 3 } ]""", "colour")]
    [InlineData("""[ { "name": "a", "kind": "Info" } ]""", "value")]
    [InlineData("""[ { "name": "a", "value": 1, "kind": "Infoo" } ]""", "kind")]
    [InlineData("""[ { "name": "a", "value": 1, "kind": 0 } ]""", "kind")]
    [InlineData("""[ { "name": null, "value": 1, "kind": "Info" } ]""", "name")]
    [InlineData("""[ { "name": "a", "value": 1, "kind": "Info" }, ]""", "line 1")]
    [InlineData("""[ { "name": "a", "value": -1, "kind": "Info" } ]""", "entry 0 (a): has a negative value")]
    [InlineData("""[ { "name": "a", "value": 1, "kind": "Info" }, { "name": "a", "value": 1, "kind": "Info" } ]""", "entry 1 (a): the name a appears twice")]
    [InlineData("""[ { "name": " ", "value": 1, "kind": "Info" } ]""", "the name is empty")]
    [InlineData("""[ null ]""", "entry 0: is null")]
    [InlineData("""null""", "holds null")]
    [InlineData("""{ "name": "a" }""", "line 1")]
    public void A_damaged_file_is_refused_with_the_file_and_the_fault_named(string json, string named)
    {
        var e = Assert.Throws<DataFileException>(() => DataFile.ParseList<Entry>("t.json", json, Check));
        Assert.StartsWith("Data file t.json is not valid: ", e.Message);
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void A_missing_file_is_a_broken_installation()
    {
        // A file that isn't there raises the same exception type as a damaged one, so a caller can
        // handle both together.
        var e = Assert.Throws<DataFileException>(() => DataFile.LoadList<Entry>("no-such-file.json"));
        Assert.Contains("installation is incomplete", e.Message);
    }

    [Fact]
    public void The_shipped_data_files_load()
    {
        GameData.LoadAll();
        Assert.Contains(StaffRoll.Sections, s => s.Lines.Any(l => l.Contains("DotGothic16")));
    }
}
