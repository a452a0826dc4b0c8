
namespace Towerward.Road;

/// <summary>
/// The shadow of an airship sweeping over the road. It has no behaviour of its own: its clip calls these
/// methods at the moments the story needs, and the scene does the work.
/// </summary>
public sealed class ShipShadowCR : Component
{
    /// <summary>Who answers this shadow's moments: whoever made it says so (<see cref="Spawn"/>).</summary>
    public IShipShadowHost? Host;

    /// <summary>Makes a shadow from its template under <paramref name="parent"/>, answering to <paramref name="host"/>.</summary>
    public static ShipShadowCR? Spawn(Template? template, Transform parent, IShipShadowHost host)
    {
        if (template == null) return null;
        var shadow = GameObject.Instantiate(template, parent).GetComponent<ShipShadowCR>();
        if (shadow == null)
        {
            Log.Error($"{template}: no ShipShadowCR on it.");
            return null;
        }
        shadow.Host = host;
        return shadow;
    }

    IShipShadowHost? Current(string call)
    {
        if (Host == null) Log.Warning($"ShipShadowCR.{call}: no scene to tell.");
        return Host;
    }

    public void OnAlert() => Current(nameof(OnAlert))?.OnAlert();

    public void OnBattleTitleShow() => Current(nameof(OnBattleTitleShow))?.OnBattleTitleShow();

    public void OnGroundSpeed(float speed) => Current(nameof(OnGroundSpeed))?.SetGroundSpeed(speed);

    public void OnGenerateAxeMan() => Current(nameof(OnGenerateAxeMan))?.GenerateAxeMan();

    public void OnPickUpAxeMan() => Current(nameof(OnPickUpAxeMan))?.PickUpAxeMan();

    public void OnPickUpAnimationFinished() => Current(nameof(OnPickUpAnimationFinished))?.PickUpFinished();

    public void DestroySelf() => GameObject.Destroy(GameObject);

    public void SE(SoundCR.SoundType soundType) => Current(nameof(SE))?.PlaySound(soundType);

    /// <summary>The clip's entry: animation events carry the sound type as its number.</summary>
    public void SE(int soundType) => SE((SoundCR.SoundType)soundType);
}
