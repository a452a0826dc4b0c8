
namespace Towerward.Character;

/// <summary>
/// The lid of the basket on her back. It opens when a picked item reaches her and shuts by itself a moment
/// after the last one; a bad item keeps it open until her cross-mark reaction is over.
/// </summary>
public sealed class FutaCR : Component
{
    public const string ParamFutaOpen = "FutaOpen";

    /// <summary>The lid's own state machine.</summary>
    public Animator? Animator;

    /// <summary>When the open lid shuts, counted from the last reservation.</summary>
    public float FutaCloseTime = float.MaxValue;
    public float FutaCloseTimer;

    public bool FutaOpen
    {
        get => Animator.Alive() && Animator.GetBool(ParamFutaOpen);
        set
        {
            // An opened lid stays open until somebody reserves its closing.
            if (value) FutaCloseTime = float.MaxValue;
            if (Animator.Alive()) Animator.SetBool(ParamFutaOpen, value);
        }
    }

    public void FutaCloseReserve(float reserveTime)
    {
        FutaCloseTime = reserveTime;
        FutaCloseTimer = 0f;
    }

    protected internal override void Update()
    {
        if (!FutaOpen) return;
        FutaCloseTimer += Time.DeltaTime;
        if (FutaCloseTimer >= FutaCloseTime) FutaOpen = false;
    }
}
