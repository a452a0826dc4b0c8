using Microsoft.Xna.Framework;

namespace Towerward.UI;

/// <summary>
/// One page of a pager. Its direct children move with the finger, the front ones more than the back ones; after
/// the finger lets go they ease back. Changing the page's place slides the whole page there in 0.15 s.
/// </summary>
public class PanelSlidableInsideCR : UIBase
{
    public List<SlidableObject> SlidableObjects = new();
    /// <summary>How strongly the contents follow a drag.</summary>
    public float Acceralation = 1f;

    public float ResetTime = 0.15f;
    public float ResetTimer;
    public bool ResetStarted;

    public float MoveTime = 0.15f;
    public float MoveTimer;
    public bool MoveStarted;

    public SlidablePosition OrgPosition = SlidablePosition.Center;
    public PanelSlidableCR? PanelSlidable { get; set; }

    SlidablePosition position = SlidablePosition.NotSet;
    bool collected;

    public SlidablePosition Position
    {
        get => position;
        set
        {
            if (position == SlidablePosition.NotSet) PlaceAt(value);
            else if (value != position)
            {
                // A page still sliding starts again from the place it was heading for.
                OrgPosition = position;
                MoveTimer = 0f;
                MoveStarted = true;
            }
            position = value;
        }
    }

    /// <summary>Puts the page in a place at once, with no slide (a fresh page, or a pooled one reused).</summary>
    public void PlaceAt(SlidablePosition place)
    {
        position = place;
        MoveStarted = false;
        MoveTimer = 0f;
        OrgPosition = place;
        SetX(X(place));
    }

    public bool StartWithAnimation
    {
        set => Animator?.SetBool("StartWithAnimation", value);
    }

    protected internal override void Start() => CollectSlidableObjects();

    /// <summary>The page's direct children, with where each belongs.</summary>
    protected virtual void CollectSlidableObjects()
    {
        if (collected) return;
        collected = true;
        SlidableObjects.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            SlidableObjects.Add(new SlidableObject
            {
                Rect = child.GameObject.GetComponent<RectTransform>(),
                OrgLocalPosition = child.LocalPosition,
                MovedLocalPosition = child.LocalPosition,
            });
        }
    }

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        if (ResetStarted)
        {
            ResetTimer += dt;
            if (ResetTimer >= ResetTime)
            {
                ResetTimer = 0f;
                ResetStarted = false;
                foreach (var o in SlidableObjects) SetLocal(o, o.OrgLocalPosition);
            }
            else
            {
                var k = Constants.Ease(MathF.Min(1f, ResetTimer / ResetTime));
                foreach (var o in SlidableObjects) SetLocal(o, Vector3.Lerp(o.MovedLocalPosition, o.OrgLocalPosition, k));
            }
        }
        if (MoveStarted)
        {
            MoveTimer += dt;
            if (MoveTimer >= MoveTime)
            {
                MoveTimer = 0f;
                MoveStarted = false;
                SetX(X(position));
                if (position is SlidablePosition.Left_Outside or SlidablePosition.Right_Outside) Show = false;
            }
            else
            {
                var k = Constants.Ease(MathF.Min(1f, MoveTimer / MoveTime));
                SetX(MathHelper.Lerp(X(OrgPosition), X(position), k));
            }
        }
    }

    /// <summary>A drag step: child k of n moves by moveX ÷ (n − k), so the last child follows the finger fully.</summary>
    public void OnTouchMoved(float moveX)
    {
        CollectSlidableObjects();
        var n = SlidableObjects.Count;
        for (var k = 0; k < n; k++)
        {
            var o = SlidableObjects[k];
            if (o.Rect == null) continue;
            var p = o.Rect.Transform.LocalPosition;
            SetLocal(o, new Vector3(p.X + Acceralation * moveX / (n - k), p.Y, p.Z));
        }
    }

    public void OnTouchEnded()
    {
        CollectSlidableObjects();
        foreach (var o in SlidableObjects)
            if (o.Rect != null) o.MovedLocalPosition = o.Rect.Transform.LocalPosition;
        ResetTimer = 0f;
        ResetStarted = true;
    }

    float X(SlidablePosition place) => PanelSlidable != null && PanelSlidable.DicPosition.TryGetValue(place, out var x) ? x : 0f;

    void SetX(float x)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    static void SetLocal(SlidableObject o, Vector3 p)
    {
        if (o.Rect != null) o.Rect.Transform.LocalPosition = p;
    }
}
