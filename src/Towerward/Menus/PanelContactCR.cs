/*
 * Opens the social or blog page by its key through MenuNavigation, each after the button sound,
 * and returns to the main menu by button or back key; the arrow keys and the wheel do nothing
 * here.
 */
namespace Towerward.Menus;

/// <summary>The maker's blog and social-media page.</summary>
public sealed class PanelContactCR : UIBase, IMenuPanel
{
    public PanelContactCR() => UIType = UIType.Contact;

    public void ButtonOpenTwitter_Pushed()
    {
        SE(SoundCR.SoundType.Button);
        MenuNavigation.OpenPage(WebPages.SocialKey);
    }

    public void ButtonOpenBlog_Pushed()
    {
        SE(SoundCR.SoundType.Button);
        MenuNavigation.OpenPage(WebPages.BlogKey);
    }

    public void ButtonBack_Pushed()
    {
        SE(SoundCR.SoundType.Cancel);
        MenuNavigation.Swap(UIType, UIType.MainMenu);
    }

    public void OnBackKey() => ButtonBack_Pushed();

    public void OnMoveKey(int sideways, int down, float wheelNotches) { }
}
