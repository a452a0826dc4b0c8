using Microsoft.Xna.Framework;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Towerward.Engine.Physics;

/// <summary>
/// Conversions between the game's world units and the solver's. The view is only three units tall and a cartridge
/// is a few hundredths of a unit, far below the sizes the solver's tolerances (contact skin, sleep speeds) are made
/// for; running the solver five times larger keeps small things resting flat on the road instead of hovering.
/// </summary>
internal static class PhysicsUnits
{
    /// <summary>Solver metres per game unit.</summary>
    public const float Scale = 5f;
    public const float InverseScale = 1f / Scale;

    public static AVector2 ToSolver(Vector2 v) => new(v.X * Scale, v.Y * Scale);
    public static AVector2 ToSolver(float x, float y) => new(x * Scale, y * Scale);
    public static Vector2 ToGame(AVector2 v) => new(v.X * InverseScale, v.Y * InverseScale);

    public static float ToRadians(float degrees) => degrees * (MathF.PI / 180f);
    public static float ToDegrees(float radians) => radians * (180f / MathF.PI);
}
