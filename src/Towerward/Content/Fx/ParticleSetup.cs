using Microsoft.Xna.Framework;

namespace Towerward.Content.Fx;

/// <summary>
/// The one way the game sets up a particle system: its object, the layer it is drawn in, whether it loops, then
/// its look, which the caller sets on what this returns. The sprites are pure white so that the systems' colours come out exactly as the palette has them.
/// </summary>
public static class ParticleSetup
{
    public static ParticleSystem Make(string name, Transform? parent, string layer, int order, bool loop)
    {
        var go = new GameObject(name, parent);
        var ps = go.AddComponent<ParticleSystem>();
        ps.SortingLayerName = layer;
        ps.SortingOrder = order;
        ps.Loop = loop;
        return ps;
    }

    /// <summary>
    /// A colour held, then gone halfway between <paramref name="holdUntil"/> and the end of a particle's life, where
    /// a fade would have been half through: a fade blends the particle into colours of its own along the way.
    /// </summary>
    public static Gradient HeldThenGone(Color colour, float holdUntil) =>
        Gradient.Steps(new GradientKey(0f, colour), new GradientKey((holdUntil + 1f) / 2f, Color.Transparent));
}
