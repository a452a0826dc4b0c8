namespace Towerward.Menus;

/// <summary>
/// A memory in the memory list: its number, its small picture and how near it is. Until it is unlocked the picture
/// is lost in noise and the name reads "???".
/// </summary>
public sealed class OmoideListCellCR : MenuCellBase
{
    public Text? TextNo;
    public Text? TextName;
    public Image? ImageMain;
    public Image? Guage;
    public Text? TextRatio;

    public OmoideData? OmoideData;
    public string TextNameString = "???";
    bool unlocked;
    bool pictured;

    public bool Unlocked
    {
        set
        {
            unlocked = value;
            SetUnlockedLook(value);
            if (TextName != null) TextName.Value = value ? TitleBreak.TwoLines(TextNameString, TextName) : "???";
        }
    }

    public bool IsUnlocked => unlocked;

    public override bool Show
    {
        get => base.Show;
        set
        {
            // Each showing the noise takes one of its three patterns.
            if (value) Animator?.SetInteger("NoizePattern", Rand.Range(0, 3));
            base.Show = value;
        }
    }

    public void UpdateInfo(OmoideData data)
    {
        OmoideData = data;
        // The title: a cell this small cannot hold the memory's text.
        TextNameString = data.OmoideName;
        if (TextNo != null) TextNo.Value = MenuFormat.No(data.No);
        if (TextName != null) TextName.Value = TitleBreak.TwoLines(TextNameString, TextName);
        UpdateRatio();
    }

    /// <summary>Unlocked memories read 100 %; the others how far their condition is.</summary>
    public void UpdateRatio()
    {
        if (OmoideData == null) return;
        var isUnlocked = DataCR.Instance.IsOmoideUnlocked(OmoideData.No);
        var ratio = isUnlocked ? 1f : Math.Clamp(OmoideData.AchievementRate(), 0f, 1f);
        if (Guage != null) Guage.FillAmount = ratio;
        if (TextRatio != null) TextRatio.Value = MenuFormat.Percent(ratio);
        Unlocked = isUnlocked;
    }

    /// <summary>The small picture is painted the first time the list is opened, not when the road is built.</summary>
    public void Picture(Func<OmoideData, Sprite> thumbnail)
    {
        if (pictured || OmoideData == null || ImageMain == null) return;
        pictured = true;
        ImageMain.Sprite = thumbnail(OmoideData);
    }
}
