namespace Towerward.Engine.Ads;

/// <summary>
/// How the stand-in behaves. The defaults act like a healthy network; tests switch on the failures they need.
/// All times are seconds of unscaled time, so slow motion and the paused game never stretch them.
/// </summary>
public sealed class AdServiceOptions
{
    /// <summary>How long a placement takes to load after initialising and again after each show.</summary>
    public float LoadDelay { get; set; } = 2f;

    /// <summary>Placements never load: <see cref="AdService.IsReady"/> stays false.</summary>
    public bool NeverReady { get; set; }

    /// <summary>Every show fails at once with an error and <see cref="AdResult.Failed"/>; nothing plays.</summary>
    public bool FailOnShow { get; set; }

    /// <summary>Length of the commercial.</summary>
    public float CommercialLength { get; set; } = 5f;

    /// <summary>When the skip button of a rewarded video starts to work.</summary>
    public float RewardedSkipAfter { get; set; } = 3f;

    /// <summary>When the skip button of an interstitial starts to work.</summary>
    public float InterstitialSkipAfter { get; set; } = 2f;

    /// <summary>The skip delay for a kind of placement.</summary>
    public float SkipAfter(AdPlacementKind kind) => kind == AdPlacementKind.Rewarded ? RewardedSkipAfter : InterstitialSkipAfter;
}
