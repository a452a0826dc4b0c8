namespace Towerward.Playtest;

/// <summary>
/// What happened to the run's game overs and commercials, for the run report: it listens to the game over and
/// commercial time of every road scene, and to the ad adapter, which speaks for the whole process.
/// </summary>
public sealed class GameOverRecord : IDisposable
{
    readonly RoadSceneWatch watch;

    public int GameOvers, RetriesPlain, RetriesCommercial, Revivals;
    public int CommercialsShown, CommercialsFinished, CommercialsSkipped, CommercialsFailed;
    public int RewardsDrone, RewardsComboSupport, RewardsHPMax, RewardsSkipExecutioner;

    public GameOverRecord()
    {
        AdServiceCR.CommercialShown += OnCommercialShown;
        AdServiceCR.CommercialEnded += OnCommercialEnded;
        watch = new RoadSceneWatch(Attach);
    }

    void Attach(MainSceneParam road)
    {
        if (road.GameOverEventCR.Alive())
        {
            road.GameOverEventCR.GameOverStarted += () => GameOvers++;
            road.GameOverEventCR.RetryChosen += withCommercial =>
            {
                if (withCommercial) RetriesCommercial++;
                else RetriesPlain++;
            };
            road.GameOverEventCR.Revived += () => Revivals++;
        }
        if (road.CMTimeManager.Alive()) road.CMTimeManager.RewardGranted += OnReward;
    }

    void OnReward(CMTimeManager.ADType reward)
    {
        switch (reward)
        {
            case CMTimeManager.ADType.Reward_Drone: RewardsDrone++; break;
            case CMTimeManager.ADType.Reward_ComboSupport: RewardsComboSupport++; break;
            case CMTimeManager.ADType.Reward_HPMax: RewardsHPMax++; break;
            case CMTimeManager.ADType.Reward_SkipAxeMan: RewardsSkipExecutioner++; break;
        }
    }

    void OnCommercialShown() => CommercialsShown++;

    /// <summary>How a commercial of ours ended (a reward granted without one, with commercials off, is not counted).</summary>
    void OnCommercialEnded(AdResult result)
    {
        switch (result)
        {
            case AdResult.Finished: CommercialsFinished++; break;
            case AdResult.Skipped: CommercialsSkipped++; break;
            default: CommercialsFailed++; break;
        }
    }

    public void Dispose()
    {
        AdServiceCR.CommercialShown -= OnCommercialShown;
        AdServiceCR.CommercialEnded -= OnCommercialEnded;
        watch.Dispose();
    }
}
