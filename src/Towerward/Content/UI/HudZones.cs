using Microsoft.Xna.Framework;

namespace Towerward.Content.UI;

/// <summary>
/// The road's HUD, zone by zone, so that no two panels of different zones can meet:
/// <list type="bullet">
/// <item>the top bar: the distance and the menu button (his health bar in a battle);</item>
/// <item>the left column under it: the combo offers;</item>
/// <item>the right column under it: her gauges (EXP, health, the Event gauge) with their "+3", then fever's count
/// and his approach, one row each;</item>
/// <item>the middle: her and what follows her (the pick's worth at her left, the health mark over her head, the
/// labels over trash), the commercial's button at her right, and over the pick's worth the fast-forward and
/// speed-up marks;</item>
/// <item>the card place at the bottom, over the road behind her: one lesson, hint or item card at a time (the panel
/// manager keeps the line), the tallest reaching no higher than the marks; in a battle, her gun and shields take
/// the bottom edge and the battle's lesson goes to the top card place under his health bar, clear of him and of
/// her (as does the new trash's lesson, beside the card it explains).</item>
/// </list>
/// Every box is a <see cref="Box"/> in the safe area; panels of the road take theirs from here.
/// </summary>
public static class HudZones
{
    /// <summary>Free pixels between a panel and the edge of the view, and between two neighbours.</summary>
    public const float Margin = 6f;

    /// <summary>Where the top bar ends, down from the top of the view.</summary>
    public const float TopBarBottom = 48f;

    /// <summary>The width of the right column (her gauges and the rows under them).</summary>
    public const float ColumnWidth = 144f;

    /// <summary>The height of a row of the right column, and the gap between two rows.</summary>
    public const float RowHeight = 40f;
    public const float RowGap = 4f;

    /// <summary>The rows of the right column, top first.</summary>
    public enum Row { Exp, HP, Event, Approach, Fever }

    /// <summary>The box of a row of the right column.</summary>
    public static Box Gauge(Row row) =>
        Box.Pinned(Box.TopRight, ColumnWidth, RowHeight, -Margin, -(TopBarBottom + (int)row * (RowHeight + RowGap)));

    /// <summary>The width left for the combo offers, beside the right column.</summary>
    public const float OffersWidth = 360f - ColumnWidth - 2f * Margin - 4f;

    /// <summary>The combo offers' box: the left column, from the top bar down.</summary>
    public static Box Offers(float width, float height) => Box.Pinned(Box.TopLeft, width, height, Margin, -TopBarBottom);

    /// <summary>Where the two columns end, down from the top of the view.</summary>
    public const float ColumnsBottom = TopBarBottom + 5f * (RowHeight + RowGap);

    /// <summary>The panels of the two columns.</summary>
    static readonly UIType[] columnPanels = [UIType.ComboInfos, UIType.GetExp, UIType.HP, UIType.Event, UIType.Fever, UIType.Incomming];

    /// <summary>
    /// The highest a follower of something on the road (her health mark, the marks over him) may reach, in canvas
    /// units: under the columns while one of their panels is up, so it passes below them rather than over them.
    /// </summary>
    public static float FollowerCeiling() => AnyUp(columnPanels) ? 320f - ColumnsBottom : float.PositiveInfinity;

    static readonly UIType[] marks = [UIType.SpeedUp, UIType.FF];
    static readonly UIType[] offer = [UIType.ButtonADCall];

    /// <summary>
    /// The ceiling of a follower whose box spans <paramref name="left"/>…<paramref name="right"/> (canvas units): under
    /// the columns, and under the marks and the commercial's button where it passes beneath them.
    /// </summary>
    public static float CeilingFor(float left, float right)
    {
        var top = FollowerCeiling();
        // The marks' column at the left, and the offer at the right with room for its wave.
        if (left < -180f + Margin + 2f + 150f && AnyUp(marks)) top = MathF.Min(top, 320f - MarksBottom);
        if (right > 180f - Margin - 144f - 20f && AnyUp(offer)) top = MathF.Min(top, OfferY - 31f - 12f);
        return top;
    }

    /// <summary>
    /// A wall right of the marks, in canvas units, for a follower of his that stands level with them while one is up
    /// (his break gauge beside him, when he is at the left of the view).
    /// </summary>
    public static Func<float> MarksWallOf(UIObjectChaser chaser) => () =>
    {
        if (!AnyUp(marks)) return float.NegativeInfinity;
        var h = chaser.GetComponent<RectTransform>()?.SizeDelta.Y ?? 0f;
        var y = chaser.Transform.LocalPosition.Y;
        return y - h / 2f < 320f - ColumnsBottom && y + h / 2f > 320f - MarksBottom ? -180f + Margin + 2f + 150f : float.NegativeInfinity;
    };

