namespace Towerward.Engine;

/// <summary>
/// A named recipe for an object tree. <see cref="GameObject.Instantiate(Template, Transform?)"/> runs it to make a
/// fresh, independent copy each time, so no two copies ever share state.
/// </summary>
public sealed class Template
{
    readonly Func<Transform?, GameObject> build;

    public Template(string name, Func<Transform?, GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>How many copies have been made (pools are checked against it in tests).</summary>
    public int CreatedCount { get; private set; }

    internal GameObject Create(Transform? parent)
    {
        CreatedCount++;
        var go = build(parent);
        if (go.Transform.Parent != parent) go.Transform.SetParent(parent);
        return go;
    }

    public override string ToString() => $"Template {Name}";
}
