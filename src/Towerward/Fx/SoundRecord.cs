namespace Towerward.Fx;

/// <summary>What the effect source started in this run: every effect, the cartridges' clinks and the busiest second.</summary>
public static class SoundRecord
{
    static SoundRecord() => GameLoop.RegisterStaticReset(Reset);

    static readonly Queue<float> lastSecond = new();

    /// <summary>One-shots and effect loops started.</summary>
    public static int Started;
    /// <summary>Cartridge clinks started.</summary>
    public static int Clinks;
    /// <summary>Most effects started within any one second of real time.</summary>
    public static int BusiestSecond;

    public static void EffectStarted(SoundCR.SoundType type, float realTime)
    {
        Started++;
        if (type == SoundCR.SoundType.Cartridge) Clinks++;
        while (lastSecond.Count > 0 && realTime - lastSecond.Peek() >= 1f) lastSecond.Dequeue();
        lastSecond.Enqueue(realTime);
        BusiestSecond = Math.Max(BusiestSecond, lastSecond.Count);
    }

    public static void Reset()
    {
        Started = Clinks = BusiestSecond = 0;
        lastSecond.Clear();
    }
}
