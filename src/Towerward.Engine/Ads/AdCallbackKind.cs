/*
 * Selects which IAdListener method AdService calls for a queued AdCallback.
 */
namespace Towerward.Engine.Ads;

internal enum AdCallbackKind
{
    Ready,
    Error,
    Started,
    Finished,
}
