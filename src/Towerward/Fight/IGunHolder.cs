namespace Towerward.Fight;

/// <summary>
/// What shooting asks of whoever carries the gun: whether it is drawn, and to draw it at a target. The girl answers.
/// </summary>
public interface IGunHolder
{
    /// <summary>Her battle stance or a quick draw: a release fires.</summary>
    bool GunDrawn { get; }
    /// <summary>She draws at a target tapped while the gun was away.</summary>
    void QuickDraw();
    /// <summary>The quick draw is over: she puts the gun away and walks on.</summary>
    void EndQuickDraw();
    bool InQuickDraw { get; }
}
