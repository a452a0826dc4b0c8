using static Towerward.Tests.UI.PanelFixtures;

namespace Towerward.Tests.UI;

/// <summary>One card on the road at a time: the later waits for the earlier, in the order they were asked for.</summary>
public class CardQueueTests
{
    // Two passing cards shown for 2 s each, one that stays until the game takes it down, the pair that shows together,
    // an ordinary panel and an exclusive one.
    static readonly Template Camera = Panel<UIAutoCloseBase>(UIType.PanelTutrial_Camera);
    static readonly Template Bomb = Panel<UIAutoCloseBase>(UIType.PanelTutrial_Bomb);
    static readonly Template ItemPick = Plain(UIType.PanelTutrial_ItemPick);
    static readonly Template NewItemLesson = Panel<UIAutoCloseBase>(UIType.PanelTutrial_NewItem);
    static readonly Template NewItem = Panel<UIAutoCloseBase>(UIType.NewItem);
    static readonly Template Exp = Panel<UIAutoCloseBase>(UIType.GetExp);
    static readonly Template Menu = Plain(UIType.MainMenu);

    static HeadlessGame StartAll() => Start((UIType.PanelTutrial_Camera, Camera), (UIType.PanelTutrial_Bomb, Bomb),
        (UIType.PanelTutrial_ItemPick, ItemPick), (UIType.PanelTutrial_NewItem, NewItemLesson), (UIType.NewItem, NewItem),
        (UIType.GetExp, Exp), (UIType.MainMenu, Menu));

    static bool Up(UIBase p) => p.GameObject.ActiveSelf && p.Show;

    [Fact]
    public void A_card_asked_for_while_another_is_up_waits_then_shows_its_whole_time()
    {
        using var g = StartAll();
        g.Run();
        var first = Panels.ShowUI(UIType.PanelTutrial_Camera)!;
        g.Run(Frames.Seconds(1f));
        var second = Panels.ShowUI(UIType.PanelTutrial_Bomb);
        var exp = Panels.ShowUI(UIType.GetExp)!;

        // Handed back at once, asleep, and not counting its time; panels that are not cards are not held up.
        Assert.NotNull(second);
        Assert.True(Panels.IsWaiting(UIType.PanelTutrial_Bomb));
        Assert.False(second!.GameObject.ActiveSelf);
        Assert.True(Up(exp));

        g.RunUntil(() => Up(second), Frames.Seconds(3f), "the waiting card to show");
        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(Panels.IsWaiting(UIType.PanelTutrial_Bomb));
        // Its own two seconds start when it shows, not when it was asked for.
        var shown = g.RunUntil(() => !second.Show, Frames.Seconds(3f), "the card to close itself");
        Assert.InRange(shown, Frames.Seconds(2f) - 1, Frames.Seconds(2f) + 1);
    }

    [Fact]
    public void Waiting_cards_keep_their_order_and_one_taken_down_before_its_turn_drops_out()
    {
        using var g = StartAll();
        g.Run();
        var pick = Panels.ShowUI(UIType.PanelTutrial_ItemPick)!;
        var camera = Panels.ShowUI(UIType.PanelTutrial_Camera)!;
        var bomb = Panels.ShowUI(UIType.PanelTutrial_Bomb)!;
        Assert.Same(bomb, Panels.ShowUI(UIType.PanelTutrial_Bomb));
        Assert.Equal([UIType.PanelTutrial_Camera, UIType.PanelTutrial_Bomb], Panels.Waiting);

        // The lesson that stays until the game ends it holds the others for as long as it is up, never losing them.
        g.Run(Frames.Seconds(10f));
        Assert.True(Up(pick));
        Assert.Equal([UIType.PanelTutrial_Camera, UIType.PanelTutrial_Bomb], Panels.Waiting);

        Panels.HideUI(UIType.PanelTutrial_ItemPick);
        g.RunUntil(() => Up(camera), Frames.Seconds(1f), "the first in line to show");
        Assert.False(bomb.GameObject.ActiveSelf);
        g.RunUntil(() => Up(bomb), Frames.Seconds(3f), "the second in line to show");

        // Taken down while it still waits: it never shows.
        Panels.ShowUI(UIType.PanelTutrial_Camera);
        Assert.True(Panels.IsWaiting(UIType.PanelTutrial_Camera));
        Panels.HideUI(UIType.PanelTutrial_Camera);
        g.Run(Frames.Seconds(4f));
        Assert.False(camera.GameObject.ActiveSelf);
        Assert.Empty(Panels.Waiting);
    }

    [Fact]
    public void A_declared_pair_shows_together()
    {
        using var g = StartAll();
        g.Run();
        var lesson = Panels.ShowUI(UIType.PanelTutrial_NewItem)!;
        var card = Panels.ShowUI(UIType.NewItem)!;
        Assert.True(Up(lesson));
        Assert.True(Up(card));
        Assert.Empty(Panels.Waiting);
    }

    [Fact]
    public void A_closed_gate_keeps_a_waiting_card_back_but_not_a_sequence_s_own_card_behind_it()
    {
        using var g = StartAll();
        g.Run();
        Panels.ShowUI(UIType.PanelTutrial_ItemPick);
        var camera = Panels.ShowUI(UIType.PanelTutrial_Camera)!;
        Panels.HideUI(UIType.PanelTutrial_ItemPick);
        // A sequence takes the screen before the card's turn, and puts up its own card past the gate.
        Panels.AllowShowUI = false;
        var own = MainSceneCR.Instance!.Holds.ShowPanel(UIType.PanelTutrial_Bomb)!;
        g.RunUntil(() => Up(own), Frames.Seconds(1f), "the sequence's card to show");
        g.Run(Frames.Seconds(3f));
        Assert.False(camera.GameObject.ActiveSelf);
        Assert.True(Panels.IsWaiting(UIType.PanelTutrial_Camera));

        // An exclusive screen holds it too; once both have gone it shows.
        Panels.AllowShowUI = true;
        var menu = Panels.ShowUI(UIType.MainMenu)!;
        g.Run(Frames.Seconds(1f));
        Assert.False(camera.GameObject.ActiveSelf);
        Panels.HideUI(UIType.MainMenu);
        g.RunUntil(() => !menu.GameObject.ActiveSelf, 60, "the menu to go");
        g.RunUntil(() => Up(camera), Frames.Seconds(1f), "the waiting card to show");
    }
}
