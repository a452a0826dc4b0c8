namespace Towerward.Playtest;

/// <summary>The effects heard: how many started, how many of them were cartridge clinks, and the most within one second.</summary>
public sealed class SoundReportSection : IRunReportSection
{
    public void Sample() { }

    public void Write(RunReportWriter writer)
    {
        writer.Add("sounds_started", SoundRecord.Started);
        writer.Add("cartridge_clinks", SoundRecord.Clinks);
        writer.Add("sounds_busiest_second", SoundRecord.BusiestSecond);
    }
}
