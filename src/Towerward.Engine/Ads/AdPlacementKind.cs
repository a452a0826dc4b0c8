namespace Towerward.Engine.Ads;

/// <summary>Rewarded videos pay out when watched to the end; interstitials are plain breaks that may be skipped sooner.</summary>
public enum AdPlacementKind
{
    Rewarded = 0,
    Interstitial = 1,
}
