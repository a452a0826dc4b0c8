namespace Towerward.Engine.Ads;

/// <summary>
/// What the ad service tells the game. Every call arrives on the main thread, inside a frame, after the frame's
/// LateUpdate, so listeners may touch scene objects freely.
/// </summary>
public interface IAdListener
{
    /// <summary>A placement has loaded and can be shown.</summary>
    void OnAdReady(string placementId);

    /// <summary>Something went wrong (a bad game id, an unknown placement, a show that could not play).</summary>
    void OnAdError(string message);

    /// <summary>The commercial of a placement has begun.</summary>
    void OnAdStarted(string placementId);

    /// <summary>A show request is over: watched, skipped or failed. Every show request gets exactly one of these.</summary>
    void OnAdFinished(string placementId, AdResult result);
}
