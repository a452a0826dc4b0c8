namespace Towerward.Playtest;

/// <summary>The battles: executioners met, driven off, skipped and lost to, the shots and hits, criticals, broken charges and shields lost.</summary>
public sealed class FightReportSection : IRunReportSection
{
    public void Sample() { }

    public void Write(RunReportWriter writer)
    {
        writer.Add("battles", FightRecord.Battles);
        writer.Add("battles_won", FightRecord.BattlesWon);
        writer.Add("battles_lost", FightRecord.BattlesLost);
        writer.Add("executioners_met", FightRecord.Battles);
        writer.Add("executioners_defeated", FightRecord.BattlesWon);
        writer.Add("executioners_skipped", DataCR.Instance.AxeManSkipCount);
        writer.Add("shots", FightRecord.Shots);
        writer.Add("hits", FightRecord.Hits);
        writer.Add("criticals", FightRecord.Criticals);
        writer.Add("charges_broken", FightRecord.ChargesBroken);
        writer.Add("shields_lost", FightRecord.ShieldsLost);
    }
}
