using Microsoft.Xna.Framework;

namespace Towerward.Engine.Particles;

/// <summary>A colour (with alpha) at a point 0…1 of a particle's life.</summary>
public readonly record struct GradientKey(float Time, Color Color);
