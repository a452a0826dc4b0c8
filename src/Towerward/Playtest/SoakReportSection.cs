namespace Towerward.Playtest;

/// <summary>
/// What a long run needs to show it holds up: the touches the finger made, and for every finished loop the
/// longest stretch she was not walking and the managed memory left after it (flat across loops, or something
/// leaks from one loop into the next).
/// </summary>
public sealed class SoakReportSection : IRunReportSection
{
    readonly List<double> loopLongestNotWalking = new();
    readonly List<double> loopManagedMb = new();
    long touches;
    int lastLoop = -1;
    double notWalking;
    double longest;

    public void Sample()
    {
        for (var i = 0; i < Input.TouchCount; i++)
            if (Input.GetTouch(i).Phase == TouchPhase.Began) touches++;

        var girl = MainSceneCR.Instance?.Param.Charactor;
        if (!girl.Alive() || girl.Status == CharactorCR.StatusType.Walk) notWalking = 0;
        else
        {
            notWalking += Time.DeltaTime;
            if (notWalking > longest) longest = notWalking;
        }

        var loop = DataCR.Instance.Loop;
        if (lastLoop < 0) lastLoop = loop;
        if (loop == lastLoop) return;
        lastLoop = loop;
        loopLongestNotWalking.Add(longest);
        loopManagedMb.Add(GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0));
        longest = 0;
    }

    public void Write(RunReportWriter writer)
    {
        writer.Add("touches", touches);
        // Two runs that played the same way end with the same records, whatever the encryption made of them.
        var records = System.Text.Json.JsonSerializer.Serialize(DataCR.Instance._GameInfo) + System.Text.Json.JsonSerializer.Serialize(DataCR.Instance._FixedInfo);
        writer.Add("save_checksum", Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(records)))[..16]);
        writer.AddList("loop_longest_not_walking_s", loopLongestNotWalking);
        writer.AddList("loop_managed_mb", loopManagedMb);
    }
}
