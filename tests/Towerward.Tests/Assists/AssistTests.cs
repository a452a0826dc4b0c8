/*
 * Plays the road scene without a window to check what each assist changes and how the assists are
 * stored. The theories run the same steps with one assist on and with none, and take the expected
 * outcome from that flag. Walking brings the game to the point where the road is being walked,
 * after which the test advances it by a counted number of frames. The last two tests go through
 * AssistSettings and PlayerPrefs instead, comparing what is in force with what is saved.
 */
using Microsoft.Xna.Framework;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.Assists;

/// <summary>Each assist changes play only while it is on, and they are kept apart from the records.</summary>
public class AssistTests
{
    static readonly Vector2 Middle = new(180f, 300f);
    /// <summary>
    /// Looked up afresh at each use, so it follows the character of the game now running; it throws
    /// if there is none.
    /// </summary>
    static CharactorShakeHandCR ShakeHand => Param.Charactor!.ShakeHandCR!;

    /// <summary>
    /// Starts a game whose save already has the item lesson finished, then turns on the named
    /// assist before the walk begins. Null turns none on. The caller must dispose the game.
    /// </summary>
    static HeadlessGame Walking(string? assist)
    {
        var g = Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        if (assist != null) Towerward.Save.AssistSettings.Current[assist] = true;
        RunUntilWalking(g);
        return g;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_finger_joins_the_hands_only_with_hold_to_mash(bool on)
    {
        using var g = Walking(on ? "holdToMash" : null);
        ShakeHand.StartHandBreak();
        g.RunUntil(() => ShakeHand.Started, 150, "the chase to start");
        g.Press(Middle);
        var frames = 0;
        // The finger goes down once and is not lifted in here, so nothing mashes. With the assist
        // the chase ends by itself; without it the eight-second cap ends the loop while Started is
        // still true.
        while (ShakeHand.Started && frames < Frames.Seconds(8f)) { g.Run(); frames++; }
        g.Release(Middle);
        Assert.Equal(on, !ShakeHand.Started);
        // About as long as a quick player's mashing takes: a few seconds, not a moment.
        if (on) Assert.InRange(frames, Frames.Seconds(1f), Frames.Seconds(6f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Less_shake_keeps_a_quarter_of_the_cameras_jolt(bool on)
    {
        using var g = Walking(on ? "lessShake" : null);
        var lens = Param.Camera!.Transform.Find(Content.Road.SceneryClips.CameraLensPath)!;
        Param.Camera.Shake();
        var widest = 0f;
        for (var i = 0; i < Frames.Seconds(0.5f); i++)
        {
            g.Run();
            // Keeps the largest offset seen in half a second, so the test need not know on which
            // frame the jolt peaks. A quarter of 0.04 is 0.01, inside the lower range below.
            widest = MathF.Max(widest, new Vector2(lens.LocalPosition.X, lens.LocalPosition.Y).Length());
        }
        // The clip's own jolt is 0.04 at its widest.
        if (on) Assert.InRange(widest, 0.005f, 0.012f);
        else Assert.InRange(widest, 0.03f, 0.06f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_hints_wait_a_lesson_card_stays_until_it_is_tapped(bool on)
    {
        using var g = Walking(on ? "hintsWait" : null);
        var card = Assert.IsType<PanelTutrialCR>(Panels.ShowUI(UIType.PanelTutrial_Battle));
        // Two seconds past the card's own closing time, by when it has gone unless the assist
        // holds it.
        g.Run(Frames.Seconds(card.ResetTime + 2f));
        Assert.Equal(on, card.Show);
        if (!on) return;
        card.OnButtonPushed_Close();
        g.Run(Frames.PanelSettles);
        Assert.False(card.Show);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fewer_flashes_start_no_more_than_three_in_a_second_all_soft_and_the_alarm_as_a_border(bool on)
    {
        using var g = Walking(on ? "fewerFlashes" : null);
        var flashes = Param.FlashGenerator!;
        var started = 0;
        // Asks for a flash on every sixth of 60 frames, ten in all, white and alert colour in
        // turn.
        for (var i = 0; i < 60; i++)
        {
            if (i % 6 == 0)
            {
                // Counted right before the request, so flashes that end between requests do not
                // hide a new one.
                var before = flashes.GetActiveFlashes().Count;
                flashes.Flash(i % 12 == 0 ? Color.White : flashes.AlertColor);
                if (flashes.GetActiveFlashes().Count > before) started++;
            }
            g.Run();
        }
        Assert.Equal(on ? 3 : 10, started);
        // A quiet stretch first, or the limit could refuse the next flash and the last in the list
        // would be an older one.
        g.Run(60);
        flashes.Flash(Color.White);
        var white = flashes.GetActiveFlashes()[^1];
        Assert.Equal(on ? Towerward.Save.AssistSettings.SoftFlash : 1f, white.Strength!.Alpha);
        flashes.Flash(flashes.AlertColor);
        var alarm = flashes.GetActiveFlashes()[^1];
        Assert.Equal(on, alarm.Image!.Sprite != null && alarm.Image.Type == ImageType.Sliced);
    }

    [Fact]
    public void The_assists_keep_to_their_own_key_and_a_stored_value_the_game_cannot_read_is_one_warning_and_all_off()
    {
        using (var g = Start())
        {
            // Both record strings are taken before the assists are saved and compared as a pair
            // afterwards.
            var records = (PlayerPrefs.GetString(DataCR.Key_FixedInfo), PlayerPrefs.GetString(DataCR.DicKey_GameInfo[0]));
            var assists = Towerward.Save.AssistSettings.Current;
            assists.SetByPlayer("lessShake", true);
            assists.Save();
            Assert.Equal(records, (PlayerPrefs.GetString(DataCR.Key_FixedInfo), PlayerPrefs.GetString(DataCR.DicKey_GameInfo[0])));
            Assert.True(Towerward.Save.AssistSettings.Load().LessShake);

            // A number where true or false belongs: the key is there, but its type is wrong. The
            // warning is announced before Load, which raises it.
            PlayerPrefs.SetString(Towerward.Save.AssistSettings.StoreKey, "{\"lessShake\": 1}");
            g.ExpectWarnings("The stored assists cannot be read");
            var read = Towerward.Save.AssistSettings.Load();
            Assert.False(read.LessShake || read.HoldToMash || read.FewerFlashes || read.HintsWait);
        }
    }

    [Fact]
    public void An_assist_the_command_line_turns_on_is_never_stored_as_the_players()
    {
        using var g = Start();
        try
        {
            // This choice outlives the game object, so the finally block must clear it or later
            // tests would run with hintsWait on.
            Towerward.Save.AssistSettings.ForThisRun(["hintsWait"]);
            var assists = Towerward.Save.AssistSettings.Current;
            Assert.True(assists.HintsWait);
            assists.SetByPlayer("lessShake", true);
            assists.Save();
            // hintsWait is in force yet stored as false, while the player's own lessShake goes
            // into the same save as true.
            Assert.Contains("\"hintsWait\":false", PlayerPrefs.GetString(Towerward.Save.AssistSettings.StoreKey));
            Assert.Contains("\"lessShake\":true", PlayerPrefs.GetString(Towerward.Save.AssistSettings.StoreKey));
        }
        finally { Towerward.Save.AssistSettings.ForThisRun([]); }
    }
}
