namespace Towerward.Content.Items;

/// <summary>
/// What every kind of trash is called and worth. Tuned for the first minutes: the blue stones of the tutorial
/// give a level-up within about seven picks, and their Event points fill the first gauge (15) by the end of the
/// tutorial, so the first new kind turns up right after the first hand-holding. Later kinds are worth a little
/// more each, and the kinds that restore health are the ones with little EXP.
/// </summary>
public static class ItemCatalog
{
    public readonly record struct Entry(ItemType Type, string Name, string Desc, int Exp, float HP, float Event);

    public static readonly Entry[] Entries =
    {
        new(ItemType.Rock_Blue, "青い石", "道ばたで光っていた青い石。\nひんやりしていて、少しだけ元気が出る。", 5, 3f, 2f),
        new(ItemType.Rock_Red, "赤い石", "夕日みたいな色の石。\nにぎると手のひらがあたたかい。", 6, 2f, 3f),
        new(ItemType.Rock_Yellow, "黄色い石", "お日さまを閉じこめたような石。\n見ているだけで気分が明るくなる。", 6, 3f, 3f),
        new(ItemType.Screw, "ネジ", "だれかの機械から外れたネジ。\nまだ使えそう。", 4, 2f, 4f),
        new(ItemType.Clock, "目覚まし時計", "針が止まった目覚まし時計。\nいつの朝で止まったのだろう。", 8, 2f, 3f),
        new(ItemType.Battery, "電池", "まだ少しだけ残っている電池。\n体にじんわり力がわく。", 5, 6f, 3f),
        new(ItemType.Gear, "歯車", "かみ合う相手をなくした歯車。\nくるくる回すと楽しい。", 7, 2f, 4f),
        new(ItemType.Condenser, "コンデンサ", "小さな部品。\n電気をためておけるらしい。", 6, 3f, 5f),
        new(ItemType.Plasma, "プラズマ玉", "ふしぎな光がうずまく玉。\nさわるとぴりっとする。", 9, 4f, 4f),
        new(ItemType.Bomb, "爆弾", "拾ってはいけないもの。\n食べるとお腹の中でドカン。", 0, -10f, 0f),
        new(ItemType.Letter, "手紙", "宛名のにじんだ手紙。\nだれに届くはずだったのだろう。", 5, 5f, 6f),
        new(ItemType.Water, "水", "きれいな水の入ったボトル。\n乾いた体にしみわたる。", 3, 8f, 3f),
        new(ItemType.Light, "電球", "まだ点きそうな電球。\n暗い夜道の心強い味方。", 7, 3f, 5f),
        new(ItemType.Curry, "カレー", "なぜか道に落ちていたカレー。\nまだあたたかい。", 6, 9f, 4f),
        new(ItemType.Varl, "バール", "重たい鉄のバール。\nなんでもこじ開けられそう。", 8, 2f, 5f),
        new(ItemType.Kuma, "クマのぬいぐるみ", "片目のとれたクマのぬいぐるみ。\nだきしめると少し安心する。", 6, 6f, 6f),
        new(ItemType.Watch, "腕時計", "ベルトの切れた腕時計。\n今も正しい時を刻んでいる。", 9, 3f, 5f),
        new(ItemType.Bread, "パン", "焼きたてのにおいがするパン。\nおいしい。", 5, 8f, 4f),
        new(ItemType.CPU, "CPU", "電子レンジの中にあった部品。\n小さいのにとても賢い。", 10, 5f, 8f),
    };

    public static FalledItemInfo InfoOf(ItemType type)
    {
        foreach (var e in Entries)
            if (e.Type == type) return new FalledItemInfo { ItemName = e.Name, Desc = e.Desc, Exp = e.Exp, HP = e.HP, Event = e.Event };
        throw new ArgumentOutOfRangeException(nameof(type), type, "No item data for this kind.");
    }

    /// <summary>Every text the catalogue can put on screen (the glyph test reads these).</summary>
    public static IEnumerable<string> Texts()
    {
        foreach (var e in Entries)
        {
            yield return e.Name;
            yield return e.Desc;
        }
    }
}
