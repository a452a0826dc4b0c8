using Microsoft.Xna.Framework;

namespace Towerward.UI;

/// <summary>Keeps the panels' parent rectangle inside the device's safe area, following notch and orientation changes.</summary>
public sealed class SetCanvasBounds : Component
{
    public RectTransform? canvas;
    public RectTransform? panel;
    Rectangle lastSafeArea;

    protected internal override void Update()
    {
        var area = Screen.SafeArea;
        if (area == lastSafeArea || !panel.Alive()) return;
        var size = new Vector2(Screen.Width, Screen.Height);
        panel.AnchorMin = new Vector2(area.X, area.Y) / size;
        panel.AnchorMax = new Vector2(area.X + area.Width, area.Y + area.Height) / size;
        lastSafeArea = area;
    }
}
