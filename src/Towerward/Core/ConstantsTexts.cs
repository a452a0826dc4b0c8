using System.Globalization;
using System.Reflection;

namespace Towerward.Core;

/// <summary>
/// Texts the game composes with numbers at run time. Labels that never change belong to the panels themselves.
/// Prefixes are followed directly by the number and suffixes follow it directly, with no space.
/// </summary>
public sealed partial class Constants
{
    // Status and result panels
    public static readonly string String_AxeManDestroyCount = "撃退回数:";
    public static readonly string String_AxeManSkipCount = "スキップ回数:";
    public static readonly string String_AxeManNext = "次の遭遇まで:";
    public static readonly string String_Omoide = "オモイデ:";
    public static readonly string String_ItemUnlock = "見つけたゴミ:";
    public static readonly string String_MashCount = "連打して手をつないだ数:";
    public static readonly string String_NadeNadeCount = "ナデナデした数:";
    public static readonly string String_Loop = "ループ:";
    public static readonly string String_ADOff = "広告オフ";
    public static readonly string String_Enable = "ゆうこう";
    public static readonly string String_Disable = "むこう";

    // Settings panel
    public static readonly string String_Setting_ADOff = "今の設定:表示しない";
    public static readonly string String_Setting_ADOn = "今の設定:表示する";

    // Loop summary and next-loop settings
    public static readonly string String_MaxComboCount = "最大コンボ:";
    public static readonly string String_TotalComboCount = "累計コンボ:";
    public static readonly string String_Level = "レベル:";
    public static readonly string String_Item = "ゴミ:";
    public static readonly string String_AxeManDestroyCountDetail = "処刑人を撃退した数:";
    public static readonly string String_AxeManSkipCountDetail = "処刑人をスキップした数:";
    public static readonly string String_ItemUnlocked = "アイテム:";
    public static readonly string String_LoopSettingEnable = "今の設定:ひきつぐ";
    public static readonly string String_LoopSettingDisable = "今の設定:ひきつがない";
    public static readonly string String_Do = "する";
    public static readonly string String_Dont = "しない";

    // Combos and items
    public static readonly string String_ComboCount = "れんぞくコンボ:";
    public static readonly string String_CountSuccess = "回成功";
    public static readonly string String_PickedUp = "ひろったかず:";

    // Distance achievement
    public static readonly string String_DistanceAchieve = "m踏破しました！";

    // Memory unlock conditions
    public static readonly string String_Distance = "mに到達する";
    public static readonly string String_LoopCondition = "回以上クリアする";
    public static readonly string String_ShakeHandsCondition = "回以上手をつなぐ";
    public static readonly string String_GameOverCondition = "回ゲームオーバーになる";
    public static readonly string String_ItemGetCountTotal = "個ゴミをひろう";
    public static readonly string String_DroneDestroyCount = "機のドローンを落とす";
    public static readonly string String_RabbitDestroyCount = "台の電子レンジをうつ";
    public static readonly string String_LevelCondition = "レベルになる";
    public static readonly string String_ItemUnlockCount = "あたらしいゴミを[count]こ見つける";
    public static readonly string String_GoldDroneDestCount = "金のドローンを[count]機おとす";
    public static readonly string String_GoldRabbitDestCount = "金の電子レンジを[count]機おとす";
    public static readonly string String_AxeManDestroyCountCond = "処刑人を[count]回撃退する";
    public static readonly string String_MaxComboCountCont = "連続コンボ[count]回";
    public static readonly string String_TotalComboCountCont = "累計コンボ[count]回";
    public static readonly string String_GoldRabbitDestroyCont = "金の電子レンジを[count]台うつ";
    public static readonly string String_AllOmoide = "すべてのオモイデを開放する";
    public static readonly string String_LoopConditionPlus = "([count]週目以降)";

    // Clear messages: [count] and [count_o] are the memories still locked, [count_c] the loops cleared
    public static readonly string String_FirstClear = "はじめてのクリア、おつかれさま！\nあと オモイデが [count]個あるよ。\n集めてくれる・・・？";
    public static readonly string String_SecondClear_NotOmoideComp = "[count_c]回目のクリア、おつかれさま！\nあと オモイデが[count_o]個あるよ。\n・・・集められそう？";
    public static readonly string String_SecondClear_OmoideComp_First = "[count_c]回目のクリア、おつかれさま！\nついにオモイデをぜんぶ集めてくれたね！\nたくさんあそんでくれてありがとう！";
    public static readonly string String_SecondClear_OmoideComp_01 = "[count_c]回目のクリア、ありがとう！\nたくさん遊んでくれてうれしいよ。\n・・・また、遊んでくれるかな？";
    public static readonly string String_SecondClear_OmoideComp_02 = "[count_c]回目のクリア、ありがとう！\nぼくたちの旅もそろそろ終わりかな？\n・・・まだ終わらないかな？";
    public static readonly string String_SecondClear_OmoideComp_03 = "[count_c]回目のクリア、ありがとう！\nこのメッセージもそろそろ終わり。\nほんとにたくさん歩いたね！";
    public static readonly string String_SecondClear_OmoideComp_04 = "[count_c]回目のクリア、ありがとう！\nたくさんあそんでくれて、\nほんとにありがとう！！！";

    // Commercial time: [count] is the number of commercial times watched
    public static readonly string String_CMTimeStart = "！コマーシャルタァァァイム！";
    public static readonly string String_CMTimeFailed = "シッパイ...";
    public static readonly string String_CMTimeSuccess_01 = "ハジメテノ\nコマーシャルタイム\nアリガト♥";
    public static readonly string String_CMTimeSuccess_02 = "コマーシャルタイム\n[count]カイメ\nアリガト♥";
    public static readonly string String_CMTimeSuccess_03 = "[count]カイ！！\nタクサンミテクレテ\nアリガト♥";
    public static readonly string String_CMTimeSuccess_04 = "[count]カイ・・・\nカミ！ゴッド！！";
    public static readonly string String_CMTimeSuccess_05 = "アナタノオカゲデ\nゲームツクレル[count]カイメ♥";
    public static readonly string String_CMTimeSuccess_06 = "[count]カイモコウコク\nホントウニアリガト♥";
    public static readonly string String_CMTimeSuccess_07 = "[count]カイ♥カンシャカンゲキ！！";

    /// <summary>
    /// Fills the counts into a text: every "[count]", "[count_c]" (loops cleared) and "[count_o]"
    /// (memories still locked). A text without them comes back unchanged.
    /// </summary>
    public static string ReplaceCount(string text, int count, int countC = 0, int countO = 0)
    {
        if (text.IndexOf('[') < 0) return text;
        return text
            .Replace("[count]", count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("[count_c]", countC.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("[count_o]", countO.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    static string[]? allTexts;

    /// <summary>Every composed text, for checks that walk them all (the font must have each glyph).</summary>
    public static IEnumerable<string> AllTexts()
    {
        // Reflection keeps this list complete when a text is added; it runs once.
        allTexts ??= typeof(Constants)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(string) && f.IsInitOnly && f.Name.StartsWith("String_", StringComparison.Ordinal))
            .Select(f => (string)f.GetValue(null)!)
            .ToArray();
        return allTexts;
    }
}
