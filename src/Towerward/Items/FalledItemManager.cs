using Microsoft.Xna.Framework;

namespace Towerward.Items;

/// <summary>
/// Puts the trash onto the road and keeps the list of everything lying there: every half second another item may
/// appear at the far end of a lane (biased toward what the combo offers still need), the walk loop carries it
/// toward the viewer, and the finger or the end of the lane takes it off again. It also makes what shot targets
/// drop and the cracks the executioner leaves. Nothing is ever destroyed: every instance stays in one pool and
/// is woken again for the next item of its kind.
/// </summary>
public sealed class FalledItemManager : Component
{
    public List<ItemTemplate> Templates = new();
    public ItemUpManager? ItemUpManager;
    /// <summary>The lanes along the road, as authored.</summary>
    public List<GroundMoverParam> Params = new();
    public readonly List<GroundMoverParam> Param_L = new();
    public readonly List<GroundMoverParam> Param_R = new();
    public readonly List<GroundMoverParam> Param_C = new();

    /// <summary>Test setting: every timed item is of <see cref="ForceGenerateType"/>.</summary>
    public bool ForceGenerateItem;
    public ItemType ForceGenerateType = ItemType.Rock_Blue;

    /// <summary>What lies on the road now, in order of addition (items in flight to the girl included).</summary>
    public readonly List<FalledItemGroundMover> FalledItems = new();
    /// <summary>One prototype per kind, never on the road: pictures and values for panels.</summary>
    public readonly Dictionary<ItemType, FalledItemBase> DicTemplates = new();
    readonly Dictionary<ItemType, Template> builders = new();
    /// <summary>Every instance ever made, awake or asleep.</summary>
    public readonly List<FalledItemBase> Pool = new();

    public float MinimumGenerateInterval = 0.5f;
    /// <summary>Starts high so the first tick after generation is switched on places an item at once.</summary>
    public float GenerateTimer { get; set; } = 99999f;
    public bool EnableGenerateItem;
    /// <summary>The found kinds, in kind order (the save store's own list).</summary>
    public List<ItemType> GenerateItemTypes = new();
    /// <summary>At or above this many road objects, timed generation places nothing.</summary>
    public int GenerateItemMax = Constants.ITEM_GEN_COUNT;

    /// <summary>Over this many things on the road the need-based choice is not worth its walk.</summary>
    public const int NeedBasedLimit = 20;


    /// <summary>Where the crack templates come from (the road's own).</summary>
    public Template? HibiTemplate;

    MainSceneParam? Param => MainSceneCR.Instance?.Param;

    protected internal override void Awake()
    {
        SortLanes();
        foreach (var t in Templates)
        {
            if (builders.ContainsKey(t.Type))
            {
                Log.Error($"FalledItemManager: two templates for {t.Type}.");
                continue;
            }
            builders[t.Type] = t.Template;
            var prototype = GameObject.Instantiate(t.Template, Transform);
            prototype.Name = t.Template.Name + " (template)";
            prototype.SetActive(false);
            var item = prototype.GetComponent<FalledItemBase>();
            if (item == null)
            {
                Log.Error($"FalledItemManager: the {t.Type} template makes no road object.");
                continue;
            }
            item.Type = t.Type;
            DicTemplates[t.Type] = item;
        }
        UpdateGenerateItemTypes();
    }

    /// <summary>Lanes by where they end: left of −0.5, right of 0.5, the rest in the middle.</summary>
    public void SortLanes()
    {
        Param_L.Clear();
        Param_R.Clear();
        Param_C.Clear();
        foreach (var p in Params)
        {
            var x = p.Pos_Finish.X;
            if (x < -0.5f) Param_L.Add(p);
            else if (x > 0.5f) Param_R.Add(p);
            else Param_C.Add(p);
        }
    }

    public void UpdateGenerateItemTypes() => GenerateItemTypes = DataCR.Instance.ListUnlockItems;

    public FalledItemBase? GetTemplate(ItemType type) => DicTemplates.TryGetValue(type, out var t) ? t : null;

    /// <summary>A sleeping instance of the kind, or a new one added to the pool (the caller sets it up and wakes it).</summary>
    public FalledItemBase? GetObject(ItemType type)
    {
        for (var i = 0; i < Pool.Count; i++)
        {
            var p = Pool[i];
            if (p.IsAlive && !p.GameObject.ActiveSelf && p.Type == type) return p;
        }
        if (!builders.TryGetValue(type, out var template))
        {
            Log.Warning($"FalledItemManager: no template for {type}.");
            return null;
        }
        return MakeInstance(type, template);
    }

