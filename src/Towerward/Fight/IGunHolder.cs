using Microsoft.Xna.Framework;

namespace Towerward.Fight;

/// <summary>
/// What the battle asks of the girl who carries the gun: whether it is drawn, her stance, her reactions to blows and
/// her return to walking. The girl answers; tests answer with a stand-in.
/// </summary>
public interface IGunHolder
{
    /// <summary>Her battle stance or a quick draw: a release fires.</summary>
    bool GunDrawn { get; }
    bool InQuickDraw { get; }
    /// <summary>She draws at a target tapped while the gun was away.</summary>
    void QuickDraw();
    /// <summary>The quick draw is over: she puts the gun away and walks on.</summary>
    void EndQuickDraw();
    /// <summary>The executioner has landed: she takes her battle stance.</summary>
    void GunPosition();
    /// <summary>A blow her shield took: she flinches.</summary>
    void EyeDamageAnimation();
    /// <summary>A blow with no shield left: she goes down.</summary>
    void DestroyAnimation();
    /// <summary>He has been carried away: she lowers the gun and walks again.</summary>
    void Walk();
    /// <summary>Where the gun is held; his rolls and kicks aim here.</summary>
    Vector3 GunPivot { get; }
}
