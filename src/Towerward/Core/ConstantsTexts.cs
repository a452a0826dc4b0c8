using System.Globalization;
using System.Reflection;

namespace Towerward.Core;

/// <summary>
/// Texts the game composes with numbers at run time, in the language in force (the tables' "core" file). Labels that
/// never change belong to the panels themselves. Prefixes are followed directly by the number and suffixes follow it
/// directly, with no space: the English carries its own spaces. A condition written as a suffix in Japanese
/// ("回以上クリアする") may place its count itself in English ("Clear [count] loop[s]"): compose those with
/// <see cref="Counted"/>.
/// </summary>
public sealed partial class Constants
{
    // Status and result panels
    public static string String_AxeManDestroyCount => Tr.Get("core.status_repelled");
    public static string String_AxeManSkipCount => Tr.Get("core.status_skipped");
    public static string String_AxeManNext => Tr.Get("core.status_next_executioner");
    public static string String_Omoide => Tr.Get("core.memories_count");
    public static string String_ItemUnlock => Tr.Get("core.trash_found");
    public static string String_MashCount => Tr.Get("core.hands_held");
    public static string String_NadeNadeCount => Tr.Get("core.head_pats");
    public static string String_Loop => Tr.Get("core.loop");
    public static string String_ADOff => Tr.Get("core.ad_free");
    public static string String_Enable => Tr.Get("core.ad_free_on");
    public static string String_Disable => Tr.Get("core.ad_free_off");

    // Settings panel
    public static string String_Setting_ADOff => Tr.Get("core.ads_now_hidden");
    public static string String_Setting_ADOn => Tr.Get("core.ads_now_shown");

    // Loop summary and next-loop settings
    public static string String_MaxComboCount => Tr.Get("core.best_combo");
    public static string String_TotalComboCount => Tr.Get("core.combos_in_all");
    public static string String_Level => Tr.Get("core.level");
    public static string String_Item => Tr.Get("core.trash_kinds");
    public static string String_AxeManDestroyCountDetail => Tr.Get("core.executioner_repelled");
    public static string String_AxeManSkipCountDetail => Tr.Get("core.executioner_skipped");
    public static string String_ItemUnlocked => Tr.Get("core.items");
    public static string String_LoopSettingEnable => Tr.Get("core.now_carried_over");
    public static string String_LoopSettingDisable => Tr.Get("core.now_not_carried_over");
    public static string String_Do => Tr.Get("core.carry_over_yes");
    public static string String_Dont => Tr.Get("core.carry_over_no");

    // Combos and items
    public static string String_ComboCount => Tr.Get("core.combo_chain");
    public static string String_CountSuccess => Tr.Get("core.combo_times_made");
    public static string String_PickedUp => Tr.Get("core.picked_up");

    // Distance achievement
    public static string String_DistanceAchieve => Tr.Get("core.distance_walked");

    // Memory unlock conditions
    public static string String_Distance => Tr.Get("core.condition_distance");
    public static string String_LoopCondition => Tr.Get("core.condition_loops");
    public static string String_ShakeHandsCondition => Tr.Get("core.condition_hands_held");
    public static string String_GameOverCondition => Tr.Get("core.condition_game_overs");
    public static string String_ItemGetCountTotal => Tr.Get("core.condition_trash_picked");
    public static string String_DroneDestroyCount => Tr.Get("core.condition_drones");
    public static string String_RabbitDestroyCount => Tr.Get("core.condition_microwaves");
    public static string String_LevelCondition => Tr.Get("core.condition_level");
    public static string String_ItemUnlockCount => Tr.Get("core.condition_new_trash");
    public static string String_GoldDroneDestCount => Tr.Get("core.condition_gold_drones");
    public static string String_GoldRabbitDestCount => Tr.Get("core.condition_gold_microwaves_down");
    public static string String_AxeManDestroyCountCond => Tr.Get("core.condition_executioner_repelled");
    public static string String_MaxComboCountCont => Tr.Get("core.condition_combo_chain");
    public static string String_TotalComboCountCont => Tr.Get("core.condition_combos_in_all");
    public static string String_GoldRabbitDestroyCont => Tr.Get("core.condition_gold_microwaves_shot");
    public static string String_AllOmoide => Tr.Get("core.condition_every_memory");
    public static string String_LoopConditionPlus => Tr.Get("core.condition_from_loop");

