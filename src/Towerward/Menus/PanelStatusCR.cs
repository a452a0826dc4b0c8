/*
 * Writes a page of statistics from the save data, the constants and the two collection managers.
 * Setting Show to true runs UpdateInfo before the panel appears, so the numbers are those of that
 * moment and do not follow the game until UpdateInfo runs again. Texts go through Set and gauges
 * through the item detail's Fill, both of which accept a missing widget.
 */
using System.Globalization;

namespace Towerward.Menus;

/// <summary>The run's and the player's numbers: distance, health, gauges, level and gun, the executioner, the collections.</summary>
public sealed class PanelStatusCR : UIBase, IMenuPanel
{
    public Text? TextProgress;
    public Text? TextDistance;
    public Image? GuageDistance;
    public Text? TextNowValue_HP;
    public Image? GuageHP;
    public Text? TextValue_Event;
    public Image? GuageEvent;
    public Text? TextNowValue_Exp;
    public Image? GuageExp;
    public Text? TextMashCount;
    public Text? TextNadeNadeCount;
    public Text? TextmLevel;
    public Text? TextReloadSpeed;
    /// <summary>
    /// Order matters: the first ones are lit up to the magazine size.
    /// </summary>
    public List<GameObject> Bullets = new();
    public Text? TextRepelledCount;
    public Text? TextSkipCount;
    public Text? TextNextAxeMan;
    public Text? TextOmoide;
    public Text? TextItemUnlock;
    public Text? TextADOff;
    public Text? TextLoop;
    public ScrollRect? ScrollRect;

    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public PanelStatusCR() => UIType = UIType.Status;

    public override bool Show
    {
        get => base.Show;
        set
        {
            if (value) UpdateInfo();
            base.Show = value;
        }
    }

    public void UpdateInfo()
    {
        var data = DataCR.Instance;
        var constants = Constants.Instance;
        var remaining = data.Distance;
        // Distance counts down from MAX_DISTANCE, so progress is what is already walked: with a
        // quarter remaining it is 1 - 0.25 = 0.75.
        var progress = 1f - remaining / Constants.MAX_DISTANCE;
        PanelItemDetailCR.Fill(GuageDistance, progress);
        Set(TextProgress, NumberTexts.Percent2(Math.Clamp(progress * 100f, 0f, 100f)));
        // Walked distance over the whole; it stops at 0 if more than the maximum remains.
        Set(TextDistance, NumberTexts.Whole(MathF.Max(0f, Constants.MAX_DISTANCE - remaining)) + "/" + NumberTexts.Count(Constants.MAX_DISTANCE));

        // Clamped once, so text and gauge agree.
        var hp = Math.Clamp(data.HP, 0f, Constants.MAX_HP);
        Set(TextNowValue_HP, NumberTexts.Whole(hp) + "%");
        PanelItemDetailCR.Fill(GuageHP, hp / Constants.MAX_HP);

        // The threshold depends on how many item kinds are unlocked, so it can change between
        // showings.
        var threshold = constants.EventValue(data.ItemUnlockCount());
        // A zero threshold cannot be divided by: the text becomes a dash, and only the other
        // branch sets the gauge.
        if (threshold == 0f) Set(TextValue_Event, "-");
        else
        {
            // Held at the threshold, so 60 against a threshold of 50 reads as 50/50 with a full
            // gauge.
            var e = Math.Clamp(data.Event, 0f, threshold);
            PanelItemDetailCR.Fill(GuageEvent, e / threshold);
            Set(TextValue_Event, NumberTexts.Whole(e) + "/" + NumberTexts.Whole(threshold));
        }

        var need = constants.LevelUpExp(data.Level);
        Set(TextNowValue_Exp, NumberTexts.Count(data.EXP) + "/" + NumberTexts.Count(need));
        // The cast keeps the fraction: 30 of 120 fills a quarter. When no experience is needed the
        // gauge is empty instead of dividing by zero. The text above shows the raw numbers,
        // unclamped.
        PanelItemDetailCR.Fill(GuageExp, need > 0 ? data.EXP / (float)need : 0f);

        Set(TextMashCount, Constants.String_MashCount + NumberTexts.Count(data.MashCount));
        Set(TextNadeNadeCount, Constants.String_NadeNadeCount + NumberTexts.Count(data.NadeNadeCount));
        Set(TextmLevel, NumberTexts.TwoDigits(data.Level));
        Set(TextReloadSpeed, NumberTexts.Seconds(constants.ReloadSpeed(data.Level)));
        var magazine = constants.MagazineSize(data.Level);
        // With a magazine of 6, indexes 0 to 5 are switched on and the rest off. A magazine larger
        // than the list simply lights them all.
        for (var i = 0; i < Bullets.Count; i++) Bullets[i].SetActive(i < magazine);

        Set(TextRepelledCount, Constants.String_AxeManDestroyCount + NumberTexts.Count(data.AxeManDestroyCount));
        Set(TextSkipCount, Constants.String_AxeManSkipCount + NumberTexts.Count(data.AxeManSkipCount));
        // What is still missing until the appearance value. The charge loses its fraction first,
        // so 12.9 counts as 12 and the remainder is never shown too low.
        Set(TextNextAxeMan, Constants.String_AxeManNext + NumberTexts.Count(Constants.AXEMAN_APPEAR_VALUE - (int)data.AxeManCharge));

        var memories = Param?.OmoideManager;
        // Without a living manager both numbers read as zero, and the rest of the page is still
        // written.
        var unlocked = memories.Alive() ? memories.GetUnlockedCount() : 0;
        var count = memories.Alive() ? memories.GetOmoideCount() : 0;
        Set(TextOmoide, Constants.String_Omoide + MenuFormat.Two(unlocked) + "/" + MenuFormat.Two(count));
        var items = Param?.ItemGetManager;
        var total = items.Alive() ? items.GetTotalItemCount() : 0;
        Set(TextItemUnlock, Constants.String_ItemUnlock + MenuFormat.Two(data.ItemUnlockCount()) + "/" + NumberTexts.Count(total));
        Set(TextADOff, Constants.String_ADOff + (data.ADOff ? Constants.String_Enable : Constants.String_Disable));
        Set(TextLoop, Constants.String_Loop + NumberTexts.Count(data.Loop));
    }

    static void Set(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }

    public void OnScroolRectPos() => ScrollRect?.ScrollToTop();

    public void OnButtonPushed_Back()
    {
        SE(SoundCR.SoundType.Cancel);
        MenuNavigation.Swap(UIType, UIType.MainMenu);
    }

    public void OnBackKey() => OnButtonPushed_Back();

    /// <summary>
    /// One key step down moves 40 units. Wheel notches are subtracted, so a positive notch scrolls
    /// the opposite way to a positive down.
    /// </summary>
    public void OnMoveKey(int sideways, int down, float wheelNotches) => ScrollRect?.ScrollBy((down - wheelNotches) * 40f);
}
