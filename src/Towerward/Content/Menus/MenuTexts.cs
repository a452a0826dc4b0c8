/*
 * Supplies the strings that the menu, its detail, status, settings, contact and support screens
 * show. Nearly every member is a property that calls Tr.Get with a fixed key each time it is read,
 * so no text is cached here, and a string kept by a caller stays in the language it was read in.
 * Texts about the languages themselves pass a Language to Tr.Get and so do not depend on the one
 * in force. All gathers the texts into one sequence from a list kept by hand.
 */
namespace Towerward.Content.Menus;

/// <summary>The words of the menu and its screens, in the language in force when they are asked for.</summary>
public static class MenuTexts
{
    public static string MenuTitle => Tr.Get("menus.title_menu");
    /// <summary>
    /// Member names and keys do not always match: this one reads "trash_book", so search the
    /// translations by key rather than by member name.
    /// </summary>
    public static string ItemList => Tr.Get("menus.trash_book");
    public static string ComboList => Tr.Get("menus.combo_book");
    public static string OmoideList => Tr.Get("menus.memories");
    public static string Status => Tr.Get("menus.status");
    public static string Setting => Tr.Get("menus.settings");
    public static string Contact => Tr.Get("menus.contact");
    public static string OtherGame => Tr.Get("menus.other_games");
    public static string Close => Tr.Get("menus.close");
    public static string Back => Tr.Get("menus.back");
    public static string Found => Tr.Get("menus.count_found");
    public static string Completed => Tr.Get("menus.count_completed");
    public static string Unlocked => Tr.Get("menus.count_unlocked");

    public static string ItemDetailTitle => Tr.Get("menus.title_trash_detail");
    public static string ComboDetailTitle => Tr.Get("menus.title_combo_detail");
    public static string Condition => Tr.Get("menus.condition_label");

    /// <summary>What an item or combo gives, named as the road's own panels name them.</summary>
    public const string GainExp = "EXP";
    /// <summary>
    /// Looked up, unlike the constants on either side of it, which read the same in both languages.
    /// </summary>
    public static string GainEvent => Tr.Get("menus.gain_event");
    public const string GainHP = "HP";

    public static string StatusDistance => Tr.Get("menus.status_distance");
    public static string StatusHP => Tr.Get("menus.status_hp");
    public static string StatusEvent => Tr.Get("menus.status_event");
    public static string StatusExp => Tr.Get("menus.status_exp");
    public static string StatusLevel => Tr.Get("menus.status_level");
    public static string StatusReload => Tr.Get("menus.status_reload");
    public static string StatusMagazine => Tr.Get("menus.status_magazine");
    public static string StatusRescue => Tr.Get("menus.status_rescue");
    /// <summary>
    /// The key says "executioner" where the member says AxeMan; renaming either one alone leaves
    /// the other working, but the key must match the translations.
    /// </summary>
    public static string StatusAxeMan => Tr.Get("menus.status_executioner");
    public static string StatusCollection => Tr.Get("menus.status_collection");
    public static string StatusOther => Tr.Get("menus.status_other");

    public static string VolumeSE => Tr.Get("menus.volume_effects");
    public static string VolumeBGM => Tr.Get("menus.volume_music");
    public static string AdTitle => Tr.Get("menus.ads_shown");
    public static string SkyTitle => Tr.Get("menus.sky_follows_road");
    public static string SkySlider => Tr.Get("menus.sky_colour");

    public static string Assist => Tr.Get("menus.assists");
    /// <summary>
    /// Name is a fixed identifier that is not translated, while Title and Note are. Each read
    /// builds a new array with eight lookups, so hold the result in a local when looping by index,
    /// and match entries by Name, since Title changes with the language.
    /// </summary>
    public static (string Name, string Title, string Note)[] Assists =>
    [
        ("holdToMash", Tr.Get("menus.assist_hold_to_mash"), Tr.Get("menus.assist_hold_to_mash_note")),
        ("fewerFlashes", Tr.Get("menus.assist_fewer_flashes"), Tr.Get("menus.assist_fewer_flashes_note")),
        ("lessShake", Tr.Get("menus.assist_less_shake"), Tr.Get("menus.assist_less_shake_note")),
        ("hintsWait", Tr.Get("menus.assist_hints_wait"), Tr.Get("menus.assist_hints_wait_note")),
    ];

    /// <summary>
    /// The languages the player can choose, each named in itself, so a player lost in the other one still finds
    /// their own.
    /// </summary>
    public static readonly Language[] Languages = [Language.Japanese, Language.English];

    /// <summary>
    /// Asks for the same key in the given language, so Language.English gives the English entry
    /// even while Japanese is in force.
    /// </summary>
    public static string LanguageName(Language language) => Tr.Get(language, "menus.language_own_name");

    /// <summary>The setting's name in both languages ("言語 / Language"), the same whichever is in force.</summary>
    public static string LanguageTitle => string.Join(" / ", Languages.Select(l => Tr.Get(l, "menus.language")));

    public static string LanguageTakesEffect => Tr.Get("menus.language_takes_effect");

    public static string ContactText => Tr.Get("menus.contact_text");
    public static string Blog => Tr.Get("menus.blog");
    public static string Social => Tr.Get("menus.social");

    public static string SupportTitle => Tr.Get("menus.support_title");
    public static string SupportText => Tr.Get("menus.support_text");
    public static string SupportButton => Tr.Get("menus.support_button");

    /// <summary>
    /// A new text property must be added here by hand, or it will be missing from the result. The
    /// listed properties and Assists are read when All is called, which fixes their language at
    /// that moment; only the language names are looked up during enumeration, each in its own
    /// language. Assist names are left out, and equal strings are not merged. The literals at the
    /// end of the array have no member in this class.
    /// </summary>
    public static IEnumerable<string> All() => new[]
    {
        MenuTitle, ItemList, ComboList, OmoideList, Status, Setting, Contact, OtherGame, Close, Back, Found, Completed,
        Unlocked, ItemDetailTitle, ComboDetailTitle, Condition, StatusDistance, StatusHP, StatusEvent, StatusExp,
        StatusLevel, StatusReload, StatusMagazine, StatusRescue, StatusAxeMan, StatusCollection, StatusOther, VolumeSE,
        VolumeBGM, AdTitle, SkyTitle, SkySlider, Assist, ContactText, Blog, Social, SupportTitle, SupportText, SupportButton,
        GainExp, GainEvent, GainHP, LanguageTitle, LanguageTakesEffect, "Ver.0.1.0", "Error", "×0", "00/34", "40%",
    }.Concat(Assists.SelectMany(a => new[] { a.Title, a.Note })).Concat(Languages.Select(LanguageName));
}
