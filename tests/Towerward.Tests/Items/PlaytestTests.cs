/*
 * Covers the tools that play and record a run without a person: the command line's scripted taps
 * and autoplay, the flat JSON report, the watchers that follow the road across scene loads, and
 * the check that repairs stored item records. Parsing is tested on its own. The other tests start
 * a real headless game and drive it by frames or by loading scenes, because taps, reports and
 * watchers depend on the running scene. Objects that listen to the game are disposed with the
 * test.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;
using Towerward.Tests.Road;

namespace Towerward.Tests.Items;

public class PlaytestTests
{
    /// <summary>
    /// A tap is written X,Y@frame. The rows leave out the frame, leave out the second coordinate,
    /// put x at 400, and ask for frame 0; the last gives a report path of nothing but a blank.
    /// </summary>
    [Theory]
    [InlineData("--tap", "10,20")]
    [InlineData("--tap", "10@5")]
    [InlineData("--tap", "400,20@5")]
    [InlineData("--tap", "10,20@0")]
    [InlineData("--report", " ")]
    public void Bad_scripted_input_is_refused_with_one_line(params string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(args));
        Assert.Single(e.Message.Split('\n'));
    }

    [Fact]
    public void Taps_autoplay_and_the_report_are_read_from_the_command_line()
    {
        var c = CommandLine.Parse(new[] { "--tap", "180,560@300", "--tap", "20.5,40@2", "--autoplay", "random", "--report", "r.json" });
        // Taps stay in the order they were given, not sorted by frame: the one for frame 300 comes
        // before the one for frame 2.
        Assert.Equal(new[] { (new Vector2(180f, 560f), 300), (new Vector2(20.5f, 40f), 2) }, c.Taps);
        Assert.Equal((AutoplayMode.Random, "r.json"), (c.Autoplay, c.Report));
        // An --autoplay followed by another option has no mode of its own, so it falls back to
        // Steady and does not take --headless for a mode name.
        Assert.Equal(AutoplayMode.Steady, CommandLine.Parse(new[] { "--autoplay", "--headless" }).Autoplay);
    }

    [Fact]
    public void A_scripted_tap_at_a_point_of_the_view_picks_the_item_drawn_there()
    {
        using var g = ItemGame.Start();
        MainSceneGame.RunUntilWalking(g);
        ItemGame.QuietRoad();
        var item = ItemGame.Place(ItemType.Rock_Blue, 150);
        var s = ItemGame.ScreenOf(item);
        // Read only after the walk has begun, since getting there uses up frames. A tap set for an
        // earlier frame would already be past.
        var frame = g.Frame + 1;
        // The view's own pixels, counted from its top left as in a screenshot.
        var options = CommandLine.Parse(new[] { "--tap", $"{s.X:0.##},{Screen.VirtualHeight - s.Y:0.##}@{frame}" });
        using var play = new ScriptedPlay(options);
        for (var i = 0; i < 3; i++)
        {
            // Comes before Run so that the tap is in the input when its frame is played. Three
            // rounds carry the game past that frame.
            play.BeforeFrame();
            g.Run();
        }
        Assert.True(item._Hit);
    }

    [Fact]
    public void The_report_holds_the_run_in_flat_keys_and_counts_what_was_logged_as_an_error()
    {
        using var g = ItemGame.Start();
        g.ExpectWarnings("something broke");
        using var report = new RunReport();
        MainSceneGame.RunUntilWalking(g);
        report.AfterFrame();
        Log.Error("something broke");
        var json = JsonDocument.Parse(report.ToJson()).RootElement;
        foreach (var key in new[] { "frames", "game_seconds", "real_seconds", "distance_left", "level", "exp", "hp", "items_picked", "item_kinds_found", "fevers", "errors", "longest_not_walking_s" })
            Assert.True(json.TryGetProperty(key, out _), key);
        Assert.Equal(1, json.GetProperty("errors").GetInt32());
        Assert.Equal(1, json.GetProperty("item_kinds_found").GetInt32());
    }

    [Fact]
    public void The_run_records_hear_every_road_once_and_count_on_across_a_reload()
    {
        using var g = MainSceneGame.Start();
        var seen = new List<MainSceneParam>();
        // The first road was loaded before this watch was made, yet it must be heard too: the two
        // roads seen below are that one and the reloaded one.
        using var watch = new RoadSceneWatch(seen.Add);
        using var record = new FightRecord();
        MainSceneGame.Param.Axeman!.InitAxeMan(0);
        g.Run(Frames.ToStart);
        SceneManager.LoadImmediately("MainScene");
        MainSceneGame.Param.Axeman!.InitAxeMan(0);
        Assert.Equal(2, seen.Count);
        Assert.Same(MainSceneGame.Param, seen[1]);
        // One fight was started on each road, so a total of 2 shows that the record outlives the
        // scene it began in.
        Assert.Equal(2, record.Battles);
        // Once disposed, the watch must hear nothing more, so the third load leaves the count at
        // 2.
        watch.Dispose();
        SceneManager.LoadImmediately("MainScene");
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void A_stored_run_with_a_kind_that_cannot_be_found_or_a_negative_count_loads_put_right_with_a_warning()
    {
        using var g = MainSceneGame.Start(save: d =>
        {
            // Both lists are indexed by item type: place 0 is Rock_Blue, 1 is Rock_Red and 5 is
            // CPU. So Rock_Blue is wrongly missing, CPU is wrongly found, and Rock_Red has a count
            // of -7.
            d._GameInfo.ItemUnlocked = new List<bool> { false, true, false, false, false, true };
            d.ListUnlockItems = null;
            d._FixedInfo.ItemCount = new List<int> { 4, -7 };
        });
        // The road's catalogue runs this check as it wakes, before anything reads the found kinds.
        g.ExpectWarnings("Stored items did not add up");
        var data = DataCR.Instance;
        var changed = ItemSaveCheck.Apply(data, MainSceneGame.Param.ItemGetManager!);
        Assert.Equal(new[] { "CPU cannot be found", "Rock_Blue was missing", "count of Rock_Red -7 → 0" }, changed);
        Assert.False(data.IsItemUnlocked(ItemType.CPU));
        Assert.True(data.IsItemUnlocked(ItemType.Rock_Blue));
        Assert.True(data.IsItemUnlocked(ItemType.Rock_Red));
        // The list was stored as null, so its contents have to come from the repaired flags.
        Assert.Equal(new[] { ItemType.Rock_Blue, ItemType.Rock_Red }, data.ListUnlockItems);
        Assert.Equal(0, data.GetItemCount(ItemType.Rock_Red));
        Assert.Equal(4, data.GetItemCount(ItemType.Rock_Blue));
        // A second pass changes nothing, which shows that the repaired data satisfies every rule
        // the check applies.
        Assert.Empty(ItemSaveCheck.Apply(data, MainSceneGame.Param.ItemGetManager!));
    }
}
