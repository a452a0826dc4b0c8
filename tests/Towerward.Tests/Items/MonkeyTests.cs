/*
 * Lets the monkey autoplayer play the main scene, sampling the screen after each frame, until the
 * saved mash total reaches one. The samples are then written out as JSON, where the lesson and the
 * rescue must both have counted touches.
 */
using Towerward.Tests.Support;

namespace Towerward.Tests.Items;

public class MonkeyTests
{
    [Fact]
    public void The_monkey_mashes_through_the_lessons_hand_holding_instead_of_waiting_in_it_for_good_and_its_touches_are_counted_by_screen()
    {
        using var g = new HeadlessGame(MainScene.Name, seed: 5).AllowAnyWarnings();
        var bot = AutoplayBot.Monkey();
        var screens = new MonkeyReportSection();
        var data = DataCR.Instance;
        var seen = new HashSet<string>();
        for (var frame = 0; data.MashCount_Total < 1; frame++)
        {
            // Ends a stalled run as a failure: 60 * 60 * 15 is 54,000 frames, fifteen minutes of
            // play at 60 frames a second.
            Assert.True(frame < 60 * 60 * 15, "the monkey never won the first hand-holding");
            bot.BeforeFrame();
            g.Run();
            screens.Sample();
            seen.Add(MonkeyReportSection.Current());
        }

        var writer = new RunReportWriter();
        screens.Write(writer);
        var report = System.Text.Json.JsonDocument.Parse(writer.ToJson()).RootElement;
        Assert.True(report.GetProperty("monkey_touches_lesson").GetInt64() > 0);
        Assert.True(report.GetProperty("monkey_touches_rescue").GetInt64() > 0);
        Assert.Contains("rescue", seen);
        Assert.DoesNotContain(g.LoggedWarnings, w => w.Level == Log.Level.Error);
    }
}
