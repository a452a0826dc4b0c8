
namespace Towerward.Road;

/// <summary>
/// The shadow of an airship sweeping over the road. It has no behaviour of its own: its clip calls these
/// methods at the moments the story needs, and the scene does the work.
/// </summary>
public sealed class ShipShadowCR : Component
{
    static ShipShadowCR() => GameLoop.RegisterStaticReset(() => SceneHost = null);

    /// <summary>The road scene's answer to every shadow; a shadow's own <see cref="Host"/> wins over it.</summary>
    public static IShipShadowHost? SceneHost { get; set; }

    public IShipShadowHost? Host;

    IShipShadowHost? Current(string call)
    {
        var host = Host ?? SceneHost;
        if (host == null) Log.Warning($"ShipShadowCR.{call}: no scene to tell.");
        return host;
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
