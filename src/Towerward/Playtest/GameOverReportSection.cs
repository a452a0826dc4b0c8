/*
 * Copies the totals that a GameOverRecord gathers from game events, from this section's
 * construction on, into named report entries.
 */
namespace Towerward.Playtest;

/// <summary>Game overs and how they were retried, and commercial time: commercials and how they ended, rewards granted.</summary>
public sealed class GameOverReportSection : IRunReportSection, IDisposable
{
    readonly GameOverRecord record = new();

    /// <summary>
    /// Nothing to poll, since the record's event handlers do the counting.
    /// </summary>
    public void Sample() { }

    public void Write(RunReportWriter writer)
    {
        writer.Add("game_overs", record.GameOvers);
        writer.Add("retries_plain", record.RetriesPlain);
        writer.Add("retries_commercial", record.RetriesCommercial);
        writer.Add("revivals", record.Revivals);
        writer.Add("commercials_shown", record.CommercialsShown);
        writer.Add("commercials_finished", record.CommercialsFinished);
        writer.Add("commercials_skipped", record.CommercialsSkipped);
        // Any result other than finished or skipped lands here, through the record's default case.
        writer.Add("commercials_failed", record.CommercialsFailed);
        writer.Add("rewards_drone", record.RewardsDrone);
        writer.Add("rewards_combo_support", record.RewardsComboSupport);
        writer.Add("rewards_hp_max", record.RewardsHPMax);
        writer.Add("rewards_skip_executioner", record.RewardsSkipExecutioner);
    }

    /// <summary>
    /// Unhooks the record from the static ad events, which would otherwise keep it alive and
    /// counting.
    /// </summary>
    public void Dispose() => record.Dispose();
}