    // Clear messages: [count] and [count_o] are the memories still locked, [count_c] the loops cleared
    public static string String_FirstClear => Tr.Get("core.clear_first");
    public static string String_SecondClear_NotOmoideComp => Tr.Get("core.clear_memories_left");
    public static string String_SecondClear_OmoideComp_First => Tr.Get("core.clear_every_memory");
    public static string String_SecondClear_OmoideComp_01 => Tr.Get("core.clear_thanks_glad");
    public static string String_SecondClear_OmoideComp_02 => Tr.Get("core.clear_thanks_journey");
    public static string String_SecondClear_OmoideComp_03 => Tr.Get("core.clear_thanks_last_messages");
    public static string String_SecondClear_OmoideComp_04 => Tr.Get("core.clear_thanks_always");

    // Commercial time: [count] is the number of commercial times watched
    public static string String_CMTimeStart => Tr.Get("core.commercial_start");
    public static string String_CMTimeFailed => Tr.Get("core.commercial_failed");
    public static string String_CMTimeSuccess_01 => Tr.Get("core.commercial_thanks_first");
    public static string String_CMTimeSuccess_02 => Tr.Get("core.commercial_thanks_second");
    public static string String_CMTimeSuccess_03 => Tr.Get("core.commercial_thanks_many");
    public static string String_CMTimeSuccess_04 => Tr.Get("core.commercial_thanks_god");
    public static string String_CMTimeSuccess_05 => Tr.Get("core.commercial_thanks_games");
    public static string String_CMTimeSuccess_06 => Tr.Get("core.commercial_thanks_truly");
    public static string String_CMTimeSuccess_07 => Tr.Get("core.commercial_thanks_moved");

    /// <summary>
    /// Fills the counts into a text: every "[count]", "[count_c]" (loops cleared) and "[count_o]"
    /// (memories still locked), and every "[s]", the English plural ending of what <paramref name="count"/> counts
    /// (nothing for one, else "s"). A text without them comes back unchanged.
    /// </summary>
    public static string ReplaceCount(string text, int count, int countC = 0, int countO = 0)
    {
        if (text.IndexOf('[') < 0) return text;
        return Often(text, count)
            .Replace("[count]", count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("[count_c]", countC.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("[count_o]", countO.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("[s]", count == 1 ? "" : "s", StringComparison.Ordinal);
    }

    /// <summary>
    /// A count (as written, <paramref name="number"/>) with the text that says what it counts: followed by it, as
    /// Japanese writes "5" + "回以上クリアする", or where the text places it ("Clear [count] loop[s]").
    /// </summary>
    public static string Counted(string number, string text)
    {
        if (!text.Contains("[count]", StringComparison.Ordinal)) return number + text;
        return Often(text, int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1)
            .Replace("[count]", number, StringComparison.Ordinal)
            .Replace("[s]", number == "1" ? "" : "s", StringComparison.Ordinal);
    }

    /// <summary>English says "once" and "twice", not "1 time" and "2 times".</summary>
    static string Often(string text, int count) => count switch
    {
        1 => text.Replace("[count] time[s]", "once", StringComparison.Ordinal),
        2 => text.Replace("[count] time[s]", "twice", StringComparison.Ordinal),
        _ => text,
    };

    static PropertyInfo[]? allTexts;

    /// <summary>Every composed text in the language in force, for checks that walk them all (the font must have each glyph).</summary>
    public static IEnumerable<string> AllTexts()
    {
        // Reflection keeps this list complete when a text is added; the texts themselves are read each time, as the
        // language may have changed.
        allTexts ??= typeof(Constants)
            .GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(string) && p.Name.StartsWith("String_", StringComparison.Ordinal))
            .ToArray();
        return allTexts.Select(p => (string)p.GetValue(null)!);
    }
}
