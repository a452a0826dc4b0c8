namespace Towerward.Memories;

/// <summary>
/// The memory collection of the road, in number order: which memory has just become unlockable (asked after
/// every pick), which locked ones to hint at, and how many are unlocked.
/// </summary>
public sealed class OmoideManager : Component
{
    /// <summary>The collection, as authored; a memory's number is its place here.</summary>
    public List<OmoideData> OmoideDatas = new();

    /// <summary>The distance milestones the distance memories measure against; handed in by the scene.</summary>

    readonly List<OmoideData> lockedBuffer = new(3);

    protected internal override void Start()
    {
        // Condition texts are rebuilt once per road start, in list order, from the fixed texts.
        foreach (var m in OmoideDatas)
        {
            m.Manager = this;
            m.InitOmoideData();
        }
    }

    public int GetOmoideCount() => OmoideDatas.Count;

    /// <summary>The walked metres of a milestone, or none when the flag is no milestone (or the milestones are not in the scene).</summary>
    public int? MilestoneMetres(GameFlagType flag)
    {
        var milestones = MainSceneCR.Instance?.Param.DistanceAchiveManager;
        if (!milestones.Alive()) return null;
        foreach (var (f, metres) in milestones.DicFlag)
            if (f == flag) return (int)metres;
        return null;
    }

    public OmoideData? GetOmoideData(int index) => index >= 0 && index < OmoideDatas.Count ? OmoideDatas[index] : null;

    public int GetUnlockedCount()
    {
        var data = DataCR.Instance;
        var n = 0;
        for (var i = 0; i < OmoideDatas.Count; i++) if (data.IsOmoideUnlocked(i)) n++;
        return n;
    }

    /// <summary>The first memory, lowest number first, that is still locked and whose condition holds now.</summary>
    public OmoideData? GetUnlockedOmoide()
    {
        var data = DataCR.Instance;
        for (var i = 0; i < OmoideDatas.Count; i++)
        {
            if (data.IsOmoideUnlocked(i)) continue;
            var m = Attach(OmoideDatas[i]);
            if (m.IsUnlock()) return m;
        }
        return null;
    }

    /// <summary>
    /// A memory to hint at: one of the three lowest-numbered memories that are locked and still out of reach.
    /// The first memory is never hinted (it comes by itself), and one that already holds is about to unlock.
    /// </summary>
    public OmoideData? GetLockedOmoide()
    {
        var data = DataCR.Instance;
        lockedBuffer.Clear();
        for (var i = 1; i < OmoideDatas.Count && lockedBuffer.Count < 3; i++)
        {
            if (data.IsOmoideUnlocked(i)) continue;
            var m = Attach(OmoideDatas[i]);
            if (!m.IsUnlock()) lockedBuffer.Add(m);
        }
        return lockedBuffer.Count == 0 ? null : lockedBuffer[Rand.Range(0, lockedBuffer.Count)];
    }

    // Asked before the first frame (a pick in the very first frame), a memory may not have met its collection yet.
    OmoideData Attach(OmoideData m)
    {
        m.Manager ??= this;
        return m;
    }
}
