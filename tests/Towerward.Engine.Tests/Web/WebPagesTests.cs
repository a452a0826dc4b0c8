/*
 * Checks which addresses WebPages passes to the desktop's opener, in what form, and what happens
 * when that fails. Opener starts a headless game, replaces the launcher with a recorder and
 * captures the log, so no browser starts. The launcher and the logging flag are static, so each
 * test that opens a page holds an Opener in a using. The remaining tests look at the command lines
 * and at AppInfo directly.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Towerward.Engine.Tests.Web;

public class WebPagesTests
{
    /// <summary>A headless game whose opener records instead of starting processes, as if a person sat at it.</summary>
    sealed class Opener : IDisposable
    {
        // Refusals are what these tests provoke; each reads the warnings it expects from Warnings.
        public readonly HeadlessHost Game = EngineGame.Start().ExpectWarnings("Web page");
        /// <summary>
        /// Stays empty when a test passes its own launcher, because only the default one records
        /// here.
        /// </summary>
        public readonly List<ProcessStartInfo> Started = new();
        readonly LogCapture log = new();
        public List<string> Warnings => log.Warnings;

        public Opener(Action<ProcessStartInfo>? launch = null)
        {
            // Field initialisers run before this body, so the game has already started when the
            // two static settings are replaced.
            WebPages.LogInsteadOfOpening = false;
            WebPages.Launcher = launch ?? Started.Add;
        }

        public void Dispose()
        {
            log.Dispose();
            // The flag outlives this object, so it goes back to logging; otherwise a later test
            // could reach a launcher.
            WebPages.LogInsteadOfOpening = true;
            Game.Dispose();
        }
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("-flag")]
    [InlineData("https://x y")]
    [InlineData("https://towerward.example/\n--new-window")]
    [InlineData(null)]
    public void A_refused_address_never_reaches_the_opener_and_is_logged_on_one_line(string? url)
    {
        using var o = new Opener();
        Assert.False(WebPages.Open(url));
        Assert.Empty(o.Started);
        var warning = Assert.Single(o.Warnings);
        // A line break inside the address must not make one refusal look like two log entries.
        Assert.DoesNotContain('\n', warning);
    }

    [Fact]
    public void An_allowed_address_goes_to_the_opener_as_one_argument_without_a_shell()
    {
        using var o = new Opener();
        Assert.True(WebPages.Open("https://towerward.example/blog/?a=1&b=2"));
        var psi = Assert.Single(o.Started);
        // Without a shell the & in the query has no special meaning. Arguments must stay empty
        // because a process cannot start with both Arguments and ArgumentList filled.
        Assert.False(psi.UseShellExecute);
        Assert.Equal("", psi.Arguments);
        Assert.Equal(new[] { "https://towerward.example/blog/?a=1&b=2" }, psi.ArgumentList);
        if (OperatingSystem.IsLinux()) Assert.Equal("xdg-open", psi.FileName);
    }

    [Fact]
    public void Each_desktop_has_its_opener_and_cmd_gets_its_metacharacters_escaped()
    {
        const string url = "https://towerward.example/a?b=1&c=%20";
        static string Line(ProcessStartInfo p) => p.FileName + " | " + string.Join(" | ", p.ArgumentList);
        // The platform is passed by name, so the commands of all three desktops can be checked on
        // any machine.
        Assert.Equal(new[] { "xdg-open | " + url }, WebPages.OpenerCommands(url, "Linux").Select(Line));
        Assert.Equal(new[] { "open | " + url }, WebPages.OpenerCommands(url, "macOS").Select(Line));
        // Only cmd needs escaping, since it would read & as the end of the command and % as the
        // start of a variable. The empty item after start is the window title, which keeps the
        // address from being taken for one.
        Assert.Equal(new[] { "explorer | " + url, "cmd | /c | start |  | https://towerward.example/a?b=1^&c=^%20" },
            WebPages.OpenerCommands(url, "Windows").Select(Line));
        Assert.All(WebPages.OpenerCommands(url, "Windows"), p => Assert.False(p.UseShellExecute));
    }

    [Fact]
    public void A_host_that_logs_pages_and_an_opener_that_cannot_start_both_leave_the_game_running()
    {
        // Process.Start throws this exception when the program is missing. Open has to turn it
        // into false and a warning instead of letting it reach the game.
        using var o = new Opener(_ => throw new Win32Exception(2, "No such file"));
        Assert.False(WebPages.Open("https://towerward.example/"));
        Assert.Contains(o.Warnings, w => w.Contains("not opened", StringComparison.Ordinal));

        var recorded = new List<ProcessStartInfo>();
        WebPages.Launcher = recorded.Add;
        WebPages.LogInsteadOfOpening = true;
        // In logging mode Open reports success although the launcher is not called.
        Assert.True(WebPages.Open("https://towerward.example/"));
        Assert.Empty(recorded);
    }

    [Fact]
    public void Configured_pages_come_from_the_settings_file_or_the_defaults_and_are_checked_like_any_other()
    {
        using var o = new Opener();
        // The file sets two keys and leaves out the store, which must then fall back to its
        // default.
        File.WriteAllText(Path.Combine(o.Game.DataDirectory, GameConfig.FileName),
            """{ "url_blog": "https://blog.towerward.example/diary/", "url_social": "file:///home" }""");

        Assert.True(WebPages.OpenConfigured(WebPages.StoreKey));
        Assert.True(WebPages.OpenConfigured(WebPages.BlogKey));
        // A configured address gets no special treatment: the file: one is refused, and so is a
        // key that does not exist.
        Assert.False(WebPages.OpenConfigured(WebPages.SocialKey));
        Assert.False(WebPages.OpenConfigured("url_anything"));
        Assert.Equal(new[] { "https://towerward.example/listappstore/", "https://blog.towerward.example/diary/" },
            o.Started.Select(p => p.ArgumentList.Single()));
    }

    [Fact]
    public void The_version_is_the_builds_without_its_source_revision_and_the_platform_is_named()
    {
        // A build's informational version can carry a + and the source revision after the number;
        // only the number may be left here.
        Assert.Equal("0.1.0", AppInfo.Version);
        Assert.Contains(AppInfo.PlatformName, new[] { "Linux", "macOS", "Windows", "Other" });
        if (OperatingSystem.IsLinux()) Assert.Equal("Linux", AppInfo.PlatformName);
    }
}
