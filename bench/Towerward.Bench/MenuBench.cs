namespace Towerward.Bench;

/// <summary>The memory list open with its 35 cells, scrolled up and down a few pixels every frame.</summary>
public static class MenuBench
{
    static HeadlessGame? game;

    public static IEnumerable<Program.Benchmark> Benchmarks()
    {
        yield return new("frame: scrolling the memory list", () =>
        {
            GirlBuilder.SkipOpening = true;
            game = new HeadlessGame(MainScene.Name).AllowAnyWarnings();
            DataCR.Instance.AddGameFlag(GameFlagType.Tut_ItemPickFinished);
            game.Run(240);
            var road = MainSceneCR.Instance!;
            road.MainMenu();
            var ui = road.Param.UIManager!;
            game.RunUntil(() => ui.GetUIShowing(UIType.MainMenu) is { Show: true }, 120, "the menu");
            ((MainMenuCR)ui.GetUIShowing(UIType.MainMenu)!).OnPanelShow_OmoideList();
            game.Run(30);
            var scroll = ((PanelOmoideListCR)ui.GetUIShowing(UIType.PanelOmoideList)!).ScrollRect!;
            var step = 6f;
            return () =>
            {
                // Down to the end of the list and back up, all the time.
                if (scroll.ScrollOffset >= scroll.ScrollRange - 0.5f) step = -6f;
                else if (scroll.ScrollOffset <= 0.5f) step = 6f;
                scroll.ScrollBy(step);
                game.Run();
            };
        }, 3000, () => { game?.Dispose(); game = null; GirlBuilder.SkipOpening = false; });
    }
}
