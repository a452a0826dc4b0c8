
namespace Towerward.Engine.Tests.Ads;

/// <summary>A listener that writes down what it hears, with the frame it heard it in.</summary>
internal sealed class AdRecorder : IAdListener
{
    public readonly List<string> Calls = new();
    public readonly List<int> Frames = new();

    void Add(string call)
    {
        Calls.Add(call);
        Frames.Add(Time.FrameCount);
    }

    public void OnAdReady(string placementId) => Add("ready " + placementId);
    public void OnAdError(string message) => Add("error");
    public void OnAdStarted(string placementId) => Add("started " + placementId);
    public void OnAdFinished(string placementId, AdResult result) => Add($"finished {placementId} {result}");

    public IEnumerable<string> Except(string prefix) => Calls.Where(c => !c.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>The frame of the first call that equals <paramref name="call"/>.</summary>
    public int FrameOf(string call) => Frames[Calls.IndexOf(call)];
}
