namespace Towerward.Playtest;

/// <summary>
/// The walk and the trash: time played, where she is, her level, EXP and health, what was picked and found,
/// how many fevers, and the longest stretch in which she was not simply walking (a stuck state shows here).
/// </summary>
public sealed class ItemReportSection : IRunReportSection
{
    double gameSeconds;
    long startItemCount = -1;
    long fevers;
    FeverTimeCR? lastFever;
    FeverTimeCR.StatusType lastFeverStatus;
    double notWalking;
    double longestNotWalking;

    public void Sample()
    {
        var dt = Time.DeltaTime;
        gameSeconds += dt;
        var data = DataCR.Instance;
        if (startItemCount < 0) startItemCount = data.GetItemCount_Total();

        var fever = MainSceneCR.Instance?.Param.FeverTimeCR;
        if (fever.Alive())
        {
            if (fever.Status == FeverTimeCR.StatusType.Fever && (fever != lastFever || lastFeverStatus != FeverTimeCR.StatusType.Fever)) fevers++;
            lastFeverStatus = fever.Status;
        }
        lastFever = fever;

        var girl = MainSceneCR.Instance?.Param.Charactor;
        // Outside the road (the ending) there is no walking to miss.
        var walking = !girl.Alive() || girl.Status == CharactorCR.StatusType.Walk;
        if (walking) notWalking = 0;
        else
        {
            notWalking += dt;
            if (notWalking > longestNotWalking) longestNotWalking = notWalking;
        }
    }

    public void Write(RunReportWriter w)
    {
        var data = DataCR.Instance;
        w.Add("game_seconds", gameSeconds);
        w.Add("distance_left", (double)data.Distance);
        w.Add("level", data.Level);
        w.Add("exp", data.EXP);
        w.Add("hp", (double)data.HP);
        w.Add("items_picked", startItemCount < 0 ? 0 : data.GetItemCount_Total() - startItemCount);
        w.Add("item_kinds_found", data.ListUnlockItems.Count);
        w.Add("fevers", fevers);
        w.Add("longest_not_walking_s", longestNotWalking);
    }
}
