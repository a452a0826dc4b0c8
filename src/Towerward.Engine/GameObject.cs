/*
 * Holds a scene's tree of objects and decides when their components get Awake, OnEnable, OnDisable
 * and OnDestroy. A change of activation goes through RefreshHierarchy to Apply, which works down
 * the tree and hands components to RefreshComponent; that method compares flags kept on the
 * component with the object's state and calls only what is due. Destroying takes two steps:
 * Destroy queues the target in GameLoop, and FlushDestroys later calls DestroyNow or
 * DestroyComponentNow. The scene's register of components is updated alongside, on adding, moving
 * and destroying.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Engine;

/// <summary>A thing in a scene: a name, a tag, an active flag, a transform and components.</summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;
    /// <summary>
    /// Cached result of the flags from the root down to here. It starts false, so the first refresh
    /// of an active object counts as a change.
    /// </summary>
    bool activeInHierarchy;

    /// <summary>Creates an object in the active scene (under <paramref name="parent"/> when given).</summary>
    public GameObject(string name = "GameObject", Transform? parent = null, bool active = true)
    {
        Name = name;
        activeSelf = active;
        Transform = new Transform(this);
        // The parent's scene wins over the active one, so a child made under a persistent object
        // is persistent too.
        var scene = parent?.GameObject.Scene ?? SceneManager.ActiveScene;
        Scene = scene;
        scene.AddRoot(this);
        if (parent != null) Transform.SetParent(parent);
        else RefreshHierarchy();
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Scene Scene { get; private set; }
    public bool IsDestroyed { get; internal set; }
    /// <summary>
    /// Set by the first Destroy so that a second request is not queued again; until the flush the
    /// object stays active and keeps running.
    /// </summary>
    internal bool DestroyPending;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;

    public void SetActive(bool value)
    {
        // Under an inactive parent a new value is only remembered: Apply still computes false, so
        // no callback runs until the parent is activated.
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshHierarchy();
    }

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made elsewhere (content sets its fields first).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        // On an active object Awake and OnEnable run before this returns, so fields they read must
        // be set beforehand. On an inactive one they wait for activation.
        if (IsDestroyed) throw new InvalidOperationException($"{Name} is destroyed.");
        component.Attach(this);
        components.Add(component);
        ComponentsVersion++;
        Scene.Register(component);
        RefreshComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // Destroyed components are skipped because DestroyNow marks them but leaves them in the
        // list.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].Destroyed) return t;
        return null;
    }

    public T GetRequiredComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>
    /// Appends without clearing the list, which lets GetComponentsInChildren gather a whole tree
    /// into one result.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].Destroyed) into.Add(t);
    }

    public IReadOnlyList<Component> Components => components;

    /// <summary>Changes whenever a component is added or removed, so a lookup made earlier can be kept until then.</summary>
    internal int ComponentsVersion { get; private set; }

    /// <summary>The first component of the kind on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its branch, since nothing below it can be active.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var list = Transform.ChildList;
        for (var i = 0; i < list.Count; i++)
        {
            var found = list[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        Transform.Walk(t =>
        {
            if (includeInactive || t.GameObject.activeInHierarchy) t.GameObject.GetComponents(result);
        });
        return result;
    }

    internal void MoveToScene(Scene target)
    {
        Transform.Walk(t =>
        {
            var go = t.GameObject;
            if (go.Scene == target) return;
            // Must come before Scene is reassigned, as the root is removed from the old scene.
            // Adding it to the target's roots is left to the caller.
            if (go.Transform.Parent == null) go.Scene.RemoveRoot(go);
            go.Scene.Unregister(go.components);
            go.Scene = target;
            target.Register(go.components);
        });
    }

    /// <summary>Recomputes activation below this object and runs Awake/OnEnable/OnDisable as it changes.</summary>
    internal void RefreshHierarchy()
    {
        var parentActive = Transform.Parent?.GameObject.activeInHierarchy ?? true;
        Apply(parentActive);
    }

    void Apply(bool parentActive)
    {
        var now = parentActive && activeSelf && !IsDestroyed;
        if (now != activeInHierarchy)
        {
            activeInHierarchy = now;
            // Indexed because Awake or OnEnable may add components, which would break a foreach.
            // One added that way is refreshed by AddComponent and met again here, where its flags
            // make the second refresh do nothing.
            for (var i = 0; i < components.Count; i++) RefreshComponent(components[i]);
        }
        var list = Transform.ChildList;
        for (var i = 0; i < list.Count; i++) list[i].GameObject.Apply(now);
    }

    /// <summary>Brings one component's Awake/OnEnable/OnDisable in line with its object's state.</summary>
    internal void RefreshComponent(Component c)
    {
        if (c.Destroyed) return;
        if (activeInHierarchy && !c.Awoken)
        {
            // Set before the call, so a refresh triggered from inside Awake cannot run it twice.
            // Awake runs even when the component itself is disabled.
            c.Awoken = true;
            c.Awake();
        }
        // Worked out after Awake, so a component that turns itself off there gets no OnEnable.
        var shouldBeEnabled = activeInHierarchy && c.Enabled && c.Awoken;
        if (shouldBeEnabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            c.OnEnable();
        }
        else if (!shouldBeEnabled && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            c.OnDisable();
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        // Children go first, and backwards, because each one removes itself from this child list:
        // with three, the order is 2, 1, 0 and no index shifts under the loop.
        for (var i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).GameObject.DestroyNow();
        activeInHierarchy = false;
        foreach (var c in components)
        {
            if (c.EnabledCalled) { c.EnabledCalled = false; c.OnDisable(); }
        }
        // A second pass, so OnDisable has run on the enabled components before the first
        // OnDestroy. A component that never awoke gets no OnDestroy but is still marked.
        foreach (var c in components)
        {
            if (c.Awoken) c.OnDestroy();
            c.Destroyed = true;
        }
        Scene.Unregister(components);
        IsDestroyed = true;
        if (Transform.Parent != null) Transform.Parent.ChildList.Remove(Transform);
        else Scene.RemoveRoot(this);
    }

    internal void DestroyComponentNow(Component c)
    {
        if (c.Destroyed) return;
        if (c.EnabledCalled) { c.EnabledCalled = false; c.OnDisable(); }
        if (c.Awoken) c.OnDestroy();
        c.Destroyed = true;
        components.Remove(c);
        // Lookups cached against the old version are now stale and must be made again.
        ComponentsVersion++;
        Scene.Unregister(c);
    }

    // ---- Class-wide operations, named as the game's code expects ----

    /// <summary>Destroys the object (and everything below it) at the end of the frame.</summary>
    public static void Destroy(GameObject? target)
    {
        if (target == null || target.IsDestroyed || target.DestroyPending) return;
        target.DestroyPending = true;
        GameLoop.QueueDestroy(target);
    }

    public static void Destroy(Component? target)
    {
        // Components have no pending flag, so one may be queued twice; FlushDestroys skips it the
        // second time because it is already Destroyed.
        if (target == null || target.Destroyed) return;
        GameLoop.QueueDestroy(target);
    }

    /// <summary>Keeps the object (a root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        // Only a root can be listed in the persistent scene, so a child is detached from its
        // parent first.
        if (target.Transform.Parent != null) target.Transform.SetParent(null, true);
        target.MoveToScene(SceneManager.PersistentScene);
        SceneManager.PersistentScene.AddRoot(target);
    }

    /// <summary>Builds a new copy of a template.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) => template.Create(parent);

    public static GameObject Instantiate(Template template, Vector3 position, Transform? parent = null)
    {
        var go = template.Create(parent);
        // Set once Create has returned, so callbacks that run during creation do not see this
        // position yet.
        go.Transform.Position = position;
        return go;
    }

    /// <summary>The first active object with this name in the loaded scenes.</summary>
    public static GameObject? Find(string name) => SceneManager.FindObject(go => go.Name == name);
    public static GameObject? FindWithTag(string tag) => SceneManager.FindObject(go => go.Tag == tag);

    public override string ToString() => $"GameObject {Name}";
}
