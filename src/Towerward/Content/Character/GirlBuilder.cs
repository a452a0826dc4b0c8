namespace Towerward.Content.Character;

/// <summary>The girl's part of the road: the opening, her panels (tap to start, title, rescues, lesson cards).</summary>
public static class GirlBuilder
{
    /// <summary>Set by <c>--skip-opening</c>: the road starts as it does for a returning player.</summary>
    public static bool SkipOpening { get; set; }

    public static void Build(MainSceneCR controller)
    {
        var param = controller.Param;
        // Normal play: a new player gets the opening; the lesson is what unlocks the rest of the road.
        controller.SkipOP = SkipOpening;
        param.UIManager?.AddTemplates(GirlPanels.Templates());
        param.OpeningEventCR = new GameObject("OpeningEventCR").AddComponent<OpeningEventCR>();
    }
}
