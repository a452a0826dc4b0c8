using Microsoft.Xna.Framework;

namespace Towerward.Tests.Fight;

/// <summary>A girl who only holds the gun and writes down what the battle asked of her.</summary>
sealed class TestGirl : IGunHolder
{
    public readonly List<string> Calls = new();
    public bool GunDrawn { get; set; }
    public bool InQuickDraw { get; set; }
    public int Draws;
    public Vector3 GunPivot { get; set; } = new(0f, -0.7f, 0f);

    public void QuickDraw() { Draws++; GunDrawn = InQuickDraw = true; }
    public void EndQuickDraw() => GunDrawn = InQuickDraw = false;
    public void GunPosition() { Calls.Add(nameof(GunPosition)); GunDrawn = true; }
    public void EyeDamageAnimation() => Calls.Add(nameof(EyeDamageAnimation));
    public void DestroyAnimation() => Calls.Add(nameof(DestroyAnimation));
    public void Walk() { Calls.Add(nameof(Walk)); GunDrawn = false; }
}
