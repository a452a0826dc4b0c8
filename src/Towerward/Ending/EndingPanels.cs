/*
 * Carries the ending from the staff roll to the start of the next loop, one panel handing over to
 * the next. The staff roll opens the last picture, and a lifted finger there leads to the scene's
 * OnStartPanelLoop. Closing the results opens the message, and the message going inactive opens
 * the carry-over settings through LoopSettingCR, whose confirmation panel finally calls
 * StartNextLoop. The panels reach the scene through EndingSceneCR.Instance and mostly do nothing
 * without it, while the figures and one-time message flags live in DataCR.Instance. Each
 * constructor sets the UIType by which the UI manager shows or hides that panel.
 */
namespace Towerward.Ending;

/// <summary>The staff roll: holding a finger down runs it ten times as fast; when it has gone the last picture comes.</summary>
public sealed class PanelStaffRollCR : UIBase
{
    public const float FastSpeed = 10f;
    public bool NowTouching;

    public PanelStaffRollCR() => UIType = UIType.StaffRoll;

    protected internal override void Update()
    {
        // Only Began switches the fast roll on, so a finger already resting on the screen when the
        // roll appears has to be lifted and put down again. Moved and Stationary leave NowTouching
        // as it was, which keeps the speed up for as long as the finger stays down.
        var phase = AppUtil.GetTouch();
        if (phase == TouchInfo.Began) NowTouching = true;
        else if (phase is TouchInfo.Ended or TouchInfo.Canceled or TouchInfo.None) NowTouching = false;
        AnimatorSpeed = NowTouching ? FastSpeed : 1f;
    }

    /// <summary>The roll has scrolled to its end: it hides itself.</summary>
    public void OnRollFinished() => Show = false;

    /// <summary>
    /// The hand-over to the last picture hangs on the panel going inactive, so OnRollFinished only
    /// has to hide the roll. The next panel is requested before the base class finishes its own
    /// handling.
    /// </summary>
    public override void OnInacrive()
    {
        var ui = EndingSceneCR.Instance?.Param.UIManager;
        if (ui.Alive())
        {
            ui.ShowUI(UIType.LastImage);
        }
        base.OnInacrive();
    }
}

/// <summary>The last picture: once it has fully appeared, lifting a finger ends the ending.</summary>
public sealed class PanelLastImageCR : UIBase
{
    public PanelLastImageCR() => UIType = UIType.LastImage;

    /// <summary>
    /// Set when the picture has fully appeared and cleared by the first lift, so the sound and the
    /// hiding happen once per appearance.
    /// </summary>
    public bool WatingTouch { get; set; }

    public void OnAnimationFinished() => WatingTouch = true;

    protected internal override void Update()
    {
        // Ended alone counts, so a cancelled touch leaves the picture up. Where the finger went
        // down is not checked: a press begun during the fade-in and lifted after it is accepted.
        if (!WatingTouch || AppUtil.GetTouch() != TouchInfo.Ended) return;
        WatingTouch = false;
        EndingSceneCR.Instance?.SE(SoundCR.SoundType.Button);
        Show = false;
    }

    /// <summary>
    /// Tells the scene to go on before switching off its own object. OnInacrive also leads here, in
    /// place of the base class's handling.
    /// </summary>
    public void OnDissapearAnimationFinished()
    {
        EndingSceneCR.Instance?.OnStartPanelLoop();
        GameObject.SetActive(false);
    }

    public override void OnInacrive() => OnDissapearAnimationFinished();
}

/// <summary>From the second clear on: a way past the ending, offered for a while at its start.</summary>
public sealed class ButtonSkipEndingCR : UIAutoCloseBase
{
    public ButtonSkipEndingCR() => UIType = UIType.ButtonEndingSkip;

    public void OnButtonPushed_Skip()
    {
        var scene = EndingSceneCR.Instance;
        scene?.SE(SoundCR.SoundType.Button);
        scene?.Param.UIManager?.HideUI(UIType.ButtonEndingSkip);
        scene?.OnSkipEndingEvent();
    }
}

/// <summary>What the finished loop came to.</summary>
public sealed class PanelLoopCR : UIBase
{
    public Text? TextOmoideUnlocked, TextMaxCombo, TextTotalCombo, TextLevel, TextItemUnlocked,
        TextAxeManDestroyCount, TextAxeManSkipCount, TextMashCount, TextNadeNadeCount, TextLoopCount;

    public PanelLoopCR() => UIType = UIType.PanelNextLoop;

    /// <summary>
    /// The texts are rebuilt before the panel is shown, so each opening reads the current figures;
    /// hiding leaves them alone.
    /// </summary>
    public override bool Show
    {
        get => base.Show;
        set
        {
            if (value) UpdateTexts();
            base.Show = value;
        }
    }

