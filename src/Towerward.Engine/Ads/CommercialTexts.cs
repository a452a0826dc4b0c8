namespace Towerward.Engine.Ads;

/// <summary>
/// The words of the commercial player's controls and of the plain film. They are the game's words in the game's
/// language, so the game hands them over (<see cref="AdService.Texts"/>) each time a commercial is shown.
/// </summary>
/// <param name="Skip">The skip button.</param>
/// <param name="TestBadge">The badge in the top left while the service runs in test mode.</param>
/// <param name="Badge">The badge in the top left otherwise.</param>
/// <param name="RewardHint">The line at the foot of a rewarded commercial; empty for none.</param>
/// <param name="PlainTitle">The title card of the plain film.</param>
public sealed record CommercialTexts(string Skip, string TestBadge, string Badge, string RewardHint, string PlainTitle)
{
    /// <summary>Bare words for a player no game has dressed, like <see cref="CommercialStyle.Plain"/> for its look.</summary>
    public static readonly CommercialTexts Plain = new("Skip", "Test ad", "Ad", "", "Ad");
}