    FalledItemBase? MakeInstance(ItemType type, Template template)
    {
        var go = GameObject.Instantiate(template, Transform);
        var item = go.GetComponent<FalledItemBase>();
        if (item == null)
        {
            GameObject.Destroy(go);
            return null;
        }
        item.Type = type;
        if (item is FalledItemGroundMover mover) mover.FinishReached += OnItemFinishPosition;
        Pool.Add(item);
        return item;
    }

    // ---- Timed generation ----

    protected internal override void Update()
    {
        if (!EnableGenerateItem) return;
        GenerateTimer += Time.DeltaTime;
        if (GenerateTimer < MinimumGenerateInterval) return;
        GenerateTimer = 0f;
        GenerateItem(ChooseType());
    }

    /// <summary>The kind of the next timed item.</summary>
    public ItemType ChooseType()
    {
        if (ForceGenerateItem) return ForceGenerateType;
        if (TryNeededType(out var needed)) return needed;
        return RandomType();
    }

    /// <summary>
    /// The offer with the least time left decides: the closer its end, the likelier it gets a kind it still needs
    /// and that is not already on the road. Eleven seconds or less left always does; fifty or more, one time in forty.
    /// </summary>
    public bool TryNeededType(out ItemType type)
    {
        type = ItemType.Nothing;
        var offers = MainSceneCR.Instance?.Param.ComboInfoManager;
        if (!offers.Alive() || FalledItems.Count >= NeedBasedLimit || offers.OfferCount == 0) return false;
        var chosen = 0;
        for (var i = 1; i < offers.OfferCount; i++)
            if (offers.LeftTime(i) < offers.LeftTime(chosen) && offers.IsNormal(i)) chosen = i;
        var urgency = Math.Clamp(50f - offers.LeftTime(chosen), 0f, 50f);
        var r = Rand.Range(0, 40);
        if (urgency < r) return false;
        for (var c = 0; c < offers.CellCount(chosen); c++)
        {
            if (offers.CellLeftCount(chosen, c) <= 0) continue;
            var t = offers.CellType(chosen, c);
            if (IsOnRoad(t)) continue;
            type = t;
            return true;
        }
        return false;
    }

    bool IsOnRoad(ItemType type)
    {
        for (var i = 0; i < FalledItems.Count; i++)
            if (FalledItems[i].Type == type) return true;
        return false;
    }

    /// <summary>Any found kind; a bomb drawn is kept only 11 times in 100, otherwise the draw starts over.</summary>
    public ItemType RandomType()
    {
        var types = GenerateItemTypes;
        if (types.Count == 0) return ItemType.Rock_Blue;
        // A run that somehow knows nothing but bombs would draw forever: after many refusals take what came.
        for (var guard = 0; ; guard++)
        {
            var t = types[Rand.Range(0, types.Count)];
            if (t != ItemType.Bomb || Rand.Range(0, 100) < 11 || guard >= 1000) return t;
        }
    }

    /// <summary>Places a timed item of the kind at the far end of a lane, unless the road is full.</summary>
    public void GenerateItem(ItemType type)
    {
        if (FalledItems.Count >= GenerateItemMax) return;
        var data = DataCR.Instance;
        if (type == ItemType.Bomb && !data.IsGameFlagOn(GameFlagType.Tut_Bomb))
        {
            Param?.UIManager?.ShowUI(UIType.PanelTutrial_Bomb);
            data.AddGameFlag(GameFlagType.Tut_Bomb);
        }
        if (GetObject(type) is not FalledItemGroundMover item) return;
        var testMode = MainSceneCR.Instance?.TestMode ?? false;
        // During the item tutorial everything comes down the middle, where the girl's hands are.
        var lanes = testMode || data.IsGameFlagOn(GameFlagType.Tut_ItemPickFinished) ? Params : Param_C;
        if (lanes.Count == 0)
        {
            Log.Warning("FalledItemManager: no lane to place an item on.");
            return;
        }
        var lane = lanes[Rand.Range(0, lanes.Count)].Clone();
        item.GroundMoverParam = lane;
        if (item is FalledItemPickUpAnimator pickable)
        {
            if (type == ItemType.Bomb) pickable.PanelPickUpManager?.ShowPanel(UIType.PickUp_Caution);
            // A new player is told what to tap: during the lesson every item gets its label as it comes within reach.
            pickable.LessonLabel = type != ItemType.Bomb && !testMode && !data.IsGameFlagOn(GameFlagType.Tut_ItemPickFinished);
            PrepareFlight(pickable);
            pickable.ResetStatus();
            pickable.FinishedAction = null;
        }
        SetGroundSorting(item);
        var st = item.Sprite != null ? item.Sprite.Transform : item.Transform;
        st.LocalScale = new Vector3(lane.Scale_Start, lane.Scale_Start, 1f);
        item.Transform.Position = lane.Pos_Start;
        lane.Step_Now = 0;
        item.GameObject.SetActive(true);
        FalledItems.Add(item);
    }