    public void UpdateTexts()
    {
        var data = DataCR.Instance;
        var param = EndingSceneCR.Instance?.Param;
        var omoide = param?.OmoideManager;
        var items = param?.ItemGetManager;
        Set(TextOmoideUnlocked, Constants.String_Omoide + Ratio(omoide?.GetUnlockedCount() ?? 0, omoide?.GetOmoideCount() ?? 0));
        Set(TextMaxCombo, Constants.String_MaxComboCount + data.MaxComboCount);
        Set(TextTotalCombo, Constants.String_TotalComboCount + data.ComboCount_Total);
        Set(TextLevel, Constants.String_Level + data.Level);
        // Without an item manager the found count falls back to the saved list but the total to 0,
        // so seven found items would read 07/00.
        Set(TextItemUnlocked, Constants.String_ItemUnlocked + Ratio(items?.GetUnlockItemCount() ?? data.ListUnlockItems.Count, items?.GetTotalItemCount() ?? 0));
        Set(TextAxeManDestroyCount, Constants.String_AxeManDestroyCountDetail + data.AxeManDestroyCount);
        Set(TextAxeManSkipCount, Constants.String_AxeManSkipCountDetail + data.AxeManSkipCount);
        Set(TextMashCount, Constants.String_MashCount + data.MashCount);
        Set(TextNadeNadeCount, Constants.String_NadeNadeCount + data.NadeNadeCount);
        Set(TextLoopCount, Constants.String_Loop + data.Loop);
    }

    /// <summary>
    /// Pads both numbers to at least two digits: 3 of 12 gives 03/12, and 105 stays 105.
    /// </summary>
    public static string Ratio(int now, int total) => now.ToString("00") + "/" + total.ToString("00");

    static void Set(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }

    public void OnButtonPushed_Close()
    {
        var ui = EndingSceneCR.Instance?.Param.UIManager;
        EndingSceneCR.Instance?.SE(SoundCR.SoundType.Button);
        if (!ui.Alive()) return;
        ui.HideUI(UIType.PanelNextLoop);
        ui.ShowUI(UIType.PanelMessage);
    }
}

/// <summary>A word from the two of them after a clear; after every memory is found the words change with each clear.</summary>
public sealed class PanelMessageCR : UIBase
{
    public Text? TextMain;

    public PanelMessageCR() => UIType = UIType.PanelMessage;

    public override bool Show
    {
        get => base.Show;
        set
        {
            // Choosing the words can use up a one-time message, so this runs only when the panel
            // is being shown and has a text to fill.
            if (value && TextMain != null)
            {
                var omoide = EndingSceneCR.Instance?.Param.OmoideManager;
                // With no memory manager nothing counts as locked, which selects the messages for
                // a full collection.
                var locked = omoide.Alive() ? omoide.GetOmoideCount() - omoide.GetUnlockedCount() : 0;
                TextMain.Value = ClearMessage(DataCR.Instance, locked);
            }
            base.Show = value;
        }
    }

    /// <summary>The message for loop count <c>data.Loop</c> with <paramref name="locked"/> memories left; sets the flag of a message shown once.</summary>
    public static string ClearMessage(DataCR data, int locked)
    {
        // The order of the tests matters. A loop of 1 or less gets the first-clear text whatever
        // is locked; loop 3 with 2 locked fills [count_c] with 3 and [count_o] with 2. With none
        // locked, successive calls give First, 01, 02, 03 and then 04 from there on, because the
        // else-if chain stops at the first unset flag and so spends one flag per call.
        var loop = data.Loop;
        if (loop <= 1) return Constants.String_FirstClear.Replace("[count]", locked.ToString());
        if (locked >= 1) return Constants.String_SecondClear_NotOmoideComp.Replace("[count_c]", loop.ToString()).Replace("[count_o]", locked.ToString());
        string text;
        if (Once(data, GameFlagType.OmoideCompMessage)) text = Constants.String_SecondClear_OmoideComp_First;
        else if (Once(data, GameFlagType.ClearMessage01)) text = Constants.String_SecondClear_OmoideComp_01;
        else if (Once(data, GameFlagType.ClearMessage02)) text = Constants.String_SecondClear_OmoideComp_02;
        else if (Once(data, GameFlagType.ClearMessage03)) text = Constants.String_SecondClear_OmoideComp_03;
        else text = Constants.String_SecondClear_OmoideComp_04;
        return text.Replace("[count_c]", loop.ToString());
    }

    /// <summary>
    /// Tests and sets in one step: true the first time a flag is asked for, false afterwards.
    /// Calling it merely to look would use the message up.
    /// </summary>
    static bool Once(DataCR data, GameFlagType flag)
    {
        if (data.IsGameFlagOn(flag)) return false;
        data.AddGameFlag(flag);
        return true;
    }

