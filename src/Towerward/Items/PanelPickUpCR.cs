using Microsoft.Xna.Framework;

namespace Towerward.Items;

/// <summary>
/// A label floating over something on the road, with a line pointing down at it. Labels never pile up: where two
/// would lie on each other (items one behind the other in a lane), the one nearest her keeps its words and the
/// others shrink to a small marker at the foot of their lines.
/// </summary>
public sealed class PanelPickUpCR : UIBase
{
    public UIObjectChaser? UIObjectChaser;
    /// <summary>The framed words.</summary>
    public GameObject? Body;
    /// <summary>The small mark shown instead of the words while a nearer label has the place.</summary>
    public GameObject? Marker;

    /// <summary>The labels awake now, in the order they woke.</summary>
    static readonly List<PanelPickUpCR> awake = new();

    static PanelPickUpCR() => GameLoop.RegisterStaticReset(awake.Clear);

    /// <summary>What the label follows and points at; none clears both.</summary>
    public Transform? Target
    {
        get => LineRenderer?.Transform_To;
        set
        {
            if (UIObjectChaser != null) UIObjectChaser.ChaseTarget = value;
            if (LineRenderer != null) LineRenderer.Transform_To = value;
        }
    }

    /// <summary>True while the label shows as a marker only.</summary>
    public bool IsMarker => Marker != null && Marker.ActiveSelf;

    UILineRendererCR? LineRenderer => Line as UILineRendererCR;

    protected internal override void OnEnable() => awake.Add(this);

    protected internal override void OnDisable()
    {
        awake.Remove(this);
        SetMarker(false);
    }

    protected internal override void LateUpdate()
    {
        var marker = false;
        if (Show && Transform.Parent != null)
        {
            var mine = Rect(this);
            foreach (var other in awake)
            {
                if (other == this || !other.IsAlive || !other.Show || other.Transform.Parent != Transform.Parent || !Outranks(other, this)) continue;
                var cut = Rect(other).Intersect(mine);
                if (cut.Width > 0f && cut.Height > 0f)
                {
                    marker = true;
                    break;
                }
            }
        }
        SetMarker(marker);
    }

    void SetMarker(bool on)
    {
        if (Marker == null || Body == null || Marker.ActiveSelf == on) return;
        Marker.SetActive(on);
        Body.SetActive(!on);
    }

    /// <summary>A warning beats a plain label, the big label beats the small, then the one nearest her (lowest on the view) wins.</summary>
    static bool Outranks(PanelPickUpCR a, PanelPickUpCR b)
    {
        int Rank(PanelPickUpCR p) => p.UIType switch { UIType.PickUp_Caution => 2, UIType.PickUp_Big => 1, _ => 0 };
        if (Rank(a) != Rank(b)) return Rank(a) > Rank(b);
        var ya = a.Transform.LocalPosition.Y;
        var yb = b.Transform.LocalPosition.Y;
        if (ya != yb) return ya < yb;
        return awake.IndexOf(a) < awake.IndexOf(b);
    }

    static RectangleF Rect(PanelPickUpCR p)
    {
        var size = p.GetComponent<RectTransform>()?.SizeDelta ?? Vector2.Zero;
        var at = p.Transform.LocalPosition;
        return new RectangleF(at.X - size.X / 2f, at.Y - size.Y / 2f, size.X, size.Y);
    }
}