    /// <summary>Her health mark's ceiling, for its chaser's box as it stands (the marks over him keep to the columns').</summary>
    public static Func<float> CeilingOf(UIObjectChaser chaser) => () =>
    {
        var w = chaser.GetComponent<RectTransform>()?.SizeDelta.X ?? 0f;
        var x = chaser.Transform.LocalPosition.X;
        return CeilingFor(x - w / 2f, x + w / 2f);
    };

    /// <summary>
    /// Her health mark's floor, in canvas units: above the card up at the foot of the view (with room for its pop),
    /// so the mark over her head stays readable when the view brings her down to the cards; above a card's side part
    /// too where the mark's box spans <paramref name="left"/>…<paramref name="right"/> over it (she stands beside it).
    /// </summary>
    public static float HerFloor(float left = float.NegativeInfinity, float right = float.PositiveInfinity)
    {
        var ui = UIManager.OfActiveScene;
        var floor = float.NegativeInfinity;
        if (ui == null) return floor;
        var grow = PopScale / 2f;
        foreach (var type in ScreenRules.Cards)
        {
            if (ScreenRules.PlaceOf(type) != ScreenRules.CardPlace.Foot || ui.GetUIShowing(type) is not { } p || !p.GameObject.ActiveInHierarchy) continue;
            var size = p.GetComponent<RectTransform>()?.SizeDelta ?? Vector2.Zero;
            var at = p.Transform.LocalPosition;
            floor = MathF.Max(floor, at.Y + size.Y * grow);
            if (SideOf(p) is not { } side) continue;
            // Where the side part stands at the card's scale now: growing from the card's middle, it sweeps in from
            // there, so it is measured as it is, and its top at the height of its pop.
            var s = MathF.Max(p.Transform.LocalScale.X, 0f);
            var sideLeft = at.X - size.X / 2f * s;
            if (left < sideLeft + side.X * s + Margin && right > sideLeft)
                floor = MathF.Max(floor, at.Y + (size.Y / 2f + side.Y - SideOverlap) * MathF.Max(s, PopScale));
        }
        return floor;
    }

    /// <summary>The size of a card's side part (see <see cref="CardSide"/>), none for a card without one.</summary>
    static Vector2? SideOf(UIBase card)
    {
        var side = card.Transform.Find("Side") ?? card.Transform.Find("Body/Side");
        return side?.GameObject.GetComponent<RectTransform>()?.SizeDelta;
    }

    /// <summary>Her health mark's floor for its chaser's box as it stands.</summary>
    public static Func<float> FloorOf(UIObjectChaser chaser) => () =>
    {
        var w = chaser.GetComponent<RectTransform>()?.SizeDelta.X ?? 0f;
        var x = chaser.Transform.LocalPosition.X;
        return HerFloor(x - w / 2f, x + w / 2f);
    };

    /// <summary>
    /// Her health mark's left wall, in canvas units: right of the pick's worth while it is up, for the times she
    /// stands further left than usual.
    /// </summary>
    public static float HerLeftWall()
    {
        var ui = UIManager.OfActiveScene;
        if (ui?.GetUIShowing(UIType.HitItem) is not { } p || !p.GameObject.ActiveInHierarchy) return float.NegativeInfinity;
        var w = p.GetComponent<RectTransform>()?.SizeDelta.X ?? 0f;
        return p.Transform.LocalPosition.X + w / 2f + 2f;
    }

    static bool AnyUp(UIType[] types)
    {
        var ui = UIManager.OfActiveScene;
        if (ui == null) return false;
        foreach (var type in types)
            // Still leaving counts: it is on the screen until its clip has shrunk it away.
            if (ui.GetUIShowing(type) is { } p && p.GameObject.ActiveInHierarchy) return true;
        return false;
    }

    /// <summary>How far above the bottom of the view the cards stand.</summary>
    public const float CardsBottom = Margin;

    /// <summary>
    /// The line of her soles in the walking view (canvas units, y up from the middle): the camera at rest on the road,
    /// at its default size, sees her feet there. The cards at the foot keep under it, so she is never behind one.
    /// </summary>
    public static readonly float FeetLine = RoadLayout.GirlFeet.Y * RoadLayout.PixelsPerUnit;

    /// <summary>Free pixels between the top of a card (at the height of its pop) and her soles with their shadow.</summary>
    public const float FeetGap = 4f;

