namespace Towerward.Content.Menus;

/// <summary>The words of the menu and its screens.</summary>
public static class MenuTexts
{
    public const string MenuTitle = "メニュー";
    public const string ItemList = "ゴミずかん";
    public const string ComboList = "コンボずかん";
    public const string OmoideList = "オモイデ";
    public const string Status = "ステータス";
    public const string Setting = "せってい";
    public const string Contact = "れんらく先";
    public const string OtherGame = "ほかのゲーム";
    public const string Close = "とじる";
    public const string Back = "もどる";
    public const string Found = "見つけた";
    public const string Completed = "せいこう";
    public const string Unlocked = "ひらいた";

    public const string ItemDetailTitle = "ゴミのせつめい";
    public const string ComboDetailTitle = "コンボのせつめい";
    public const string Condition = "じょうけん:";

    /// <summary>What an item or combo gives, named as the road's own panels name them.</summary>
    public const string GainExp = "EXP";
    public const string GainEvent = "イベント";
    public const string GainHP = "HP";

    public const string StatusDistance = "塔までの道のり";
    public const string StatusHP = "たいりょく";
    public const string StatusEvent = "はっけんゲージ";
    public const string StatusExp = "けいけんち";
    public const string StatusLevel = "レベル";
    public const string StatusReload = "リロード(びょう)";
    public const string StatusMagazine = "たま";
    public const string StatusRescue = "手をつなぐ";
    public const string StatusAxeMan = "処刑人";
    public const string StatusCollection = "あつめたもの";
    public const string StatusOther = "そのほか";

    public const string VolumeSE = "こうかおん";
    public const string VolumeBGM = "おんがく";
    public const string AdTitle = "こうこくを表示する";
    public const string SkyTitle = "空の色を道のりにあわせる";
    public const string SkySlider = "空の色";

    public const string Assist = "アシスト";
    public static readonly (string Name, string Title, string Note)[] Assists =
    [
        ("holdToMash", "おしつづけて れんだ", "手をつなぐ時は、おしたままでいい"),
        ("fewerFlashes", "フラッシュを ひかえめに", "画面の点めつを やわらげ、へらす"),
        ("lessShake", "画面のゆれを 小さく", "カメラのゆれを 4分の1にする"),
        ("hintsWait", "ヒントを 待たせる", "ヒントは タップするまで 消えない"),
    ];

    public const string ContactText = "つくった人のページだよ。\nブラウザでひらくね。";
    public const string Blog = "ブログ";
    public const string Social = "SNS";

    public const string SupportTitle = "おねがい";
    public const string SupportText = "ここまで歩いてくれてありがとう。\nもしよかったら、ほかのゲームも\nのぞいてみてね。\nそれが、つぎの道をつくる力になるよ。";
    public const string SupportButton = "ほかのゲームを見る";

    public static IEnumerable<string> All() => new[]
    {
        MenuTitle, ItemList, ComboList, OmoideList, Status, Setting, Contact, OtherGame, Close, Back, Found, Completed,
        Unlocked, ItemDetailTitle, ComboDetailTitle, Condition, StatusDistance, StatusHP, StatusEvent, StatusExp,
        StatusLevel, StatusReload, StatusMagazine, StatusRescue, StatusAxeMan, StatusCollection, StatusOther, VolumeSE,
        VolumeBGM, AdTitle, SkyTitle, SkySlider, Assist, ContactText, Blog, Social, SupportTitle, SupportText, SupportButton,
        GainExp, GainEvent, GainHP, "Ver.0.1.0", "Error", "×0", "00/34", "40%",
    }.Concat(Assists.SelectMany(a => new[] { a.Title, a.Note }));
}
