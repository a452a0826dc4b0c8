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
        // The memory's own card holds the road until the player closes it, as the memory's page does.
        UIType.NewOmoide,
    ];

    /// <summary>
    /// The cards of the road: the lessons, the hints and the item cards (the memory lesson belongs to the memory's
    /// screens, over which it shows). They share one place on the screen, so one
    /// shows at a time: a card asked for while another is up waits its turn (the panel manager keeps the line).
    /// </summary>
    public static readonly HashSet<UIType> Cards =
    [
        UIType.PanelTutrial_ItemPick, UIType.PanelTutrial_Camera, UIType.PanelTutrial_Handbreak, UIType.PanelTutrial_NewItem,
        UIType.PanelTutrial_Bomb, UIType.PanelTutrial_CPU, UIType.PanelTutrial_MainMenu, UIType.PanelTutrial_Fever,
        UIType.PanelTutrial_Battle, UIType.PanelTutrial_Drone, UIType.PanelTutrial_Combo,
        UIType.NewItem, UIType.LevelUp, UIType.ComboDetail, UIType.DistanceAchivement, UIType.Repelled, UIType.ComboChain,
        UIType.ComboFailed, UIType.HitItem, UIType.BattleStart,
    ];

    /// <summary>
    /// Cards that stand elsewhere than the card place at the foot of the view: the pick's worth at her left, and the
    /// battle's lesson and start banner and the new trash's lesson under the top bar, the drone's lesson in the bottom
    /// right corner (she aims at drones with her magazine up at the bottom left).
    /// </summary>
    static readonly Dictionary<UIType, CardPlace> places = new()
    {
        [UIType.HitItem] = CardPlace.Beside,
        [UIType.PanelTutrial_Battle] = CardPlace.Top,
        [UIType.PanelTutrial_NewItem] = CardPlace.Top,
        [UIType.PanelTutrial_Drone] = CardPlace.Corner,
        [UIType.BattleStart] = CardPlace.Top,
    };

    public enum CardPlace { Foot, Beside, Top, Corner }

    /// <summary>
    /// The cards that give way to a panel taking their place and come back after it: the lessons, the combo cards,
    /// the pick's worth, the victory card and the new trash's card (whose end, called twice, is harmless). The
    /// level-up card, the milestone ribbon and the memory's caption stay, as their sequences go on from their ends.
    /// </summary>
    public static bool StepsAside(UIType card) =>
        Cards.Contains(card) && (card.ToString().StartsWith("PanelTutrial_", StringComparison.Ordinal)
            || card is UIType.ComboChain or UIType.ComboFailed or UIType.ComboDetail or UIType.HitItem or UIType.Repelled or UIType.NewItem);

    /// <summary>
    /// True for a panel that may go to sleep at once instead of finishing its disappear clip when another takes its
    /// place: the cards that step aside, and the place holders but the memory's caption (her reaction goes on from
    /// the end of its clip).
    /// </summary>
    public static bool EndsAtOnce(UIType type) => StepsAside(type) || (PlaceHolders.ContainsKey(type) && type != UIType.OmoideReaction);

    public static CardPlace PlaceOf(UIType card) => places.TryGetValue(card, out var p) ? p : CardPlace.Foot;

    /// <summary>
    /// Panels that are not cards but take card places while they are up, so the cards of those places wait for them:
    /// her gun and shields hold the foot of the view and her side through a battle, his title the top as he arrives.
    /// </summary>
    public static readonly IReadOnlyDictionary<UIType, CardPlace[]> PlaceHolders = new Dictionary<UIType, CardPlace[]>
    {
        // Her lines to them run up past her left, where the pick's worth stands.
        [UIType.Reload] = [CardPlace.Foot, CardPlace.Beside],
        [UIType.Shield] = [CardPlace.Foot, CardPlace.Beside],
        [UIType.BattleTitle] = [CardPlace.Top],
        // The memory's caption stands at the foot of the view while she reacts (the pick's worth would point across
        // it at her), and its lesson after it, over the memory's page, across the line to her too.
        [UIType.OmoideReaction] = [CardPlace.Foot, CardPlace.Beside],
        [UIType.PanelTutrial_Omoide] = [CardPlace.Foot, CardPlace.Beside],
        // The large distance panel's low strip lies under her feet, where the cards at the foot stand, and its words
        // where the pick's worth would: for the few seconds it is up, they wait for it.
        [UIType.Distance] = [CardPlace.Foot, CardPlace.Beside],
        // His charge's ring and break gauge reach down to her left as he stands over her; the pick's worth waits for
        // them to have shrunk away at the battle's end.
        [UIType.Charge] = [CardPlace.Beside],
    };

    /// <summary>
    /// The place holders of a sequence that takes the screen for itself: the memory's caption and its lesson. Another
    /// place holder asked for while one of them holds its place (her magazine, as a quick draw ends under the
    /// memory) waits, as a card would, and shows once it has gone, unless it is taken down first.
    /// </summary>
    public static readonly HashSet<UIType> SequenceHolders = [UIType.OmoideReaction, UIType.PanelTutrial_Omoide];

    /// <summary>
    /// Panels that, as they come up, send the given panels still shrinking away to sleep at once (as the end of their
    /// disappear clips would a few frames later), each with its reason.
    /// </summary>
    public static readonly IReadOnlyDictionary<UIType, UIType[]> ClearsOnShow = new Dictionary<UIType, UIType[]>
    {
        // The rescue's heart pops over her head where the combo offers' column is shrinking away as the rescue begins.
        [UIType.HeartBreak] = [UIType.ComboInfos],
        // The final stretch clears the screen and brings the caption up in the same frame: the road's rows and offers
        // would shrink under it for a few frames.
        [UIType.Arrive] = [.. Enum.GetValues<UIType>().Where(t => t != UIType.Arrive && !Modal.Contains(t))],
    };

    /// <summary>
    /// Pairs of ordinary panels that are made to show together and may sit on each other, each with its reason. A pair
    /// of cards here also shows together rather than one after the other: a lesson about the card beneath it must
    /// not wait for that card to close (which may wait on the player reading the lesson).
    /// </summary>
    public static readonly IReadOnlyDictionary<(UIType, UIType), string> DeclaredOverlaps = new Dictionary<(UIType, UIType), string>
    {
        [(UIType.PanelTutrial_NewItem, UIType.NewItem)] = "the lesson tells what the new trash's card beneath it means (the card's end takes the lesson down); they stand apart",
        [(UIType.PanelTutrial_ItemPick, UIType.HitItem)] = "the lesson stays until she has picked enough, and what each pick was worth is what it teaches",
    };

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
