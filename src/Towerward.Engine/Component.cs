using System.Diagnostics.CodeAnalysis;
namespace Towerward.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Override the lifecycle methods you need:
/// Awake when the object first becomes active, OnEnable/OnDisable as it turns on and off, Start before the
/// first Update, Update every frame, LateUpdate after every Update, OnDestroy when it goes away.
/// Inactive objects and disabled components receive no calls.
/// </summary>
public abstract class Component
{
    GameObject? gameObject;
    bool enabled = true;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => GameObject.Transform;
    public string Name => gameObject?.Name ?? "";

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool Destroyed;
    internal int CreationIndex;

    /// <summary>True until the component or its object is destroyed (the end of the frame after Destroy).</summary>
    public bool IsAlive => !Destroyed && gameObject != null;

    /// <summary>A component that is switched off keeps its state but gets no Update calls.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            gameObject?.RefreshComponent(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !Destroyed && gameObject is { ActiveInHierarchy: true };

    internal void Attach(GameObject owner) => gameObject = owner;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => gameObject?.GetComponent<T>();

    public override string ToString() => $"{GetType().Name} on {Name}";
}

public static class ComponentExtensions
{
    /// <summary>Stands in for a null test: false for null and for anything destroyed.</summary>
    public static bool Alive([NotNullWhen(true)] this Component? component) => component != null && component.IsAlive;
    public static bool Alive([NotNullWhen(true)] this GameObject? gameObject) => gameObject != null && !gameObject.IsDestroyed;
    public static bool Alive([NotNullWhen(true)] this Transform? transform) => transform != null && !transform.GameObject.IsDestroyed;
}
