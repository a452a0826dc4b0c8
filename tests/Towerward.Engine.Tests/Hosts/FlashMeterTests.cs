namespace Towerward.Engine.Tests.Hosts;

public class FlashMeterTests
{
    const int Cells = 144;

    /// <summary>Runs frames through a meter: each frame, how bright the flashing part is and how much of the screen it covers.</summary>
    static FlashMeter Play(int frames, Func<int, float> brightness, float share = 1f)
    {
        var meter = new FlashMeter(Cells);
        var cells = new float[Cells];
        var lit = (int)(Cells * share);
        for (var f = 0; f < frames; f++)
        {
            for (var i = 0; i < Cells; i++) cells[i] = i < lit ? brightness(f) : 0.2f;
            meter.Frame(cells);
        }
        return meter;
    }

    // What the screen does for four seconds → flashes seen, and frames ending a second of more than three.
    [Theory]
    [InlineData("a white flash every 10 frames", 10, 1f, 24, true)]
    [InlineData("one every 20 frames: three a second", 20, 1f, 12, false)]
    [InlineData("every 10 frames, on a fifth of the screen", 10, 0.2f, 0, false)]
    public void Flashes_are_counted_where_they_cover_a_quarter_of_the_screen(string what, int every, float share, int flashes, bool over)
    {
        var meter = Play(240, f => f % every < 3 ? 0.9f : 0.2f, share);
        Assert.True(Math.Abs(meter.Flashes - flashes) <= 1, $"{what}: {meter.Flashes} flashes");
        Assert.Equal(over, meter.SecondsOverLimit > 0);
    }

    [Fact]
    public void A_slow_fade_and_back_is_one_flash_and_a_small_flicker_none()
    {
        Assert.Equal(1, Play(240, f => f < 120 ? 0.2f + f * 0.005f : 0.8f - (f - 120) * 0.005f).Flashes);
        Assert.Equal(0, Play(240, f => f % 2 == 0 ? 0.25f : 0.2f).Flashes);
    }
}
