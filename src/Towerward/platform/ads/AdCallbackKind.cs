/*
 * Tells apart four ad events: ready, error, started and finished.
 */
namespace Towerward.Platform;

internal enum AdCallbackKind
{
    Ready,
    Error,
    Started,
    Finished,
}
