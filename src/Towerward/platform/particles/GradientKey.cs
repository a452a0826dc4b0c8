using Microsoft.Xna.Framework;

namespace Towerward.Platform;

/// <summary>A colour (with alpha) at a point 0…1 of a particle's life.</summary>
public readonly record struct GradientKey(float Time, Color Color);
