namespace Towerward.Fight;

/// <summary>Bullets left in the magazine, one picture each, and the reload progress under a cover while it runs.</summary>
public sealed class PanelReloadCR : UIBase
{
    /// <summary>One per bullet, at least as many as the largest magazine.</summary>
    public List<Image> Bullets = new();
    public Image? ImageReloading;

    public static readonly Microsoft.Xna.Framework.Color Loaded = Content.Art.Palette.Gold;
    public static readonly Microsoft.Xna.Framework.Color Spent = Content.Art.Palette.Outline;

    public bool ShowCover
    {
        get => Animator?.GetBool("ShowCover") ?? false;
        set => Animator?.SetBool("ShowCover", value);
    }

    /// <summary>Shows as many bullets as the magazine holds, all loaded.</summary>
    public void Init(int magazineSize)
    {
        for (var i = 0; i < Bullets.Count; i++)
        {
            var b = Bullets[i];
            if (b == null) continue;
            b.GameObject.SetActive(i < magazineSize);
            b.Color = Loaded;
        }
        ShowCover = false;
        if (Line is UILineRendererCR line && Param?.Charactor?.CartridgePosition is { } port) line.Transform_To = port;
    }

    public void UpdateInfo(int ammo)
    {
        Animator?.SetTrigger("Shoot");
        for (var i = 0; i < Bullets.Count; i++)
            if (Bullets[i] != null) Bullets[i].Color = i < ammo ? Loaded : Spent;
    }
}
