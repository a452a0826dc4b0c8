namespace Towerward.Ads;

/// <summary>
/// Sits on a button that needs a ready commercial and shows "loading" on it until every kind it needs is ready.
/// It only ever clears the loading state by itself; switching the button on again starts it loading again.
/// </summary>
public sealed class ADLoadingChecker : Component
{
    Animator? animator;

    /// <summary>The kinds that must all be ready.</summary>
    public List<AdServiceCR.PlacementType> ADTypes = new() { AdServiceCR.PlacementType.Reward };
    /// <summary>The button's boolean that shows the loading state.</summary>
    public string BoolKey = "Loading";

    public bool Loading { get; private set; } = true;

    protected internal override void Awake() => animator = GetComponent<Animator>();

    protected internal override void OnEnable()
    {
        Loading = true;
        animator?.SetBool(BoolKey, true);
    }

    protected internal override void Update()
    {
        if (!Loading) return;
        for (var i = 0; i < ADTypes.Count; i++)
            if (!AdServiceCR.IsReady(ADTypes[i])) return;
        Loading = false;
        animator?.SetBool(BoolKey, false);
    }
}
