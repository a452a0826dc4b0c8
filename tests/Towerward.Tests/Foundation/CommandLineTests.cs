/*
 * Checks the command line from both ends: bad options go through Program.Main for its exit code
 * and message, good ones through CommandLine.Parse for the values kept.
 */
namespace Towerward.Tests.Foundation;

public class CommandLineTests
{
    [Theory]
    [InlineData("--scene", "nosuch")]
    [InlineData("--scene", "")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "  ")]
    [InlineData("--press", "42@10")]
    [InlineData("--press", "None@10")]
    [InlineData("--press", "F2@0")]
    [InlineData("--frames", "-1")]
    [InlineData("--no-such-option")]
    public void A_bad_option_is_one_line_and_exit_code_2(params string[] args)
    {
        // The error stream belongs to the whole process, so it is put back even when Main throws.
        var error = new StringWriter();
        var before = Console.Error;
        Console.SetError(error);
        int code;
        try { code = Program.Main(args); }
        finally { Console.SetError(before); }
        Assert.Equal(2, code);
        var said = error.ToString().TrimEnd();
        Assert.Single(said.Split('\n'));
        // An unknown scene must be answered with the names that would work.
        if (args[0] == "--scene") Assert.Contains("MainScene", said);
    }

    [Fact]
    public void Keys_go_by_name_and_the_options_are_kept()
    {
        // Key names ignore case, and a repeated --press adds to the list in the order given.
        var c = CommandLine.Parse(new[] { "--press", "f2@200", "--press", "D4@3", "--debug", "--data-dir", "saves", "--scene", "gallery" });
        Assert.Equal(new[] { (Microsoft.Xna.Framework.Input.Keys.F2, 200), (Microsoft.Xna.Framework.Input.Keys.D4, 3) }, c.Presses);
        Assert.Equal((true, "saves", "gallery"), (c.Debug, c.DataDir, c.Scene));
    }
}
