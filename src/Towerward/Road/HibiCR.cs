
namespace Towerward.Road;

/// <summary>A crack in the road; the executioner's axe breaks it up.</summary>
public sealed class HibiCR : FalledItemGroundMover
{
    public Animator? Animator;

    protected internal override void Awake()
    {
        Type = Core.ItemType.Hibi;
        Animator ??= GetComponent<Animator>();
    }

    public void Piece()
    {
        if (Animator.Alive()) Animator.SetTrigger("Piece");
    }
}