    /// <summary>The most a card grows past its size as it pops up (the shared appear clip's bulge).</summary>
    public const float PopScale = 1.08f;

    /// <summary>
    /// The tallest card the place at the foot holds: from the floor of the place up to just under her feet, pop and
    /// all (the pop grows a card from its middle). A card with more to say keeps its words here, one wide strip, and
    /// stands its pictures and numbers beside her (<see cref="CardSide"/>).
    /// </summary>
    public static readonly float CardsHeight = MathF.Floor((FeetLine - FeetGap + 320f - CardsBottom) / (1f + (PopScale - 1f) / 2f));

    /// <summary>
    /// A card's box: across the middle, standing on the card place's floor. Placed from the middle of the view, so
    /// that its pop as it appears grows it evenly rather than up toward her.
    /// </summary>
    public static Box Card(float width, float height)
    {
        var h = MathF.Min(height, CardsHeight);
        return Box.Centred(width, h, 0f, -320f + CardsBottom + h / 2f);
    }

    /// <summary>The width of the widest card, edge to edge of the view less the margins.</summary>
    public const float WideCard = 360f - 2f * Margin;

    /// <summary>The width of a wide card's side part: from the left edge of the view to a little short of her.</summary>
    public const float CardSideWidth = 144f;

    /// <summary>
    /// The side part of a wide card at the foot, in the card's own box: a framed tab standing on the card's top edge at
    /// its left end (the card being <see cref="WideCard"/> wide), beside her rather than over her (the pick's worth, whose place it is, waits while a card is up).
    /// Its lower edge lies on the card's top edge.
    /// </summary>
    public static Box CardSide(float height) => Box.Pinned(Box.TopLeft, CardSideWidth, height, 0f, height - SideOverlap);

    /// <summary>How far the side part reaches down into the card, over its top rim, so the two read as one piece.</summary>
    public const float SideOverlap = 3f;

    /// <summary>The tallest side part: it keeps under the marks' column over the pick's worth.</summary>
    public static readonly float CardSideHeight = MathF.Floor(320f - PickWorthTop - (-320f + CardsBottom + CardsHeight) - Margin);

    /// <summary>The corner card place, at the bottom right: beside her magazine, which takes the bottom left when she aims.</summary>
    public static Box CornerCard(float width, float height) => Box.Pinned(Box.BottomRight, width, height, -Margin, Margin);

    /// <summary>
    /// The top card place, under the top bar (his health bar in a battle), above the sky he stands in: for the cards
    /// that come while the road's own panels have been taken down (the battle's, the new trash's lesson). Placed from
    /// the middle of the view, so its pop grows it evenly, clear of the top bar and of her gauges' rows.
    /// </summary>
    public static Box TopCard(float width, float height) => Box.Centred(width, MathF.Min(height, TopCardHeight), 0f, 320f - TopBarBottom - TopCardHeight / 2f - 2f);

    /// <summary>The tallest card of the top place: it fits between the top bar and her gauges' rows, pops and all.</summary>
    public const float TopCardHeight = 84f;

    /// <summary>The middle of the commercial's button at the right, under the gauges' column (canvas units).</summary>
    public const float OfferY = 320f - ColumnsBottom - 15f - 31f;

    /// <summary>The height of a mark, and the marks in their little column at the left, under the offers.</summary>
    public const float MarkHeight = 26f;

    public enum MarkRow { SpeedUp, FastForward }

    /// <summary>A mark's box: at the left edge, under the offers, one above the other.</summary>
    public static Box Mark(MarkRow row, float width) =>
        Box.Pinned(Box.TopLeft, width, MarkHeight, Margin + 2f, -(ColumnsBottom + 2f + (int)row * (MarkHeight + 4f)));

    /// <summary>The bottom of the marks, down from the top of the view.</summary>
    public const float MarksBottom = ColumnsBottom + 2f + 2f * MarkHeight + 4f;

    /// <summary>Where the pick's worth begins, down from the top of the view: under the marks.</summary>
    public const float PickWorthTop = MarksBottom + 6f;

    /// <summary>
    /// The pick's worth: at her left, under the marks, clear of her health mark over her head and above the tallest
    /// card. Placed from the middle of the view (as every panel with a line must be: a line measures from its
    /// panel's middle-relative place).
    /// </summary>
    public static Box PickWorth(float width, float height) =>
        Box.Centred(width, height, -180f + Margin + width / 2f, 320f - PickWorthTop - height / 2f);
}
