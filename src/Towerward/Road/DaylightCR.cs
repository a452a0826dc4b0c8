namespace Towerward.Road;

/// <summary>
/// Sets the light of the world from the sky: as the sky's ratio passes each start in <see cref="LevelStarts"/>
/// the next light ramp takes over (see <see cref="Lighting"/>). The light goes back to plain when the road
/// is gone, so another scene never inherits its dusk.
/// </summary>
public sealed class DaylightCR : Component
{
    public SkyCR? Sky;

    /// <summary>Sky ratios at which light levels 1, 2, … begin, rising.</summary>
    public float[] LevelStarts = Array.Empty<float>();

    public static int LevelFor(float ratio, float[] starts)
    {
        var level = 0;
        while (level < starts.Length && ratio >= starts[level]) level++;
        return level;
    }

    protected internal override void LateUpdate() => Apply();

    /// <summary>The light for the sky as it is now.</summary>
    public void Apply()
    {
        if (Sky.Alive()) Lighting.Level = LevelFor(Sky.CurrentRatio, LevelStarts);
    }

    protected internal override void OnDestroy() => Lighting.Level = 0;
}
