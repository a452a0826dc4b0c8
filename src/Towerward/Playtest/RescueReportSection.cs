namespace Towerward.Playtest;

/// <summary>The girl's rescues in the run: how often her hand was held and how often she was petted back to walking.</summary>
public sealed class RescueReportSection : IRunReportSection
{
    long startMash = -1, startNadeNade = -1;

    public void Sample()
    {
        var data = DataCR.Instance;
        if (startMash < 0)
        {
            startMash = data.MashCount_Total;
            startNadeNade = data.NadeNadeCount_Total;
        }
    }

    public void Write(RunReportWriter w)
    {
        var data = DataCR.Instance;
        w.Add("rescues_hand_holding", startMash < 0 ? 0 : data.MashCount_Total - startMash);
        w.Add("rescues_petting", startNadeNade < 0 ? 0 : data.NadeNadeCount_Total - startNadeNade);
    }
}
