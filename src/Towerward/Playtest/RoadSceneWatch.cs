namespace Towerward.Playtest;

/// <summary>
/// Hands every road scene that comes up (the one already up, too) to a listener once, through the road's record, so
/// that a count of the run can hear the road's rules and carry on across revivals and loops. Disposing stops it.
/// </summary>
public sealed class RoadSceneWatch : IDisposable
{
    readonly Action<MainSceneParam> attach;
    MainSceneCR? seen;

    public RoadSceneWatch(Action<MainSceneParam> attach)
    {
        this.attach = attach;
        SceneManager.SceneLoaded += OnSceneLoaded;
        OnSceneLoaded(SceneManager.ActiveSceneName);
    }

    void OnSceneLoaded(string _)
    {
        var road = MainSceneCR.Instance;
        if (!road.Alive() || road == seen) return;
        seen = road;
        attach(road.Param);
    }

    public void Dispose() => SceneManager.SceneLoaded -= OnSceneLoaded;
}
