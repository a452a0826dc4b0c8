namespace Towerward.Fight;

/// <summary>The broken heart when her strength gives out, before she is helped up.</summary>
public sealed class PanelHeartBreakCR : UIAutoCloseBase
{
}