    void PrepareFlight(FalledItemPickUpAnimator item)
    {
        var param = Param;
        item.PositionObject01 = param?.PositionObject01;
        item.PositionObject02 = param?.PositionObject02;
    }

    static void SetGroundSorting(FalledItemBase item)
    {
        if (item.Sprite == null) return;
        item.Sprite.SortingLayerName = "Ground";
        item.Sprite.SortingOrder = 10;
    }

    // ---- Drops from shot targets ----

    /// <summary>Drops <paramref name="itemCount"/> + 1 found kinds (never a bomb) from a shot target.</summary>
    public void GenerateDropItems(Component target, int itemCount, bool showPanelPickUp) =>
        GenerateDropItems(target.Transform.Position, itemCount, showPanelPickUp);

    public void GenerateDropItems(Vector3 targetPosition, int itemCount, bool showPanelPickUp)
    {
        dropScratch.Clear();
        var types = GenerateItemTypes;
        for (var i = 0; i < types.Count; i++)
            if (types[i] != ItemType.Bomb) dropScratch.Add(types[i]);
        if (dropScratch.Count == 0) dropScratch.Add(ItemType.Rock_Blue);
        dropList.Clear();
        for (var i = 0; i <= itemCount; i++) dropList.Add(dropScratch[Rand.Range(0, dropScratch.Count)]);
        GenerateDropItems(dropList, targetPosition, showPanelPickUp);
    }

    readonly List<ItemType> dropScratch = new();
    readonly List<ItemType> dropList = new();

    /// <summary>Drops exactly the listed kinds from a shot target; the road's cap does not apply to drops.</summary>
    public void GenerateDropItems(List<ItemType> itemTypes, Component target, bool showPanelPickUp) =>
        GenerateDropItems(itemTypes, target.Transform.Position, showPanelPickUp);

    public void GenerateDropItems(List<ItemType> itemTypes, Vector3 targetPosition, bool showPanelPickUp)
    {
        var data = DataCR.Instance;
        if (!data.IsGameFlagOn(GameFlagType.Tut_CPU) && itemTypes.Contains(ItemType.CPU))
        {
            Param?.UIManager?.ShowUI(UIType.PanelTutrial_CPU);
            data.AddGameFlag(GameFlagType.Tut_CPU);
        }
        for (var i = 0; i < itemTypes.Count; i++)
        {
            if (GetObject(itemTypes[i]) is not FalledItemGroundMover item) continue;
            SetUpDrop(item, targetPosition);
            if (showPanelPickUp && item is FalledItemPickUpAnimator p) p.PanelPickUpManager?.ShowPanel(UIType.PickUp);
            FalledItems.Add(item);
        }
    }

    void SetUpDrop(FalledItemGroundMover item, Vector3 targetPosition)
    {
        var lanes = DropLanes(targetPosition.X);
        if (lanes.Count == 0) lanes = Params;
        if (lanes.Count == 0) return;
        item.GroundMoverParam = lanes[Rand.Range(0, lanes.Count)].Clone();
        item.ForceSetStep(Rand.Range(50, 130));
        if (item is FalledItemPickUpAnimator p)
        {
            p.FallingPosition = item.Transform.Position;
            item.Transform.Position = targetPosition;
            p.StartPosition = targetPosition;
            p.ResetStatus();
            p.StatusNow = FalledItemPickUpAnimator.Status.Falling;
            p.Shadow?.SetActive(false);
            p.FinishedAction = null;
            PrepareFlight(p);
        }
        SetGroundSorting(item);
        item.GameObject.SetActive(true);
    }

    /// <summary>Mostly the lanes on the target's own side; from the middle, a side lane about a third of the time.</summary>
    List<GroundMoverParam> DropLanes(float x)
    {
        if (x < -0.5f) return Rand.Range(0, 100) < 11 ? Param_C : Param_L;
        if (x > 0.5f) return Rand.Range(0, 100) < 11 ? Param_C : Param_R;
        if (Rand.Range(0, 100) < 36) return Rand.Range(0, 2) == 0 ? Param_L : Param_R;
        return Param_C;
    }

