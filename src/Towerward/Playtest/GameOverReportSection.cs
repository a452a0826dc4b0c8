/*
 * Copies the totals kept in GameOverRecord into the run report, holding no state of its own.
 */
namespace Towerward.Playtest;

/// <summary>Game overs and how they were retried, and commercial time: commercials and how they ended, rewards granted.</summary>
public sealed class GameOverReportSection : IRunReportSection
{
    /// <summary>
    /// Nothing is gathered per frame, because the totals are read when Write runs.
    /// </summary>
    public void Sample() { }

    /// <summary>
    /// Totals go out as they stand, with no starting value subtracted. Keys must differ from other
    /// sections' keys, since the writer replaces an earlier entry of the same name.
    /// </summary>
    public void Write(RunReportWriter writer)
    {
        writer.Add("game_overs", GameOverRecord.GameOvers);
        writer.Add("retries_plain", GameOverRecord.RetriesPlain);
        writer.Add("retries_commercial", GameOverRecord.RetriesCommercial);
        writer.Add("revivals", GameOverRecord.Revivals);
        writer.Add("commercials_shown", GameOverRecord.CommercialsShown);
        writer.Add("commercials_finished", GameOverRecord.CommercialsFinished);
        writer.Add("commercials_skipped", GameOverRecord.CommercialsSkipped);
        writer.Add("commercials_failed", GameOverRecord.CommercialsFailed);
        // Rewards are written per kind without a sum, so a new kind needs its own line.
        writer.Add("rewards_drone", GameOverRecord.RewardsDrone);
        writer.Add("rewards_combo_support", GameOverRecord.RewardsComboSupport);
        writer.Add("rewards_hp_max", GameOverRecord.RewardsHPMax);
        writer.Add("rewards_skip_executioner", GameOverRecord.RewardsSkipExecutioner);
    }
}
