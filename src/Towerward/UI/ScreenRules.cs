namespace Towerward.UI;

/// <summary>
/// The screen's own rules, in one place: which panels are whole screens of their own (they may cover the road and
/// what is on it), which pairs of ordinary panels are made to sit on each other and why, and what a readable text
/// is. The in-game audit (<c>--report</c>) and the debug outlines read them.
/// </summary>
public static class ScreenRules
{
    /// <summary>Screens that stop or cover the road while they are up: the menus, the game over, the confirmations, the ending's own.</summary>
    public static readonly HashSet<UIType> Modal =
    [
        UIType.MainMenu, UIType.Setting, UIType.Assist, UIType.Contact, UIType.PanelOmoideList, UIType.OmoideDetail, UIType.ComboList,
        UIType.ComboDetailCenter, UIType.Status, UIType.ItemList, UIType.ItemDetail, UIType.ConditionShow, UIType.GameOver,
        UIType.ConfirmAD, UIType.CMTime, UIType.LoopSetting, UIType.LoopSettingConfirm, UIType.PanelNextLoop, UIType.PleaseSupport,
        UIType.StaffRoll, UIType.LastImage, UIType.Title, UIType.TapToStart, UIType.Flash, UIType.Rev, UIType.PanelMessage,
    ];

    /// <summary>
    /// Pairs of ordinary panels that are meant to overlap, each with its reason (an entry is the pair and why:
    /// <c>[(UIType.A, UIType.B)] = "…"</c>). None is declared yet: every overlap the audit finds is one to mend.
    /// </summary>
    public static readonly IReadOnlyDictionary<(UIType, UIType), string> DeclaredOverlaps = new Dictionary<(UIType, UIType), string>();

    public static bool MayOverlap(UIType a, UIType b) =>
        Modal.Contains(a) || Modal.Contains(b) || DeclaredOverlaps.ContainsKey((a, b)) || DeclaredOverlaps.ContainsKey((b, a));

    /// <summary>The font is drawn on a 16-dot grid: whole multiples of it are the only crisp sizes.</summary>
    public static bool OnGrid(int fontSize) => fontSize > 0 && fontSize % 16 == 0;

    /// <summary>True for a text with a number of three decimals or more in it ("1.4333334"): a machine's number, not a reader's.</summary>
    public static bool HasRawNumber(string text)
    {
        for (var i = 1; i + 3 < text.Length; i++)
            if (text[i] == '.' && char.IsAsciiDigit(text[i - 1]) && char.IsAsciiDigit(text[i + 1]) && char.IsAsciiDigit(text[i + 2]) && char.IsAsciiDigit(text[i + 3]))
                return true;
        return false;
    }
}
