namespace Towerward.Playtest;

/// <summary>The battles: executioners met, driven off, skipped and lost to, the shots and hits, criticals, broken charges and shields lost.</summary>
public sealed class FightReportSection : IRunReportSection, IDisposable
{
    readonly FightRecord record = new();

    public void Sample() { }

    public void Write(RunReportWriter writer)
    {
        writer.Add("battles", record.Battles);
        writer.Add("battles_won", record.BattlesWon);
        writer.Add("battles_lost", record.BattlesLost);
        writer.Add("executioners_met", record.Battles);
        writer.Add("executioners_defeated", record.BattlesWon);
        writer.Add("executioners_skipped", DataCR.Instance.AxeManSkipCount);
        writer.Add("shots", record.Shots);
        writer.Add("hits", record.Hits);
        writer.Add("criticals", record.Criticals);
        writer.Add("charges_broken", record.ChargesBroken);
        writer.Add("shields_lost", record.ShieldsLost);
    }

    public void Dispose() => record.Dispose();
}
