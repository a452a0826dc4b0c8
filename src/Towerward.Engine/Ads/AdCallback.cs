namespace Towerward.Engine.Ads;

/// <summary>One listener call waiting for the end of the frame.</summary>
internal readonly record struct AdCallback(AdCallbackKind Kind, string PlacementId, string Message, AdResult Result);
