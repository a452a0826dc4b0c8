/*
 * Lets the autoplay bot, with MenuBehaviour as its only behaviour, play the real road until it has
 * opened the menu, looked at an item and walked on. Each frame goes in a fixed order: the bot
 * acts, the game runs, then the report and the set of seen screens are sampled. The sampled report
 * must count exactly one menu visit.
 */
using Towerward.Playtest;

namespace Towerward.Tests.Menus;

public class MenuAutoplayTests
{
    [Fact]
    public void The_bot_opens_the_menu_browses_a_collection_with_taps_and_walks_on()
    {
        using var g = MainSceneGame.Start(save: d =>
        {
            d.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
            d.HP = 100f;
        });
        MainSceneGame.RunUntilWalking(g);
        var bot = new AutoplayBot(new AutoplayBehaviour[] { new MenuBehaviour() });
        var report = new MenuReportSection();
        var ui = MainSceneGame.Panels;
        var seen = new HashSet<UIType>();
        var girl = MainSceneGame.Param.Charactor!;
        var walkedOn = false;
        // Allows the wait before a visit plus 40 seconds for the visit itself, and ends as soon as
        // she walks on.
        for (var f = 0; f < MenuBehaviour.VisitEvery + 60 * 40 && !walkedOn; f++)
        {
            // Only the menu is played here: no rescue and no executioner comes in between.
            DataCR.Instance.HP = 100f;
            DataCR.Instance.AxeManCharge = 0f;
            bot.BeforeFrame();
            g.Run();
            report.Sample();
            foreach (var type in MenuKeysCR.Screens)
                if (ui.GetUIShowing(type) is { Show: true } p && p.GameObject.ActiveSelf) seen.Add(type);
            // Requiring that the main menu was seen matters: she is already walking with no screen
            // up at the start, and the loop would otherwise end at once.
            walkedOn = seen.Contains(UIType.MainMenu) && MenuKeysCR.TopScreen(ui) == null && girl.Status == CharactorCR.StatusType.Walk;
        }
        Assert.True(walkedOn, $"the bot never came back from the menu: saw {string.Join(",", seen)}; frame {g.Frame}, girl {girl.Status}, button {ui.GetUIShowing(UIType.ButtonMainMenu)?.Show}, hp {DataCR.Instance.HP}");
        // Its first visit is the item list and one found kind's detail.
        Assert.Contains(UIType.ItemList, seen);
        Assert.Contains(UIType.ItemDetail, seen);
        var writer = new RunReportWriter();
        report.Write(writer);
        // Spaces are removed so that the check does not depend on how the JSON is laid out.
        Assert.Contains("\"menus_opened\":1", writer.ToJson().Replace(" ", ""));
    }
}
