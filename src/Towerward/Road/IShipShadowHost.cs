
namespace Towerward.Road;

/// <summary>
/// What an airship's shadow asks of the road scene while it passes. The road scene's controller answers.
/// </summary>
public interface IShipShadowHost
{
    /// <summary>Red flash and the alert sound.</summary>
    void OnAlert();
    /// <summary>Open the panel gate, show the battle title and the caution panel, close the gate.</summary>
    void OnBattleTitleShow();
    /// <summary>Walk speed of the road; the girl stops stepping.</summary>
    void SetGroundSpeed(float speed);
    /// <summary>The executioner drops onto the road.</summary>
    void GenerateAxeMan();
    /// <summary>The executioner is carried off.</summary>
    void PickUpAxeMan();
    /// <summary>He is gone: reload panel away, the girl walks, cartridges move with the ground again.</summary>
    void PickUpFinished();
    void PlaySound(SoundCR.SoundType soundType);
}
