namespace Towerward.Engine.Particles;

/// <summary>A value drawn anew for every particle, uniformly from Min to Max (both included). A single number converts to a fixed range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value) : this(value, value) { }

    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>A fixed range takes no draw from the random source.</summary>
    public float Draw() => Max <= Min ? Min : Rand.Range(Min, Max);
}
