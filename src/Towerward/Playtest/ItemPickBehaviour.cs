using Microsoft.Xna.Framework;

namespace Towerward.Playtest;

/// <summary>
/// Picks trash the way a steady player does: waits until an item has come close enough to see well, then taps
/// it, or slides across two that lie side by side. Bombs are left alone. It pauses a moment between gestures,
/// as a hand would.
/// </summary>
public sealed class ItemPickBehaviour : AutoplayBehaviour
{
    /// <summary>An item is in reach once it is drawn at least this large (lanes start at 0.08 and end at 2.1).</summary>
    public const float ReachScale = 0.7f;
    /// <summary>Frames between two gestures.</summary>
    public const int RestFrames = 14;

    int restUntil;

    public override bool Act(AutoplayFinger finger, int frame)
    {
        if (frame < restUntil) return false;
        var param = MainSceneCR.Instance?.Param;
        var manager = param?.FalledItemManager;
        if (manager == null || !(param!.TouchDetector?.TouchEnable ?? false)) return false;

        FalledItemPickUpAnimator? first = null, second = null;
        var items = manager.FalledItems;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is not FalledItemPickUpAnimator item || !Wanted(item)) continue;
            // Nearest first: lower on the screen is closer.
            if (first == null || item.Transform.Position.Y < first.Transform.Position.Y)
            {
                second = first;
                first = item;
            }
            else if (second == null || item.Transform.Position.Y < second.Transform.Position.Y) second = item;
        }
        if (first == null) return false;
        var a = AutoplayFinger.WorldToScreen(first.Transform.Position);
        if (a == null || !AutoplayFinger.OnScreen(a.Value)) return false;

        // Two items at about the same depth are collected with one slide, if no bomb lies on the way.
        var b = second != null ? AutoplayFinger.WorldToScreen(second.Transform.Position) : null;
        if (b != null && AutoplayFinger.OnScreen(b.Value) && MathF.Abs(a.Value.Y - b.Value.Y) < 40f && !BombBetween(items, a.Value, b.Value))
            finger.Slide(a.Value, b.Value, 8);
        else
            finger.Tap(a.Value + Jitter(), holdFrames: 2);
        restUntil = frame + RestFrames + AutoplayBot.Dice.Range(0, 10);
        return true;
    }

    static bool Wanted(FalledItemPickUpAnimator item)
    {
        if (!item.GameObject.ActiveInHierarchy || item._Hit || item.Type == ItemType.Bomb) return false;
        if (item.StatusNow is not (FalledItemPickUpAnimator.Status.Wating or FalledItemPickUpAnimator.Status.Falling)) return false;
        var scale = item.Sprite != null ? item.Sprite.Transform.LocalScale.X : 1f;
        return scale >= ReachScale;
    }

    Vector2 Jitter() => new(AutoplayBot.Dice.Range(-2f, 2f), AutoplayBot.Dice.Range(-2f, 2f));

    static bool BombBetween(List<FalledItemGroundMover> items, Vector2 a, Vector2 b)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Type != ItemType.Bomb || !items[i].GameObject.ActiveInHierarchy) continue;
            var p = AutoplayFinger.WorldToScreen(items[i].Transform.Position);
            if (p == null) continue;
            if (DistanceToSegment(p.Value, a, b) < 30f) return true;
        }
        return false;
    }

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }
}
