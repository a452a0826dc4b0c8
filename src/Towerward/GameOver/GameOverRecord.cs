namespace Towerward.GameOver;

/// <summary>What happened to the run's game overs and commercials, for the run report.</summary>
public static class GameOverRecord
{
    public static int GameOvers, RetriesPlain, RetriesCommercial, Revivals;
    public static int CommercialsShown, CommercialsFinished, CommercialsSkipped, CommercialsFailed;
    public static int RewardsDrone, RewardsComboSupport, RewardsHPMax, RewardsSkipExecutioner;

    static GameOverRecord() => GameLoop.RegisterStaticReset(Reset);

    public static void Reset()
    {
        GameOvers = RetriesPlain = RetriesCommercial = Revivals = 0;
        CommercialsShown = CommercialsFinished = CommercialsSkipped = CommercialsFailed = 0;
        RewardsDrone = RewardsComboSupport = RewardsHPMax = RewardsSkipExecutioner = 0;
    }

    /// <summary>How a commercial of ours ended (a reward granted without one, with commercials off, is not counted).</summary>
    public static void Count(AdResult result)
    {
        switch (result)
        {
            case AdResult.Finished: CommercialsFinished++; break;
            case AdResult.Skipped: CommercialsSkipped++; break;
            default: CommercialsFailed++; break;
        }
    }
}
