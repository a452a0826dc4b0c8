
/*
 * Gathers parameters, layers, states and transitions into one AnimatorController, which Build
 * checks and hands out. The calls share a current layer: states and transitions go on the one
 * opened last, and state names are looked up only there. A state must therefore be written before
 * a transition names it, while parameters may come at any point before Build. The static condition
 * makers are meant for the transition calls, usually through a static using.
 */
namespace Towerward.Content.Clips;

/// <summary>
/// Writes a state machine as a chain of calls. States go on the current layer ("Base Layer" unless another
/// is opened); the first state of a layer is where it starts.
/// <c>ControllerBuilder.Named("Camera").Trigger("Shake").State("Idle").State("Shake", clip)
/// .AnyState("Shake", ControllerBuilder.If("Shake")).TransitionAfter("Shake", "Idle", 1f).Build()</c>
/// </summary>
public sealed class ControllerBuilder
{
    public const string BaseLayer = "Base Layer";

    /// <summary>
    /// Filled from the first call on, and the very object Build returns; calls on the builder after
    /// Build would still change it.
    /// </summary>
    readonly AnimatorController controller;
    /// <summary>
    /// Null until a layer is opened by name or the first state asks for one.
    /// </summary>
    AnimatorLayer? layer;

    ControllerBuilder(string name) => controller = new AnimatorController(name);

    public static ControllerBuilder Named(string name) => new(name);

    public ControllerBuilder Float(string name, float defaultValue = 0f) => Parameter(name, AnimatorParameterType.Float, defaultValue);
    public ControllerBuilder Int(string name, int defaultValue = 0) => Parameter(name, AnimatorParameterType.Int, defaultValue);
    public ControllerBuilder Bool(string name, bool defaultValue = false) => Parameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);
    public ControllerBuilder Trigger(string name) => Parameter(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>
    /// Every default is kept as a float, so a Bool that starts true is stored as 1. Names are
    /// unique across the types: an Int and a Trigger cannot share one.
    /// </summary>
    ControllerBuilder Parameter(string name, AnimatorParameterType type, float value)
    {
        if (controller.Parameters.Any(p => p.Name == name)) throw new ArgumentException($"Controller '{controller.Name}' already has a parameter '{name}'.");
        controller.Parameters.Add(new AnimatorParameter(name, type, value));
        return this;
    }

    /// <summary>Opens another layer; the states that follow go on it.</summary>
    public ControllerBuilder Layer(string name)
    {
        // There is no way back to an earlier layer, so its states and transitions must be complete
        // before the next one is opened.
        layer = new AnimatorLayer(name);
        controller.Layers.Add(layer);
        return this;
    }

    public ControllerBuilder State(string name, AnimationClip? clip = null, float speed = 1f)
    {
        var l = CurrentLayer();
        if (l.FindState(name) != null) throw new ArgumentException($"Layer '{l.Name}' already has a state '{name}'.");
        var state = new AnimatorState(name, clip) { Speed = speed };
        l.States.Add(state);
        // Only the first state gets in here; later ones find the default already set.
        l.DefaultState ??= state;
        return this;
    }

    /// <summary>Makes a state of the current layer the one it starts in.</summary>
    public ControllerBuilder Default(string state)
    {
        CurrentLayer().DefaultState = Find(state);
        return this;
    }

    /// <summary>Taken as soon as every condition holds.</summary>
    public ControllerBuilder Transition(string from, string to, params AnimatorCondition[] when) =>
        Add(Find(from).Transitions, new AnimatorTransition(Find(to)), when);

    /// <summary>Taken once the source has played to <paramref name="exitTime"/> (1 = its end) and every condition holds.</summary>
    public ControllerBuilder TransitionAfter(string from, string to, float exitTime, params AnimatorCondition[] when) =>
        Add(Find(from).Transitions, new AnimatorTransition(Find(to)) { HasExitTime = true, ExitTime = exitTime }, when);

    /// <summary>Taken from whatever state plays, when every condition holds.</summary>
    public ControllerBuilder AnyState(string to, params AnimatorCondition[] when) =>
        Add(CurrentLayer().AnyStateTransitions, new AnimatorTransition(Find(to)) { CanTransitionToSelf = true }, when);

    /// <summary>
    /// Catches misspelt parameter names, which the transition calls accept unchecked. The any-state
    /// transitions are tested along with those of each state, and the first unknown name throws.
    /// </summary>
    public AnimatorController Build()
    {
        if (controller.Layers.Count == 0) throw new InvalidOperationException($"Controller '{controller.Name}' has no states.");
        foreach (var l in controller.Layers)
            foreach (var s in l.States)
                foreach (var t in s.Transitions.Concat(l.AnyStateTransitions))
                    foreach (var c in t.Conditions)
                        if (controller.Parameters.All(p => p.Name != c.Parameter))
                            throw new InvalidOperationException($"Controller '{controller.Name}': a transition tests the unknown parameter '{c.Parameter}'.");
        return controller;
    }

    // ---- Conditions ----

    public static AnimatorCondition If(string parameter) => new(parameter, ConditionMode.If);
    public static AnimatorCondition IfNot(string parameter) => new(parameter, ConditionMode.IfNot);
    public static AnimatorCondition Greater(string parameter, float threshold) => new(parameter, ConditionMode.Greater, threshold);
    public static AnimatorCondition Less(string parameter, float threshold) => new(parameter, ConditionMode.Less, threshold);
    /// <summary>
    /// Int parameters are compared through this float as well, which is why callers cast enum
    /// values to int first.
    /// </summary>
    public static AnimatorCondition EqualTo(string parameter, float value) => new(parameter, ConditionMode.Equals, value);
    public static AnimatorCondition NotEqualTo(string parameter, float value) => new(parameter, ConditionMode.NotEqual, value);

    ControllerBuilder Add(List<AnimatorTransition> list, AnimatorTransition transition, AnimatorCondition[] when)
    {
        // With no conditions the list stays empty, so a TransitionAfter written that way waits for
        // its exit time alone.
        transition.Conditions.AddRange(when);
        list.Add(transition);
        return this;
    }

    AnimatorLayer CurrentLayer()
    {
        // Opens the base layer only on demand: a builder that begins with Layer("Wave") never gets
        // one.
        if (layer == null) Layer(BaseLayer);
        return layer!;
    }

    /// <summary>
    /// The message can read the layer's name because CurrentLayer has already run and set it.
    /// </summary>
    AnimatorState Find(string name) =>
        CurrentLayer().FindState(name) ?? throw new ArgumentException($"Controller '{controller.Name}' has no state '{name}' on layer '{layer!.Name}'.");
}
