namespace Towerward.Playtest;

/// <summary>The effects heard on the road: how many started, how many of them were cartridge clinks, and the most within one second.</summary>
public sealed class SoundReportSection : IRunReportSection, IDisposable
{
    readonly SoundRecord record = new();

    public void Sample() { }

    public void Write(RunReportWriter writer)
    {
        writer.Add("sounds_started", record.Started);
        writer.Add("cartridge_clinks", record.Clinks);
        writer.Add("sounds_busiest_second", record.BusiestSecond);
    }

    public void Dispose() => record.Dispose();
}
