
namespace Towerward.Tests.UI;

/// <summary>
/// Small panels on the game's own show/hide machine, and a scene holding just a canvas, a panel manager and a
/// road controller in developer mode (so its start sequence leaves the panels alone).
/// </summary>
static class PanelFixtures
{
    public const string SceneName = "panel-test";

    public static readonly UIType[] Exclusive = { UIType.MainMenu, UIType.GameOver };

    /// <summary>Gives a manager that is already up a template it was built without.</summary>
    public static void AddTemplate(UIManager ui, UIType type) => ui.DicTemplates[type] = new PanelTemplate(type, Plain(type));

    public static Template Plain(UIType type, Action<UIBase>? set = null) => Panel<UIBase>(type, set);

    public static Template Panel<T>(UIType type, Action<T>? set = null, Action<ControllerBuilder>? more = null) where T : UIBase, new() =>
        new("Fixture" + type, parent =>
        {
            var rt = UIObjects.NewRect("Fixture" + type, parent ?? throw new ArgumentNullException(nameof(parent)), new Microsoft.Xna.Framework.Vector2(100f, 40f));
            var panel = rt.GameObject.AddComponent<T>();
            panel.UIType = type;
            set?.Invoke(panel);
            PanelClips.AddShowHide(rt.GameObject, PanelClips.ShowHide("Fixture" + type, more));
            return rt.GameObject;
        });

    /// <summary>The panel scene; <paramref name="templates"/> become the manager's templates.</summary>
    public static HeadlessGame Start(params (UIType Type, Template Template)[] templates)
    {
        GameContent.ExtraScenes[SceneName] = () =>
        {
            var canvas = UIObjects.NewCanvas("Canvas");
            var safeArea = UIObjects.NewStretched("SafeArea", canvas.Transform);
            canvas.GameObject.AddComponent(new SetCanvasBounds { canvas = canvas.GameObject.GetRequiredComponent<RectTransform>(), panel = safeArea });
            var ui = new GameObject("UIManager").AddComponent(new UIManager
            {
                Canvas = canvas,
                SafeArea = safeArea,
                Templates = templates.Select(t => new PanelTemplate(t.Type, t.Template)).ToList(),
                ExclusiveUI = Exclusive.ToList(),
            });
            var controller = new GameObject("MainSceneCR").AddComponent(new MainSceneCR { TestMode = true });
            controller.Param.UIManager = ui;
            controller.Param.Canvas = canvas.GameObject.GetRequiredComponent<RectTransform>();
        };
        // The controller runs in its test mode, which says so once.
        return new HeadlessGame(SceneName).ExpectWarnings("TestMode On!");
    }

    public static UIManager Panels => MainSceneCR.Instance!.Param.UIManager!;
}
