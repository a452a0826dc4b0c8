using Microsoft.Xna.Framework;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.UI;

/// <summary>
/// The cards at the foot of the road keep her in view: their words stand under her feet and their pictures and
/// numbers beside her, and her health mark never stands on one of them.
/// </summary>
public class FootCardTests
{
    /// <summary>Her figure on the canvas (y up): from her soles to the top of her head, as wide as her shoulders and arms.</summary>
    static RectangleF Her()
    {
        var girl = Param.Charactor!;
        var canvas = UIObjectChaser.ActiveCanvas;
        var feet = Constants.WorldToLocalPosition(new Vector2(girl.Transform.Position.X, girl.Transform.Position.Y), canvas);
        var head = Constants.WorldToLocalPosition(new Vector2(girl.GuagePosition!.Position.X, girl.GuagePosition.Position.Y), canvas);
        return new RectangleF(feet.X - 26f, feet.Y, 52f, head.Y - feet.Y);
    }

    static ScreenAudit.PanelBox Drawn(UIType type) => ScreenAudit.VisiblePanels(out _).Single(b => b.Type == type);

    static UIBase ShowCard(HeadlessGame g, UIType type)
    {
        var card = Panels.ShowUI(type)!;
        switch (card)
        {
            // The longest name and description the data holds, the most pictures.
            case PanelComboDetailCR combo:
                combo.UpdateInfo(Param.ComboInfoManager!.ComboInfoDatas.MaxBy(d => d.ComboName.Length + d.ComboDescription.Length + d.Cells.Count)!);
                break;
            case PanelNewItemCR item:
                item.TextItemName!.Value = "目覚まし時計";
                item.TextDescription!.Value = "道ばたで光っていた青い石。\nひんやりしていて、少しだけ元気が出る。";
                break;
            case PanelLevelUpCR level:
                level.Fill(9, 10);
                break;
        }
        g.RunUntil(() => card.GameObject.ActiveSelf && card.Show, Frames.Seconds(3f), type + " to show");
        g.Run(Frames.Seconds(0.4f));
        return card;
    }

    [Theory]
    [InlineData(UIType.ComboDetail)]
    [InlineData(UIType.NewItem)]
    [InlineData(UIType.LevelUp)]
    public void A_card_at_the_foot_leaves_her_in_view(UIType type)
    {
        using var g = Start();
        RunUntilWalking(g);
        ShowCard(g, type);

        var her = Her();
        var card = Drawn(type);
        Assert.NotEmpty(card.Parts);
        foreach (var part in card.Parts)
        {
            var cut = part.Intersect(her);
            Assert.False(cut.Width > 0f && cut.Height > 0f, $"{type}: a part at {part} covers her at {her}");
        }
    }

    [Theory]
    [InlineData(UIType.ComboDetail, 0f)]     // over her head, above the words
    [InlineData(UIType.ComboDetail, 0.45f)]  // the view moved: she stands beside or over the card's side part
    [InlineData(UIType.NewItem, 0.45f)]
    public void Her_health_mark_never_stands_on_a_card(UIType type, float cameraRight)
    {
        using var g = Start();
        RunUntilWalking(g);
        ShowCard(g, type);
        var camera = Param.Camera!;
        camera.ChaseStop = true;
        camera.Transform.Position += new Vector3(cameraRight, 0f, 0f);
        var mark = Panels.ShowUI(UIType.HPTarget)!;
        for (var i = 0; i < Frames.Seconds(0.8f); i++)
        {
            g.Run(1);
            Assert.Empty(ScreenAudit.Overlaps(ScreenAudit.VisiblePanels(out _)));
        }
        // Over her head above the words it is seen; over the side part it stands above it or, with no room, unseen.
        Assert.True(mark.Show);
        if (cameraRight == 0f) Assert.Contains(ScreenAudit.VisiblePanels(out _), b => b.Type == UIType.HPTarget);
    }

    [Fact]
    public void Her_magazine_asked_for_under_the_memory_caption_waits_for_it()
    {
        using var g = Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        RunUntilWalking(g);
        Param.OmoideReactionManager!.StartOmoideReaction(Param.OmoideManager!.OmoideDatas[0]);
        var caption = Panels.GetUIShowing(UIType.OmoideReaction)!;
        g.Run(Frames.Seconds(0.3f));

        // A quick draw ending just then: handed back to be filled, but asleep while the caption holds the foot.
        var magazine = Assert.IsType<PanelReloadCR>(Panels.ShowUI(UIType.Reload));
        Assert.True(Panels.IsWaiting(UIType.Reload));
        for (var i = 0; i < Frames.Seconds(0.5f) && caption.GameObject.ActiveSelf; i++)
        {
            g.Run(1);
            Assert.False(magazine.GameObject.ActiveSelf);
        }
        // Put away before its turn, it never shows.
        Panels.HideUI(UIType.Reload);
        Assert.False(Panels.IsWaiting(UIType.Reload));
        g.Run(Frames.Seconds(4f));
        Assert.False(magazine.GameObject.ActiveSelf && magazine.Show);
    }

    [Theory]
    [InlineData(UIType.HeartBreak, UIType.ComboInfos)] // the rescue's heart, where the offers' column shrinks away
    [InlineData(UIType.Arrive, UIType.ComboInfos)]     // the final stretch's caption, as the whole road's HUD goes
    [InlineData(UIType.Arrive, UIType.HP)]
    [InlineData(UIType.Arrive, UIType.Event)]
    public void A_panel_that_clears_the_screen_sends_the_shrinking_ones_to_sleep_at_once(UIType shown, UIType leaving)
    {
        using var g = Start(save: d => d.AddGameFlag(GameFlagType.Tut_ItemPickFinished));
        RunUntilWalking(g);
        // Up and then told to go, as the rescue's start or the final stretch takes the road's panels down.
        var panel = Panels.ShowUI(leaving)!;
        Panels.HideUI(leaving);
        Assert.True(panel.GameObject.ActiveSelf);

        Panels.ShowUI(shown);
        Assert.False(panel.GameObject.ActiveSelf);
    }
}