    // ---- Cracks ----

    /// <summary>A crack where the executioner landed: it slides down the road, growing sevenfold over 110 steps.</summary>
    public void GenerateHibi(Vector3 genPosition)
    {
        HibiCR? hibi = null;
        for (var i = Pool.Count - 1; i >= 0; i--)
            if (Pool[i] is HibiCR h && h.IsAlive && !h.GameObject.ActiveSelf) { hibi = h; break; }
        if (hibi == null)
        {
            var template = builders.TryGetValue(ItemType.Hibi, out var t) ? t : HibiTemplate;
            if (template == null || MakeInstance(ItemType.Hibi, template) is not HibiCR made)
            {
                Log.Warning("FalledItemManager: no crack template.");
                return;
            }
            hibi = made;
        }
        hibi.Transform.SetParent(Transform);
        hibi.GameObject.SetActive(true);
        hibi.Transform.Position = genPosition;
        var st = hibi.Sprite != null ? hibi.Sprite.Transform : hibi.Transform;
        st.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var lane = hibi.GroundMoverParam;
        lane.Pos_Start = genPosition;
        lane.Pos_Finish = genPosition - new Vector3(0f, 3.045f, 0f);
        lane.Scale_Start = 0.5f;
        lane.Scale_Finish = 3.5f;
        lane.Step_Max = 110;
        lane.Step_Now = 0;
        lane.Loop = false;
        hibi.GroundMoverParam = lane;
        var ground = Param?.Ground;
        if (ground.Alive()) hibi.Transform.SetParent(ground.Transform, worldPositionStays: true);
        FalledItems.Add(hibi);
    }

    /// <summary>The executioner's axe breaks the oldest crack on the road.</summary>
    public void OnAxeSwing()
    {
        for (var i = 0; i < FalledItems.Count; i++)
        {
            if (FalledItems[i] is not HibiCR hibi) continue;
            hibi.Piece();
            return;
        }
    }

    // ---- The road's step and the ends of an item's life ----

    /// <summary>Advances road items by ground steps; items in flight or still falling stay where they are.</summary>
    public void OnUpdateFalledItems(List<FalledItemGroundMover>? items, int addStep)
    {
        if (items == null || items.Count == 0) return;
        // Backwards: an item that reaches its end takes itself off the list during its step.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (i >= items.Count) continue;
            var item = items[i];
            if (item is FalledItemPickUpAnimator p && p.StatusNow != FalledItemPickUpAnimator.Status.Wating) continue;
            item.OnUpdateGroundFrame(addStep);
        }
    }

    public void OnGroundFrameUpdate(int addStep) => OnUpdateFalledItems(FalledItems, addStep);

    /// <summary>Nobody picked it: it leaves the road at the near end of its lane and is lost.</summary>
    public void OnItemFinishPosition(FalledItemGroundMover? item)
    {
        if (item == null) return;
        FalledItems.Remove(item);
        if (item is FalledItemPickUpAnimator p) p.PanelPickUpManager?.DestroyPanel();
        item.GameObject.SetActive(false);
    }

    /// <summary>A picked item reached the girl: its panel, its effects, and off the road.</summary>
    public void OnHitItemAnimationFinished(FalledItemPickUpAnimator item)
    {
        // An item that is no longer on the road has already been counted.
        if (!FalledItems.Contains(item)) return;
        var param = Param;
        if (param?.UIManager?.ShowUI(UIType.HitItem) is PanelHitItemCR panel) panel.UpdateInfo(item);
        if (param?.FalledItemInfoComfirmer.Alive() == true) param.FalledItemInfoComfirmer.ConfirmInfo(item);
        FalledItems.Remove(item);
        item.GameObject.SetActive(false);
    }

    /// <summary>Shows or hides the labels of everything on the road (sequences that take the screen over hide them).</summary>
    internal void PanelPickUpShow(bool show)
    {
        for (var i = 0; i < FalledItems.Count; i++)
        {
            if (FalledItems[i] is not FalledItemPickUpAnimator p || p.PanelPickUpManager?.Panel is not { } label || !label.IsAlive) continue;
            if (!show)
            {
                label.Show = false;
                continue;
            }
            // A label that went to sleep while hidden has to be woken to be seen again; one whose item is on
            // its way to the girl stays hidden.
            if (p._Hit) continue;
            label.GameObject.SetActive(true);
            label.Show = true;
        }
    }
}
