
namespace Towerward.Tests.Road;

/// <summary>The real road scene, a prepared save, and what tests need to look into it.</summary>
static class MainSceneGame
{
    /// <summary>
    /// Loads "MainScene" with a fresh engine; <paramref name="save"/> writes the run before the scene's first frame,
    /// as a stored game would be there when the road starts.
    /// </summary>
    public static HeadlessGame Start(int seed = 1, Action<DataCR>? save = null, bool debug = false, bool opening = false, string? dataDirectory = null)
    {
        var g = new HeadlessGame("MainScene", seed, dataDirectory, debug);
        save?.Invoke(DataCR.Instance);
        PassMilestones(DataCR.Instance);
        // Most tests want the road itself; those about a new player's first minutes ask for the opening.
        if (!opening) MainSceneCR.Instance!.SkipOP = true;
        return g;
    }

    /// <summary>
    /// A stored run that far down the road has had its milestones already. (A test that wants a celebration moves
    /// the distance after the start.)
    /// </summary>
    static void PassMilestones(DataCR data)
    {
        var walked = Constants.MAX_DISTANCE - data.Distance;
        foreach (var (flag, metres) in DistanceAchiveManager.Milestones)
            if (metres <= walked) data.AddGameFlag(flag);
    }

    public static MainSceneParam Param => MainSceneCR.Instance!.Param;

    /// <summary>Holds (or lets go of) the given switches as a sequence would, through the road's holds.</summary>
    public static void Hold(Held what, bool on) => MainSceneCR.Instance!.Holds.Keep(HoldName.Menu, what, on, "test");
    public static GroundCR Ground => Param.Ground!;
    public static UIManager Panels => Param.UIManager!;
    public static DataCR Data => DataCR.Instance;

    /// <summary>Runs until the opening fade is over and the small distance panel is up.</summary>
    public static void RunUntilWalking(HeadlessGame g) =>
        g.RunUntil(() => Panels.GetUIShowing(UIType.Distance_mini) is { Show: true }, 60 * 5, "the fade-in to end");

    /// <summary>The airship shadows under the controller's object.</summary>
    public static int ShipShadowCount()
    {
        var t = MainSceneCR.Instance!.Transform;
        var n = 0;
        for (var i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.GetComponent<ShipShadowCR>() != null && !t.GetChild(i).GameObject.IsDestroyed) n++;
        return n;
    }
}

/// <summary>
/// Counts how often one sound is played: every other sound of the scene's player is silenced, so each voice
/// the mixer starts from now on is that sound.
/// </summary>
sealed class SoundProbe
{
    readonly long start;

    public SoundProbe(SoundCR.SoundType type)
    {
        var sound = MainSceneGame.Param.SoundCR!;
        foreach (var key in sound.DicAC.Keys.ToList())
            if (key != type) sound.DicAC[key] = null;
        sound.AC_Air = null; // the air under a pause of the music is no sound of a type
        start = AudioSystem.Mixer.VoicesStarted;
    }

    public long Count => AudioSystem.Mixer.VoicesStarted - start;
}
