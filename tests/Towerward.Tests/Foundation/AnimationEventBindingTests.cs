using System.Reflection;

namespace Towerward.Tests.Foundation;

/// <summary>
/// Every animation event of every clip the game builds must reach a method of its object: an event is bound by
/// name when it fires, so a misspelt receiver would otherwise only be noticed when that moment of play comes.
/// </summary>
public class AnimationEventBindingTests
{
    /// <summary>Every template the game holds: static template fields and properties of the game's types.</summary>
    static IEnumerable<(string Where, Template Template)> StaticTemplates()
    {
        var game = typeof(GameContent).Assembly;
        foreach (var type in game.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            const BindingFlags Flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var f in type.GetFields(Flags))
                if (f.FieldType == typeof(Template) && f.GetValue(null) is Template t) yield return ($"{type.Name}.{f.Name}", t);
            foreach (var p in type.GetProperties(Flags))
                if (p.PropertyType == typeof(Template) && p.GetIndexParameters().Length == 0 && p.GetValue(null) is Template t)
                    yield return ($"{type.Name}.{p.Name}", t);
        }
    }

    static IEnumerable<string> Unbound(GameObject root, string where)
    {
        var found = new List<string>();
        root.Transform.Walk(t =>
        {
            var animator = t.GameObject.GetComponent<Animator>();
            if (animator == null) return;
            foreach (var e in animator.EventsWithoutReceiver()) found.Add($"{where} / {t.GameObject.Name}: {e}");
        });
        return found;
    }

    public static TheoryData<string> Scenes()
    {
        GameContent.Register();
        var data = new TheoryData<string>();
        foreach (var name in SceneManager.RegisteredNames.Order(StringComparer.Ordinal)) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_event_of_a_scene_and_its_templates_has_a_receiver(string scene)
    {
        using var game = new HeadlessGame(scene).AllowAnyWarnings();
        var unbound = new List<string>();
        var made = new HashSet<Template>();
        foreach (var go in SceneManager.AllObjects())
        {
            unbound.AddRange(Unbound(go, scene));
            // Pools and panel managers make their objects on demand from templates they hold: make each once.
            foreach (var component in go.Components)
                foreach (var (field, template) in HeldTemplates(component))
                    if (made.Add(template))
                        unbound.AddRange(Unbound(GameObject.Instantiate(template, go.Transform), $"{scene} {component.GetType().Name}.{field}"));
        }
        Assert.True(unbound.Count == 0, "events without a receiver:\n" + string.Join("\n", unbound.Distinct()));
    }

    /// <summary>Templates a component holds in its fields: alone, in lists, or as panel templates.</summary>
    static IEnumerable<(string Field, Template Template)> HeldTemplates(Component component)
    {
        for (var type = component.GetType(); type != null && type != typeof(Component); type = type.BaseType)
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = f.GetValue(component);
                if (value is Template t) yield return (f.Name, t);
                else if (value is PanelTemplate pt) yield return (f.Name, pt.Template);
                else if (value is System.Collections.IEnumerable items and not string)
                    foreach (var item in items)
                    {
                        if (item is Template it) yield return (f.Name, it);
                        else if (item is PanelTemplate ip) yield return (f.Name, ip.Template);
                        else if (item is KeyValuePair<UIType, PanelTemplate> kv) yield return (f.Name, kv.Value.Template);
                    }
            }
    }

    [Fact]
    public void Every_event_of_every_static_template_has_a_receiver()
    {
        using var game = new HeadlessGame("MainScene").AllowAnyWarnings();
        var unbound = new List<string>();
        foreach (var (where, template) in StaticTemplates())
            unbound.AddRange(Unbound(GameObject.Instantiate(template), where));
        Assert.True(unbound.Count == 0, "events without a receiver:\n" + string.Join("\n", unbound));
    }
}
