using System.Globalization;

namespace Towerward.Memories;

/// <summary>
/// One memory of the collection: its number, title, text, the condition shown to the player and its picture.
/// Each kind of memory says whether its condition holds now, how far the player has come toward it (0 … 1)
/// and how its condition reads; the numbers come from the lasting records in the save store.
/// </summary>
public class OmoideData
{
    /// <summary>The memory's number; it must equal its place in the collection (unlock flags are read by place, written by number).</summary>
    public int No;
    public string OmoideName = "";
    public string OmoideDescription = "";
    /// <summary>The condition as the player reads it; most kinds rebuild it when the road starts.</summary>
    public string UnlockCondition = "";
    /// <summary>The picture's name in the memory art (drawn the first time it is shown).</summary>
    public string Picture = "";

    /// <summary>The collection this memory belongs to (the kinds that look at the whole collection or the milestones need it).</summary>
    public OmoideManager? Manager { get; internal set; }

    /// <summary>The picture, drawn on first use.</summary>
    public Sprite Sprite => MemoryArt.Picture(this);

    public virtual bool IsUnlock() => false;

    public virtual float AchievementRate()
    {
        Log.Warning("AchievementRate not implemented!");
        return 0f;
    }

    /// <summary>Rebuilds <see cref="UnlockCondition"/> from the fixed texts; kinds without a rule keep the authored text.</summary>
    public virtual void InitOmoideData() { }

    /// <summary>
    /// Progress toward a count: count ÷ need, kept within 0 … 1. A need of 0 (or less) is already met, so it reads
    /// as complete rather than as a division by zero.
    /// </summary>
    protected static float Rate(float count, float need) => need <= 0f ? 1f : Math.Clamp(count / need, 0f, 1f);

    protected static string Number(int n) => NumberTexts.Count(n);
}

/// <summary>A memory whose condition applies only from a later loop: from <see cref="NeedLoopCount"/> cleared loops on.</summary>
public class OmoideData_Loop : OmoideData
{
    public int NeedLoopCount;

    protected static DataCR Data => DataCR.Instance;

    /// <summary>The loop gate of the kinds built on this one; their rate ignores it.</summary>
    protected bool LoopReached => Data.Loop >= NeedLoopCount;

    public override bool IsUnlock() => Data.Loop >= NeedLoopCount;

    public override float AchievementRate() => Rate(Data.Loop, NeedLoopCount);

    public override void InitOmoideData() => UnlockCondition = Constants.Counted(Number(NeedLoopCount), Constants.String_LoopCondition);

    /// <summary>"(N週目以降)" in front of a condition that waits for a later loop; nothing for the first loop.</summary>
    protected string WithLoopPrefix(string text) =>
        NeedLoopCount > 0 ? Constants.ReplaceCount(Constants.String_LoopConditionPlus, NeedLoopCount + 1) + text : text;
}
