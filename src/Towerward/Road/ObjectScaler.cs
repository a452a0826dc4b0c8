/*
 * Overwrites the object's local scale from its world height, through Update while Active or
 * through a direct call to Apply, keeping only the sign of X.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Road;

/// <summary>Draws an object smaller the higher it stands, as if farther down the road. Mirroring survives.</summary>
public sealed class ObjectScaler : Component
{
    public float MaxScale = 1f;
    public float MinScale = 0.5f;
    public float Y_Max = 0.5f;
    public float Y_Min = -1f;
    public bool Active = true;

    protected internal override void Update()
    {
        if (!Active) return;
        Apply();
    }

    public void Apply()
    {
        var y = Transform.Position.Y;
        var span = Y_Max - Y_Min;
        var fraction = span != 0f ? (y - Y_Min) / span : 0f;
        // With the defaults, y = -0.25 gives fraction 0.5 and scale 0.75. Ordering the bounds
        // keeps Math.Clamp from throwing when MinScale exceeds MaxScale.
        var scale = Math.Clamp(MinScale + (MaxScale - MinScale) * (1f - fraction), Math.Min(MinScale, MaxScale), Math.Max(MinScale, MaxScale));
        var current = Transform.LocalScale;
        var x = current.X < 0f ? -scale : scale;
        Transform.LocalScale = new Vector3(x, scale, scale);
    }
}
