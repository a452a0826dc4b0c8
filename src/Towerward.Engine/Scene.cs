namespace Towerward.Engine;

/// <summary>A loaded scene: its root objects in order and every component, in the order they were made.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = new();
    internal readonly List<Component> Behaviours = new();
    /// <summary>The components whose type has a Start, Update or LateUpdate of its own, in the same order: most
    /// components only hold state or draw, and the loop need not visit them three times a frame.</summary>
    internal readonly List<Component> Ticking = new();
    internal readonly List<Animator> Animators = new();
    internal readonly List<Renderable> Renderables = new();
    int nextIndex;

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<GameObject> RootObjects => roots;

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        roots.Remove(go);
        // The clamp uses the count after removal: with three roots, int.MaxValue from
        // SetAsLastSibling becomes 2, the end.
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    internal void Register(Component c)
    {
        c.CreationIndex = nextIndex++;
        Behaviours.Add(c);
        if (LoopCalls.Ticks(c)) Ticking.Add(c);
        if (c is Animator a) Animators.Add(a);
        if (c is Renderable r) Renderables.Add(r);
    }

    internal void Register(List<Component> list)
    {
        foreach (var c in list) if (!c.Destroyed) Register(c);
    }

    internal void Unregister(Component c)
    {
        Behaviours.Remove(c);
        if (LoopCalls.Ticks(c)) Ticking.Remove(c);
        if (c is Animator a) Animators.Remove(a);
        if (c is Renderable r) Renderables.Remove(r);
    }

    internal void Unregister(List<Component> list)
    {
        foreach (var c in list) Unregister(c);
    }

    /// <summary>Destroys everything in the scene at once (a scene unload).</summary>
    internal void DestroyAll()
    {
        for (var i = roots.Count - 1; i >= 0; i--)
            if (i < roots.Count) roots[i].DestroyNow();
        roots.Clear();
        Behaviours.Clear();
        Ticking.Clear();
        Animators.Clear();
        Renderables.Clear();
    }

    public override string ToString() => $"Scene {Name}";
}
