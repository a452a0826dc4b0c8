namespace Towerward.Playtest;

/// <summary>What the effect source of every road scene started in this run: every effect, the cartridges' clinks, the busiest second.</summary>
public sealed class SoundRecord : IDisposable
{
    readonly RoadSceneWatch watch;
    readonly Queue<float> lastSecond = new();

    /// <summary>One-shots and effect loops started.</summary>
    public int Started;
    /// <summary>Cartridge clinks started.</summary>
    public int Clinks;
    /// <summary>Most effects started within any one second of real time.</summary>
    public int BusiestSecond;

    public SoundRecord() => watch = new RoadSceneWatch(Attach);

    void Attach(MainSceneParam road)
    {
        if (road.SoundCR.Alive()) road.SoundCR.EffectStarted += Heard;
    }

    void Heard(SoundCR.SoundType type)
    {
        var now = Time.UnscaledTime;
        Started++;
        if (type == SoundCR.SoundType.Cartridge) Clinks++;
        while (lastSecond.Count > 0 && now - lastSecond.Peek() >= 1f) lastSecond.Dequeue();
        lastSecond.Enqueue(now);
        BusiestSecond = Math.Max(BusiestSecond, lastSecond.Count);
    }

    public void Dispose() => watch.Dispose();
}
