/*
 * Checks the developer keys on a running main scene: missing without debug, ignored while the game
 * is held, and listed where players read about them. The input tests press a key, run a frame,
 * then read the ground and the ship shadows. The last test compares DebugKeysCR.All with the
 * README and the usage text.
 */
using Microsoft.Xna.Framework.Input;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Road;

public class DebugKeysTests
{
    [Fact]
    public void Without_debug_the_developer_keys_do_nothing()
    {
        using var g = Start();
        RunUntilWalking(g);
        Assert.Null(GameObject.Find("DebugKeys"));
        // With debug on, F2 starts the axe man event and brings one ship shadow, as the end of the
        // pause test shows, so both are checked here.
        Input.PressKey(Keys.F2);
        g.Run();
        Assert.False(Ground.AxeManEventStarted);
        Assert.Equal(0, ShipShadowCount());
    }

    [Fact]
    public void A_pause_holds_against_every_developer_key()
    {
        using var g = Start(debug: true);
        RunUntilWalking(g);
        MainSceneCR.Instance!.Pause(true);
        Hold(Held.Panels, true);
        foreach (var key in DebugKeysCR.All)
        {
            Input.PressKey(key.Key);
            g.Run();
        }
        Assert.Equal((0, false, true, 0f), (ShipShadowCount(), Ground.AxeManEventStarted, MainSceneCR.Instance.IsPaused, Ground.Speed));
        Assert.False(Panels.AllowShowUI);
        Assert.False(Data.IsOmoideUnlocked(0));

        // Resumed, the keys work again.
        MainSceneCR.Instance.Pause(false);
        Hold(Held.Panels, false);
        Input.PressKey(Keys.F2);
        g.Run();
        Assert.Equal((1, true), (ShipShadowCount(), Ground.AxeManEventStarted));
    }

    [Fact]
    public void Every_developer_key_is_in_the_help_and_the_README()
    {
        // Climbs from the test binaries' folder until a folder holds README.md; dir ends up null
        // when even the root has none.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "README.md"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var readme = File.ReadAllText(Path.Combine(dir!.FullName, "README.md"));
        foreach (var key in DebugKeysCR.All)
        {
            Assert.Contains($"| {key.Key} (debug) |", readme);
            Assert.Contains(key.Does, CommandLine.Usage);
        }
        // And no row for a key that is gone.
        var rows = System.Text.RegularExpressions.Regex.Matches(readme, @"^\| (\w+) \(debug\) \|", System.Text.RegularExpressions.RegexOptions.Multiline);
        Assert.All(rows, r => Assert.Contains(DebugKeysCR.All, k => k.Key.ToString() == r.Groups[1].Value));
    }
}