    public void OnButtonPushed_Close()
    {
        EndingSceneCR.Instance?.SE(SoundCR.SoundType.Button);
        Show = false;
    }

    public override void OnInacrive()
    {
        var loop = EndingSceneCR.Instance?.Param.LoopSettingCR;
        if (loop.Alive()) loop.ShowPanelLooopSetting();
        base.OnInacrive();
    }
}

/// <summary>One of the two carry-over switches; it appears and goes with its panel.</summary>
public sealed class ButtonLoopSettingCR : UIBase
{
    public Text? Label;
}

/// <summary>What the next loop keeps: the level, the found kinds of trash.</summary>
public sealed class PanelLoopSettingCR : UIBase
{
    public Text? TextLevelSetting, TextItemSetting, TextNowLevel, TextItemUnlockCount;
    public ButtonLoopSettingCR? ButtonLevel, ButtonItem;

    public PanelLoopSettingCR() => UIType = UIType.LoopSetting;

    static string Choice(bool on) => on ? Constants.String_LoopSettingEnable : Constants.String_LoopSettingDisable;

    /// <summary>
    /// These setters only change the wording on the panel; the choice itself is not stored here.
    /// </summary>
    public bool LevelLoopEnable { set { if (TextLevelSetting != null) TextLevelSetting.Value = Choice(value); } }
    public bool ItemLoopEnable { set { if (TextItemSetting != null) TextItemSetting.Value = Choice(value); } }

    /// <summary>
    /// Level and item count are written here and not in Show, so reopening the panel does not
    /// refresh them.
    /// </summary>
    protected internal override void Start()
    {
        var data = DataCR.Instance;
        var items = EndingSceneCR.Instance?.Param.ItemGetManager;
        if (TextNowLevel != null) TextNowLevel.Value = Constants.String_Level + data.Level;
        if (TextItemUnlockCount != null) TextItemUnlockCount.Value = Constants.String_Item + (items?.GetUnlockItemCount() ?? data.ListUnlockItems.Count);
    }

    /// <summary>
    /// The two switches are panels in their own right and would not follow this one by themselves,
    /// so the same value is passed on to both.
    /// </summary>
    public override bool Show
    {
        get => base.Show;
        set
        {
            base.Show = value;
            if (ButtonLevel != null) ButtonLevel.Show = value;
            if (ButtonItem != null) ButtonItem.Show = value;
        }
    }

    static LoopSettingCR? Loop => EndingSceneCR.Instance?.Param.LoopSettingCR;

    public void OnButtonPushed_Level() => Loop?.OnButtonPushed_Level();
    public void OnButtonPushed_Item() => Loop?.OnButtonPushed_Item();
    public void OnButtonPushed_Close() => Loop?.OnButtonPushed_PanelSettingClose();
}

/// <summary>"Start the next loop like this?" — go, or back to the switches.</summary>
public sealed class PanelLoopSettingConfirmCR : UIBase
{
    public const string ParamComplete = "Complete";
    public Text? TextLevelLoopEnable, TextItemLoopEnable;

    public PanelLoopSettingConfirmCR() => UIType = UIType.LoopSettingConfirm;

    static string DoOrNot(bool on) => on ? Constants.String_Do : Constants.String_Dont;

    public bool LevelLoopEnable { set { if (TextLevelLoopEnable != null) TextLevelLoopEnable.Value = DoOrNot(value); } }
    public bool ItemLoopEnable { set { if (TextItemLoopEnable != null) TextItemLoopEnable.Value = DoOrNot(value); } }

    public bool Complete
    {
        set => Animator?.SetBool(ParamComplete, value);
    }

    /// <summary>
    /// Latched by the first Go and not cleared in this class. It blocks a second Go, and also Back,
    /// while the panel is closing.
    /// </summary>
    bool going;

    public void OnButtonPushed_Go()
    {
        if (going) return;
        going = true;
        EndingSceneCR.Instance?.SE(SoundCR.SoundType.Button);
        // Set before hiding, so the animator already knows this is a confirmed close when the
        // panel starts to go.
        Complete = true;
        Show = false;
    }

    public void OnButtonPushed_Back()
    {
        if (going) return;
        EndingSceneCR.Instance?.Param.LoopSettingCR?.OnButtonPushed_Confirm_Back();
    }

    /// <summary>
    /// The next loop starts here and not in the Go handler, which leaves the closing animation time
    /// to play.
    /// </summary>
    public void OnInactive_Complete()
    {
        var loop = EndingSceneCR.Instance?.Param.LoopSettingCR;
        if (loop.Alive()) loop.StartNextLoop();
        GameObject.SetActive(false);
    }
}
