/*
 * Tests the recording of input and its playback, first inside the test process and then through
 * the real program. In process, ReplaySession writes to a StringWriter while GameLoop.Step runs,
 * ReplayFile.Parse reads the text, and a second game is stepped under StartPlayback and compared
 * with the first. The host reports its input before each step, and Stop comes before the text is
 * parsed. The program tests start GameProcess with command-line options and judge it by exit code,
 * printed text and the files left in a temporary folder.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Towerward.Tests.Replays;

/// <summary>A recorded run plays back frame for frame; a damaged or foreign recording is refused and says where.</summary>
public class ReplayTests
{
    /// <summary>What a run leaves behind: the save records, the time, the road and the next random number.</summary>
    static string Fingerprint()
    {
        // The last field draws from the game's generator, so it shows whether both runs used up
        // the same amount of randomness. The draw also advances the generator, so this is called
        // once per run, at its end, while the game is still alive.
        var d = DataCR.Instance;
        var camera = Camera.Main?.Transform.Position ?? Vector3.Zero;
        return $"{Time.FrameCount} {Time.TimeSinceStart:R} {JsonSerializer.Serialize(d._GameInfo)} {JsonSerializer.Serialize(d._FixedInfo)} {camera} {Rand.Range(0, 1_000_000)}";
    }

    /// <summary>
    /// Playback is stepped with a steady 1/60 and false touches, so the two fingerprints can only
    /// agree if the times and input come from the recording.
    /// </summary>
    [Fact]
    public void A_recorded_road_run_with_uneven_frames_and_drags_plays_back_the_same()
    {
        var text = new StringWriter();
        string recorded;
        // This local hides the Frames helper class used elsewhere in the tests; here it is a plain
        // count of steps.
        const int Frames = 1500;
        using (var g = MainSceneGame.Start(seed: 11, save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished)))
        {
            ReplaySession.StartRecording(text, new ReplayFile { GameVersion = AppInfo.Version, Seed = 11, Scene = "MainScene" });
            // Six unequal frame times taken in turn, so frame 5 lasts 0.05 s and frame 6 starts
            // again at 1/60.
            var jitter = new[] { 1f / 60f, 1f / 58f, 1f / 75f, 0.02f, 1f / 60f, 0.05f };
            for (var i = 0; i < Frames; i++)
            {
                // A finger that taps, holds and drags across the road now and then.
                if (i % 97 == 10) Input.ReportPointer(0, true, new Vector2(60 + i % 240, 120 + i % 300));
                // In each 97 frames the finger goes down at 10, moves from 11 to 29 and lifts at
                // 30. At i = 10 it is at (70, 130), at i = 11 at (115, 131), at i = 29 at (205,
                // 149), and it lifts at (90, 150).
                if (i % 97 > 10 && i % 97 < 30) Input.ReportPointer(0, true, new Vector2(60 + i % 240 + (i % 97) * 4, 120 + i % 300));
                if (i % 97 == 30) Input.ReportPointer(0, false, new Vector2(60 + i % 240, 120 + i % 300));
                // 400 % 97 is 12, so the key falls in the middle of a drag and both kinds of input
                // share a frame.
                if (i == 400) Input.PressKey(Keys.Escape);
                GameLoop.Step(jitter[i % jitter.Length]);
            }
            // Stopping comes before the text is read below: the file must be whole for Complete to
            // be true.
            ReplaySession.Stop();
            recorded = Fingerprint();
        }

        var file = ReplayFile.Parse(text.ToString());
        Assert.True(file.Complete);
        Assert.Equal(Frames, file.FrameCount);
        // The seed and the starting save are set up again by hand, since only what happens after
        // this point is fed from the recording.
        using (var g = MainSceneGame.Start(seed: 11, save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished)))
        {
            ReplaySession.StartPlayback(file);
            // The host's own time and finger are ignored while a replay plays.
            for (var i = 0; i < Frames; i++)
            {
                // A finger tapping at (5, 5) on every other frame would change the run if it got
                // through.
                Input.ReportPointer(0, i % 2 == 0, new Vector2(5, 5));
                GameLoop.Step(1f / 60f);
            }
            // Checked before Stop, and after exactly as many steps as were recorded: playback must
            // neither run out early nor have frames left.
            Assert.True(ReplaySession.Finished);
            ReplaySession.Stop();
            Assert.Equal(recorded, Fingerprint());
        }
    }

    internal const string Header = "# towerward replay\nformat 3\nversion 0.1.0\nseed 3\nscene MainScene\nbegin\n";

    [Theory]
    [InlineData("hello\n", "not a Towerward replay")]
    [InlineData("# towerward replay\nformat 9\n", "format 9")]
    [InlineData("# towerward replay\nformat 1\n", "format 1")]
    [InlineData("# towerward replay\nformat 2\n", "format 2")]
    [InlineData(Header + "3 u 1 10\n", "line 7 (frame 3): a line the game cannot read")]
    [InlineData("# towerward replay\nformat 3\nseed x\n", "line 3: a bad seed")]
    [InlineData("# towerward replay\nformat 3\nseed 3\n", "ends before its first frame")]
    [InlineData(Header + "5 p 0 1 10 20\n3 p 0 0 10 20\n", "line 8 (frame 5): frame 3 comes after frame 5")]
    [InlineData(Header + "5 p 0 1 NaN 20\n", "line 7 (frame 5): a line the game cannot read")]
    [InlineData(Header + "2 d 0.016\n7 k NoSuchKey\n", "line 8 (frame 7): a line the game cannot read \"7 k NoSuchKey\"")]
    [InlineData(Header + "2 k 42\n", "cannot read")]
    [InlineData(Header + "x p 0 1 1 1\n", "names no frame")]
    [InlineData(Header + "end 10\n4 k F2\n", "text after the end line")]
    [InlineData(Header + "9 k F2\nend 3\n", "a bad end line")]
    [InlineData(Header + "2147483646 k F2\n", "line 7 (frame 2147483646): frame 2147483646 is beyond any recording")]
    [InlineData(Header + "2 d 0.02\n100000000 k F2\n", "line 8 (frame 100000000): frame 100000000 is beyond")]
    [InlineData(Header + "end 2147483646\n", "line 7 (frame 0): a bad end line")]
    [InlineData("", "the file is empty")]
    public void A_damaged_replay_is_refused_naming_its_line_and_frame(string text, string said)
    {
        // The refusal comes from Parse itself, so a damaged file is turned down before any frame
        // is played.
        var e = Assert.Throws<ReplayException>(() => ReplayFile.Parse(text));
        Assert.Contains(said, e.Message);
    }

    /// <summary>
    /// The wheel is a one-frame value: it has to show in the step after the report and be zero
    /// again in the next.
    /// </summary>
    [Fact]
    public void A_turn_of_the_mouse_wheel_is_recorded_and_played_back_in_its_frame()
    {
        var text = new StringWriter();
        var seen = new List<float>();
        using (var g = new HeadlessGame())
        {
            ReplaySession.StartRecording(text, new ReplayFile { GameVersion = AppInfo.Version, Seed = 1, Scene = "Boot" });
            for (var i = 0; i < 6; i++)
            {
                // Reported before the fourth step, so the turn belongs to frame 3 counting from
                // zero.
                if (i == 3) Input.ReportWheel(-1.5f);
                GameLoop.Step(1f / 60f);
                seen.Add(Input.ScrollWheelDelta);
            }
            ReplaySession.Stop();
        }
        Assert.Equal(new[] { 0f, 0f, 0f, -1.5f, 0f, 0f }, seen);
        var file = ReplayFile.Parse(text.ToString());
        // The frame is looked up in the file as well, so a fault in writing can be told from one
        // in playing back.
        Assert.Equal(-1.5f, file.PlayFrames().ElementAt(3).Wheel);
        using (var g = new HeadlessGame())
        {
            ReplaySession.StartPlayback(file);
            var played = new List<float>();
            for (var i = 0; i < 6; i++)
            {
                // The host's own wheel is ignored while a replay plays.
                Input.ReportWheel(5f);
                GameLoop.Step(1f / 60f);
                played.Add(Input.ScrollWheelDelta);
            }
            ReplaySession.Stop();
            Assert.Equal(seen, played);
        }
    }

    /// <summary>
    /// The pad itself is not stepped during playback, so the cursor's visibility, its place and its
    /// touches must all come from the recording.
    /// </summary>
    [Fact]
    public void A_pads_cursor_is_recorded_and_played_back_where_it_was_drawn_and_what_it_tapped()
    {
        var text = new StringWriter();
        var seen = new List<(bool, Vector2, int)>();
        var cursor = new PadCursor();
        var right = new PadState(true, new Vector2(1f, 0f), false, false, false, false, false, false, false);
        using (var g = new HeadlessGame())
        {
            ReplaySession.StartRecording(text, new ReplayFile { GameVersion = AppInfo.Version, Seed = 1, Scene = "Boot" });
            for (var i = 0; i < 12; i++)
            {
                // Frames 0 to 3 push the stick right, 4 and 5 rest, 6 and 7 hold A with the stick
                // centred, 8 and 9 rest, and 10 and 11 have no pad. The order of the tests
                // matters, since the i < 10 case would otherwise swallow the two frames with A.
                var pad = i < 4 ? right : i is 6 or 7 ? right with { Stick = Vector2.Zero, A = true } : i < 10 ? right with { Stick = Vector2.Zero } : PadState.None;
                // The cursor steps ahead of the game loop, so that what it reports is part of the
                // frame about to be recorded.
                cursor.Step(pad, HeadlessHost.Step);
                GameLoop.Step(1f / 60f);
                // A hidden cursor's position is written as zero, so the comparison depends on it
                // only while it is drawn.
                seen.Add((Input.CursorVisible, Input.CursorVisible ? Input.CursorPosition : Vector2.Zero, Input.TouchCount));
            }
            ReplaySession.Stop();
        }
        // These two checks prove that the script did tap and did end with the cursor hidden;
        // without them two uneventful runs would match as well.
        Assert.Contains(seen, s => s.Item3 == 1);
        Assert.False(seen[^1].Item1);
        var file = ReplayFile.Parse(text.ToString());
        using (var g = new HeadlessGame())
        {
            ReplaySession.StartPlayback(file);
            var played = new List<(bool, Vector2, int)>();
            for (var i = 0; i < 12; i++)
            {
                GameLoop.Step(1f / 60f);
                played.Add((Input.CursorVisible, Input.CursorVisible ? Input.CursorPosition : Vector2.Zero, Input.TouchCount));
            }
            ReplaySession.Stop();
            Assert.Equal(seen, played);
        }
    }

    [Fact]
    public void Frames_are_read_as_they_are_played_so_a_long_sparse_recording_costs_no_memory_up_front()
    {
        // Four event lines and an end line stand for thirty million frames, numbered 0 to
        // 29,999,999.
        var text = Header + "0 d 0.02\n5 k F2\n5 p 0 1 10 20\n29999999 k F3\nend 30000000\n";
        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var file = ReplayFile.Parse(text);
        // The limit is 1 MiB, while even one byte for each frame would take about 30 MB.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20, "the frames were expanded on reading");
        Assert.Equal(30_000_000, file.FrameCount);

        // Take(7) pulls only the first seven frames. Frame 5 has the key and the finger from its
        // own lines, and still the 0.02 set at frame 0, because a frame time holds until another
        // is given. Frame 6 keeps the time but not the press or the pointer, hence the two spaces
        // in its text.
        var frames = file.PlayFrames().Take(7).Select(f => $"{f.Delta} {string.Join(",", f.Presses)} {f.Pointers.Count}").ToList();
        Assert.Equal("0.02 F2 1", frames[5]);
        Assert.Equal("0.02  0", frames[6]);
        // The last frame is reached by walking through all those before it, without storing them.
        Assert.Equal(Keys.F3, file.PlayFrames().Skip(29_999_999).First().Presses.Single());
    }

    [Fact]
    public void A_cut_off_recording_plays_to_its_last_whole_frame()
    {
        // With no end line the length is taken from the last frame named: frame 4 makes five
        // frames.
        var file = ReplayFile.Parse(Header + "0 p 0 1 10 20\n4 p 0 0 10 20\n");
        Assert.False(file.Complete);
        Assert.Equal(5, file.FrameCount);
    }
}

/// <summary>The real program with recordings and replays on its command line: what it refuses, keeps and makes.</summary>
[Collection(nameof(ReplayProgramTests))]
public class ReplayProgramTests
{
    const string Header = ReplayTests.Header;

    /// <summary>
    /// A foreign version stops the program before play with code 2; a cut-off recording is still
    /// played and then reported with code 4.
    /// </summary>
    [Fact]
    public void The_program_refuses_another_versions_replay_and_says_a_cut_off_one_was_cut_off()
    {
        var dir = GameProcess.TempDir();
        var foreign = Path.Combine(dir, "foreign.twreplay");
        // The end line makes this recording whole, so the version is the only reason left to
        // refuse it.
        File.WriteAllText(foreign, Header.Replace("version 0.1.0", "version 0.0.9") + "end 10\n");
        var refused = GameProcess.Run(["--replay", foreign, "--headless"]);
        Assert.Equal(2, refused.ExitCode);
        Assert.Contains("recorded by Towerward 0.0.9", refused.Error);

        var cut = Path.Combine(dir, "cut.twreplay");
        // Here the version is the running program's own, so the file is accepted. Its last line is
        // for frame 30, which makes 31 frames, and there is no end line.
        File.WriteAllText(cut, Header.Replace("0.1.0", AppInfo.Version) + "0 p 0 1 100 300\n30 p 0 0 100 300\n");
        var played = GameProcess.Run(["--replay", cut, "--headless"]);
        Assert.Equal(4, played.ExitCode);
        Assert.Contains("ends at frame 31 without its closing line", played.Error);
    }

    /// <summary>
    /// The same recording is played against a folder with a save, that folder with leave given, a
    /// folder with an empty store, and no folder at all.
    /// </summary>
    [Fact]
    public void A_replay_never_touches_a_save_it_did_not_make()
    {
        var dir = GameProcess.TempDir();
        var replay = Path.Combine(dir, "run.twreplay");
        // The recorded run has a data folder of its own, so the folders tried below hold only what
        // the test puts there.
        Assert.Equal(0, GameProcess.Run(["--headless", "--frames", "30", "--record", replay, "--data-dir", Path.Combine(dir, "made")]).ExitCode);

        // A folder holding somebody's save: refused in one line that names it, and left as it was.
        var theirs = Path.Combine(dir, "theirs");
        Directory.CreateDirectory(theirs);
        var store = Path.Combine(theirs, PlayerPrefs.FileName);
        File.WriteAllText(store, "{\"GameInfo\":\"a run of theirs\"}");
        var refused = GameProcess.Run(["--replay", replay, "--headless", "--data-dir", theirs]);
        Assert.Equal(2, refused.ExitCode);
        // Assert.Single demands exactly one line of error text. The path is its second word when
        // split at spaces, so this works only while the temporary path has no space in it.
        Assert.Equal(store, Assert.Single(refused.Error.TrimEnd().Split('\n')).Split(' ')[1]);
        Assert.Equal("{\"GameInfo\":\"a run of theirs\"}", File.ReadAllText(store));

        // Asked to play there anyway: the save is copied aside first.
        var into = GameProcess.Run(["--replay", replay, "--headless", "--data-dir", theirs, "--replay-into-existing"]);
        // The error text is passed as the message, so a failing run shows what the program said.
        Assert.True(into.ExitCode == 0, into.Error);
        Assert.Equal("{\"GameInfo\":\"a run of theirs\"}", File.ReadAllText(store + ReplayHost.BeforeReplaySuffix));

        // An empty store is no save; and without a data folder the replay's own temporary one goes when it ends.
        var empty = Path.Combine(dir, "empty");
        Directory.CreateDirectory(empty);
        // A store of "{}" exists as a file but holds no records, so the replay runs without the
        // extra option.
        File.WriteAllText(Path.Combine(empty, PlayerPrefs.FileName), "{}");
        Assert.Equal(0, GameProcess.Run(["--replay", replay, "--headless", "--data-dir", empty]).ExitCode);
        var temp = Path.Combine(dir, "tmp");
        Directory.CreateDirectory(temp);
        // On Unix .NET takes its temporary folder from TMPDIR, so the search below sees only what
        // this run left behind.
        Assert.Equal(0, GameProcess.Run(["--replay", replay, "--headless"], environment: new Dictionary<string, string> { ["TMPDIR"] = temp }).ExitCode);
        Assert.Empty(Directory.GetDirectories(temp, "towerward-replay-*"));
    }

    [Fact]
    public void A_report_or_recording_into_a_missing_folder_makes_it_and_says_so()
    {
        var dir = GameProcess.TempDir();
        // Neither new1 nor new2 exists yet; each must be made by the option that writes into it.
        var run = GameProcess.Run(["--headless", "--frames", "10", "--data-dir", Path.Combine(dir, "d"),
            "--report", Path.Combine(dir, "new1", "r.json"), "--record", Path.Combine(dir, "new2", "r.twreplay")]);
        Assert.Equal(0, run.ExitCode);
        // Both streams are joined because the test asks only that the notice is printed, not
        // where.
        Assert.Contains($"Run report: made the folder {Path.Combine(dir, "new1")}", run.Output + run.Error);
        Assert.Contains($"Replay: made the folder {Path.Combine(dir, "new2")}", run.Output + run.Error);
        Assert.True(File.Exists(Path.Combine(dir, "new1", "r.json")));
    }

    /// <summary>
    /// Four runs share one data folder, one more than is kept, so the fourth has to push a
    /// recording out.
    /// </summary>
    [Fact]
    public void Every_run_records_itself_and_the_last_three_are_kept()
    {
        var data = GameProcess.TempDir();
        for (var i = 0; i < 4; i++)
            Assert.Equal(0, GameProcess.Run(["--headless", "--frames", "30", "--data-dir", data]).ExitCode);
        var kept = Directory.GetFiles(Path.Combine(data, ReplayHost.FolderName), "*" + ReplayHost.Extension);
        Assert.Equal(ReplayHost.Kept, kept.Length);
        // The file names are compared ordinally, and the last of them must be a closed recording
        // of all 30 frames.
        var last = ReplayFile.Parse(File.ReadAllText(kept.Order(StringComparer.Ordinal).Last()));
        Assert.True(last.Complete);
        Assert.Equal(30, last.FrameCount);
    }
}

/// <summary>Whole runs recorded by the real program and played back headless end the same.</summary>
[Collection(nameof(ReplayRoundTripTests))]
public class ReplayRoundTripTests
{
    /// <summary>Figures of the machine or of the window's drawing, not of the run: a headless replay has none of them.</summary>
    static readonly string[] MachineKeys = { "real_seconds", "peak_working_set_mb", "managed_mb_end", "first_frame_ms", "draw_calls_mean", "draw_calls_max", "loop_real_seconds", "loop_managed_mb", "flashes", "flash_seconds_over_limit" };

    /// <summary>
    /// Values are kept as their raw JSON text, so numbers are compared digit for digit with no
    /// tolerance.
    /// </summary>
    static Dictionary<string, string> Report(string path) =>
        JsonDocument.Parse(File.ReadAllText(path)).RootElement.EnumerateObject()
            .Where(p => !MachineKeys.Contains(p.Name))
            .ToDictionary(p => p.Name, p => p.Value.GetRawText());

    static void AssertSameRun(string original, string replayed)
    {
        var a = Report(original);
        var b = Report(replayed);
        // The union of both key sets makes a figure present in only one report count as a
        // difference, since its missing value reads as null.
        var differ = a.Keys.Union(b.Keys).Where(k => a.GetValueOrDefault(k) != b.GetValueOrDefault(k))
            .Select(k => $"{k}: {a.GetValueOrDefault(k)} / {b.GetValueOrDefault(k)}").ToList();
        Assert.True(differ.Count == 0, "the replay played differently: " + string.Join("; ", differ));
        // Two runs in which nothing happened would also match, so the recorded one must have
        // picked something.
        Assert.True(long.Parse(a["items_picked"]) > 0, "the recorded run picked nothing, so it proves little");
    }

    /// <summary>
    /// The frame limit is large enough for the bot to pass the ending, which the check on loops at
    /// the end confirms.
    /// </summary>
    [Fact]
    public void A_seeded_autoplay_run_through_a_whole_loop_replayed_headless_ends_with_the_same_report_and_records()
    {
        var dir = GameProcess.TempDir();
        var replay = Path.Combine(dir, "run.twreplay");
        var first = GameProcess.Run(["--headless", "--autoplay", "--seed", "2", "--frames", "100000", "--record", replay,
            "--report", Path.Combine(dir, "a.json"), "--data-dir", Path.Combine(dir, "a")]);
        Assert.True(first.ExitCode == 0, first.Error);
        // The second run is given no seed and no autoplay, so both have to come from the
        // recording. Its data folder is a new one, so the first run's save cannot help it.
        var again = GameProcess.Run(["--replay", replay, "--headless", "--report", Path.Combine(dir, "b.json"), "--data-dir", Path.Combine(dir, "b")]);
        Assert.True(again.ExitCode == 0, again.Error);
        AssertSameRun(Path.Combine(dir, "a.json"), Path.Combine(dir, "b.json"));
        // The run went through the ending into the next loop, where a bot drawing from the game's dice shows.
        Assert.Contains("\"loops\": 1", File.ReadAllText(Path.Combine(dir, "a.json")));
    }

    /// <summary>
    /// What is the window's own here is its host: the frames it steps and the finger it reads. So the run starts on
    /// the road (the opening's replay is the whole loop's business above) and lasts until a few items are picked.
    /// </summary>
    [WindowFact]
    public void A_window_recording_replayed_headless_ends_the_same()
    {
        var dir = GameProcess.TempDir();
        var replay = Path.Combine(dir, "window.twreplay");
        // The run has a real window and is recorded up to its screenshot at frame 700; none of its
        // start options is repeated for the replay.
        var first = GameProcess.Run(["--screenshot", Path.Combine(dir, "s.png"), "--at-frame", "700", "--skip-opening", "--autoplay", "--seed", "9", "--record", replay,
            "--report", Path.Combine(dir, "a.json"), "--data-dir", Path.Combine(dir, "a")], window: true);
        Assert.True(first.ExitCode == 0, first.Error);
        var again = GameProcess.Run(["--replay", replay, "--headless", "--report", Path.Combine(dir, "b.json"), "--data-dir", Path.Combine(dir, "b")]);
        Assert.True(again.ExitCode == 0, again.Error);
        AssertSameRun(Path.Combine(dir, "a.json"), Path.Combine(dir, "b.json"));
    }

    [Fact]
    public void A_replay_folder_that_cannot_be_written_never_stops_the_game()
    {
        var data = GameProcess.TempDir();
        // A plain file under the folder's name makes creating that folder fail on any system,
        // without changing permissions.
        File.WriteAllText(Path.Combine(data, ReplayHost.FolderName), "a file where the folder would go");
        var run = GameProcess.Run(["--headless", "--frames", "60", "--data-dir", data]);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("this run is not recorded", run.Output + run.Error);
    }
}
