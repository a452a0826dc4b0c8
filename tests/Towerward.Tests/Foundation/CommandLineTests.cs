/*
 * Checks the command line from both ends: Program.Main must answer a bad option or an unplayable
 * replay with one line on the error stream and exit code 2, and CommandLine.Parse must keep good
 * options as given. Main runs inside the test process, with Console.Error swapped for a string
 * writer during the call. The replay test writes its bytes to a temporary file and reuses the
 * bad-option test for the common part.
 */
namespace Towerward.Tests.Foundation;

public class CommandLineTests
{
    /// <summary>
    /// Many rows are near misses that a lenient parser would accept: a key given by number, a plus
    /// sign, a leading space, NaN as a coordinate. Reading /dev/zero never reaches an end, so a
    /// replay must be refused without first loading it whole.
    /// </summary>
    [Theory]
    [InlineData("--scene", "nosuch")]
    [InlineData("--scene", "")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "  ")]
    [InlineData("--press", "42@10")]
    [InlineData("--press", "None@10")]
    [InlineData("--press", "F2@0")]
    [InlineData("--frames", "-1")]
    [InlineData("--frames", "+10")]
    [InlineData("--at-frame", " 5")]
    [InlineData("--tap", "NaN,NaN@10")]
    [InlineData("--tap", "10,Infinity@10")]
    [InlineData("--tap", "10,10@+5")]
    [InlineData("--data-dir", "/etc/hostname")]
    [InlineData("--data-dir", "/dev/null")]
    [InlineData("--data-dir", "/proc/self")]
    [InlineData("--replay", "/dev/zero")]
    [InlineData("--replay", "/")]
    [InlineData("--replay-into-existing")]
    [InlineData("--no-such-option")]
    public void A_bad_option_is_one_line_and_exit_code_2(params string[] args)
    {
        var error = new StringWriter();
        var before = Console.Error;
        Console.SetError(error);
        int code;
        // Console.Error is shared by the whole process, so it is put back even when Main throws.
        try { code = Program.Main(args); }
        finally { Console.SetError(before); }
        Assert.Equal(2, code);
        var said = error.ToString().TrimEnd();
        Assert.Single(said.Split('\n'));
        if (args[0] == "--scene") Assert.Contains("MainScene", said);
    }

    /// <summary>
    /// The zero-filled array holds no line break at all. In the last row the huge frame number
    /// stands on the seventh line of the file, which the message has to name.
    /// </summary>
    public static TheoryData<string, byte[], string> BadReplays => new()
    {
        // what, the file, what its one line says
        { "a binary file", Enumerable.Range(0, 4096).Select(i => (byte)(i * 7919 % 251)).ToArray(), "not a Towerward replay" },
        { "no line ends", new byte[100_000], "not a Towerward replay" },
        { "no version line", "# towerward replay\nformat 3\nseed 3\nscene MainScene\nbegin\nend 3\n"u8.ToArray(), "has no version line" },
        { "a frame far beyond", "# towerward replay\nformat 3\nversion 0.1.0\nseed 3\nscene MainScene\nbegin\n2147483646 k F2\n"u8.ToArray(), "line 7" },
    };

    [Theory, MemberData(nameof(BadReplays))]
    public void A_replay_that_cannot_be_played_is_one_line_and_exit_code_2(string what, byte[] content, string said)
    {
        // The random part of the name keeps rows and parallel runs from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), "towerward-bad-" + Guid.NewGuid().ToString("N") + ".twreplay");
        File.WriteAllBytes(path, content);
        try
        {
            // This call checks the exit code and the single line but does not hand back the text,
            // so Main runs again below to check the wording.
            A_bad_option_is_one_line_and_exit_code_2("--replay", path);
            var error = new StringWriter();
            var before = Console.Error;
            Console.SetError(error);
            try { Program.Main(["--replay", path]); }
            finally { Console.SetError(before); }
            Assert.True(error.ToString().Contains(said, StringComparison.Ordinal), $"{what}: {error}");
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void Keys_go_by_name_and_the_options_are_kept()
    {
        // Key names ignore case, as f2 shows, and a repeated --press adds to the list in the order
        // given.
        var c = CommandLine.Parse(new[] { "--press", "f2@200", "--press", "D4@3", "--debug", "--data-dir", "saves", "--scene", "gallery" });
        Assert.Equal(new[] { (Microsoft.Xna.Framework.Input.Keys.F2, 200), (Microsoft.Xna.Framework.Input.Keys.D4, 3) }, c.Presses);
        Assert.Equal((true, "saves", "gallery"), (c.Debug, c.DataDir, c.Scene));
    }
}
