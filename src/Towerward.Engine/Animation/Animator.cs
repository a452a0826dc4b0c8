using System.Reflection;
using Microsoft.Xna.Framework;

namespace Towerward.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: parameters, the current state of each layer, clip
/// sampling and events. Events call public methods of the same name on the components of this object; each
/// fires once per pass of its clip, in time order, however long the frame was.
/// </summary>
public sealed class Animator : Component
{
    struct LayerState
    {
        public AnimatorState? State;
        /// <summary>Seconds into the state, unbounded (a looping clip runs on).</summary>
        public float Time;
        public bool Entered;
        /// <summary>What each curve of <see cref="BoundClip"/> drives, found once rather than every frame.</summary>
        public AnimationClip? BoundClip;
        public CurveBinding[]? Bindings;
    }

    /// <summary>
    /// A curve's target object and, for sprite and colour curves, the component it sets. The target is found
    /// again once it is destroyed (or while it is missing), the component once it is destroyed or, while there
    /// is none, when the object's components change: the same answers a lookup every frame would give.
    /// </summary>
    struct CurveBinding
    {
        public Transform? Target;
        public Component? Part;
        public GameObject? PartOwner;
        public int PartVersion;
    }

    const int MaxPassesPerFrame = 16;

    AnimatorController? controller;
    float[] values = Array.Empty<float>();
    readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    LayerState[] layers = Array.Empty<LayerState>();
    readonly Dictionary<string, Transform?> pathCache = new(StringComparer.Ordinal);
    readonly Dictionary<AnimationClip, CurveBinding[]> bindingsByClip = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, Action<object?>?> receivers = new(StringComparer.Ordinal);
    int receiverComponentCount = -1;

    /// <summary>Playback speed of every layer (0 holds the pose and fires nothing).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Animations that keep running in slow motion and pauses (menus) use unscaled time.</summary>
    public bool UseUnscaledTime { get; set; }

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            parameterIndex.Clear();
            pathCache.Clear();
            bindingsByClip.Clear();
            if (value == null) { values = Array.Empty<float>(); layers = Array.Empty<LayerState>(); return; }
            values = new float[value.Parameters.Count];
            for (var i = 0; i < value.Parameters.Count; i++)
            {
                parameterIndex[value.Parameters[i].Name] = i;
                values[i] = value.Parameters[i].DefaultValue;
            }
            layers = new LayerState[value.Layers.Count];
            for (var i = 0; i < layers.Length; i++) layers[i] = new LayerState { State = value.Layers[i].DefaultState };
        }
    }

    // ---- Parameters ----

    public bool HasParameter(string name) => parameterIndex.ContainsKey(name);

    public void SetFloat(string name, float value) => Set(name, value);
    public void SetInteger(string name, int value) => Set(name, value);
    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);
    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, 1f);
    public void ResetTrigger(string name) => Set(name, 0f);

    public float GetFloat(string name) => Get(name);
    public int GetInteger(string name) => (int)Get(name);
    public bool GetBool(string name) => Get(name) > 0.5f;

    void Set(string name, float value)
    {
        if (parameterIndex.TryGetValue(name, out var i)) values[i] = value;
        else Log.Warning($"Animator on {Name}: no parameter '{name}'.");
    }

    float Get(string name) => parameterIndex.TryGetValue(name, out var i) ? values[i] : 0f;

    // ---- States ----

    /// <summary>
    /// Plays a state of a layer from <paramref name="normalizedTime"/>. With no time given, a state already
    /// playing carries on and any other starts from its beginning.
    /// </summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = float.NegativeInfinity)
    {
        if (controller == null || (uint)layer >= (uint)layers.Length) return;
        var state = controller.Layers[layer].FindState(stateName);
        if (state == null) { Log.Warning($"Animator on {Name}: no state '{stateName}'."); return; }
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (layers[layer].State == state) return;
            normalizedTime = 0f;
        }
        Enter(layer, state, normalizedTime);
        Sample(layer);
    }

    public string CurrentStateName(int layer = 0) =>
        (uint)layer < (uint)layers.Length ? layers[layer].State?.Name ?? "" : "";

    /// <summary>The name of the clip playing on the layer ("" when none).</summary>
    public string CurrentClipName(int layer = 0) =>
        (uint)layer < (uint)layers.Length ? layers[layer].State?.Clip?.Name ?? "" : "";

    public bool IsInState(string name, int layer = 0) => CurrentStateName(layer) == name;

    /// <summary>1 at the end of the first pass of the clip; keeps growing while a state plays on.</summary>
    public float NormalizedTime(int layer = 0)
    {
        if ((uint)layer >= (uint)layers.Length) return 0f;
        var len = layers[layer].State?.Clip?.Length ?? 0f;
        return len <= 0f ? 1f : layers[layer].Time / len;
    }

    void Enter(int layer, AnimatorState state, float normalizedTime)
    {
        var len = state.Clip?.Length ?? 0f;
        layers[layer].State = state;
        layers[layer].Time = MathF.Max(0f, normalizedTime) * len;
        layers[layer].Entered = true;
        if (len > 0f && normalizedTime <= 0f) FireEvents(state.Clip!, -1f, 0f);
    }

    protected internal override void Start()
    {
        for (var i = 0; i < layers.Length; i++)
        {
            if (!layers[i].Entered && layers[i].State != null) Enter(i, layers[i].State!, 0f);
            Sample(i);
        }
    }

    /// <summary>One frame of animation; the engine calls this between Update and LateUpdate.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (controller == null) return;
        var dt = (UseUnscaledTime ? unscaledDelta : scaledDelta) * Speed;
        for (var i = 0; i < layers.Length; i++)
        {
            if (!layers[i].Entered && layers[i].State != null) Enter(i, layers[i].State!, 0f);
            var state = layers[i].State;
            if (state == null) continue;
            var step = dt * state.Speed;
            if (step > 0f && state.Clip != null) AdvanceClip(i, state, step);
            else if (step > 0f) layers[i].Time += step;
            // Someone may have switched the state from an event; the new one already starts at its own time.
            if (layers[i].State == state) TryTransitions(i);
            Sample(i);
        }
    }

    /// <summary>
    /// The last word before a frame is drawn. Whatever happened after this animator's turn (it was made or woken
    /// up late in the frame, a trigger was set in a LateUpdate or by another animator's event) takes effect now:
    /// a state that is entered shows its first pose in the very frame it was asked for, instead of whatever the
    /// code had put on the object, and time starts running from the next frame.
    /// </summary>
    internal void Settle()
    {
        if (controller == null) return;
        for (var i = 0; i < layers.Length; i++)
        {
            var state = layers[i].State;
            if (state == null) continue;
            var changed = false;
            if (!layers[i].Entered) { Enter(i, state, 0f); changed = true; }
            if (layers[i].State == state && TryTransitions(i)) changed = true;
            if (changed || layers[i].State != state) Sample(i);
        }
    }

    void AdvanceClip(int layer, AnimatorState state, float step)
    {
        var clip = state.Clip!;
        var len = clip.Length;
        var before = layers[layer].Time;
        var after = before + step;
        layers[layer].Time = after;
        if (len <= 0f) return;
        if (!clip.Loop)
        {
            if (before < len) FireEvents(clip, before, MathF.Min(after, len));
            return;
        }
        // Walk pass by pass so that every event of every pass fires, in order.
        var pass = MathF.Floor(before / len);
        var from = before - pass * len;
        var remaining = step;
        for (var n = 0; n < MaxPassesPerFrame && remaining > 0f; n++)
        {
            var to = from + remaining;
            if (to < len)
            {
                FireEvents(clip, from, to);
                return;
            }
            FireEvents(clip, from, len);
            if (layers[layer].State != state) return;
            remaining -= len - from;
            from = 0f;
            // An event placed at 0 belongs to the start of the next pass.
            if (remaining > 0f) FireEvents(clip, -1f, 0f);
        }
    }

    /// <summary>Events with from &lt; time ≤ to.</summary>
    void FireEvents(AnimationClip clip, float from, float to)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            if (e.Time > from && e.Time <= to) Dispatch(e);
        }
    }

    void Dispatch(AnimationEvent e)
    {
        if (receiverComponentCount != GameObject.Components.Count)
        {
            receivers.Clear();
            receiverComponentCount = GameObject.Components.Count;
        }
        if (!receivers.TryGetValue(e.Function, out var call))
        {
            call = Bind(e.Function);
            receivers[e.Function] = call;
            if (call == null) Log.Warning($"Animation event '{e.Function}' on {Name} has no receiver.");
        }
        call?.Invoke(e.Argument);
    }

    /// <summary>
    /// The events of this object's clips that no component of the object would receive, as "clip: function".
    /// A receiver is looked up by name when the event fires, so a misspelt one only shows here or in the log.
    /// </summary>
    public IEnumerable<string> EventsWithoutReceiver()
    {
        if (controller == null) yield break;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var layer in controller.Layers)
            foreach (var state in layer.States)
            {
                if (state.Clip == null) continue;
                foreach (var e in state.Clip.Events)
                    if (seen.Add(state.Clip.Name + ": " + e.Function) && Bind(e.Function) == null)
                        yield return $"{state.Clip.Name}: {e.Function}";
            }
    }

    Action<object?>? Bind(string function)
    {
        Action<object?>? all = null;
        foreach (var c in GameObject.Components)
        {
            if (c == this) continue;
            var methods = c.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance);
            foreach (var m in methods)
            {
                if (m.Name != function || m.ReturnType != typeof(void)) continue;
                var ps = m.GetParameters();
                Action<object?>? call = null;
                if (ps.Length == 0)
                {
                    var d = (Action)m.CreateDelegate(typeof(Action), c);
                    call = _ => d();
                }
                else if (ps.Length == 1 && ps[0].ParameterType == typeof(int))
                {
                    var d = (Action<int>)m.CreateDelegate(typeof(Action<int>), c);
                    call = a => d(a is int i ? i : 0);
                }
                else if (ps.Length == 1 && ps[0].ParameterType == typeof(float))
                {
                    var d = (Action<float>)m.CreateDelegate(typeof(Action<float>), c);
                    call = a => d(a is float f ? f : 0f);
                }
                else if (ps.Length == 1 && ps[0].ParameterType == typeof(string))
                {
                    var d = (Action<string>)m.CreateDelegate(typeof(Action<string>), c);
                    call = a => d(a as string ?? "");
                }
                if (call != null) { all += call; break; }
            }
        }
        return all;
    }

    bool TryTransitions(int layer)
    {
        var def = controller!.Layers[layer];
        var current = layers[layer].State!;
        foreach (var t in def.AnyStateTransitions)
        {
            if (t.Destination == current && !t.CanTransitionToSelf) continue;
            if (Take(layer, t)) return true;
        }
        foreach (var t in current.Transitions)
            if (Take(layer, t)) return true;
        return false;
    }

    bool Take(int layer, AnimatorTransition t)
    {
        if (t.HasExitTime && NormalizedTime(layer) < t.ExitTime) return false;
        var conditions = t.Conditions;
        var indices = ConditionIndices(t);
        for (var k = 0; k < conditions.Count; k++)
            if (!Holds(conditions[k], indices[k])) return false;
        for (var k = 0; k < conditions.Count; k++)
        {
            var i = indices[k];
            if (i >= 0 && controller!.Parameters[i].Type == AnimatorParameterType.Trigger) values[i] = 0f;
        }
        Enter(layer, t.Destination, t.Offset);
        return true;
    }

    int[] ConditionIndices(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        if (t.IndexedFor == controller && t.IndexedParameterCount == parameterIndex.Count && t.ConditionIndices.Length == conditions.Count)
            return t.ConditionIndices;
        var indices = new int[conditions.Count];
        for (var k = 0; k < indices.Length; k++)
            indices[k] = parameterIndex.TryGetValue(conditions[k].Parameter, out var i) ? i : -1;
        t.IndexedFor = controller;
        t.IndexedParameterCount = parameterIndex.Count;
        t.ConditionIndices = indices;
        return indices;
    }

    bool Holds(AnimatorCondition c, int i)
    {
        if (i < 0) return false;
        var v = values[i];
        return c.Mode switch
        {
            ConditionMode.If => v > 0.5f,
            ConditionMode.IfNot => v <= 0.5f,
            ConditionMode.Greater => v > c.Threshold,
            ConditionMode.Less => v < c.Threshold,
            ConditionMode.Equals => MathF.Abs(v - c.Threshold) < 0.0001f,
            ConditionMode.NotEqual => MathF.Abs(v - c.Threshold) >= 0.0001f,
            _ => false,
        };
    }

    // ---- Sampling ----

    void Sample(int layer)
    {
        var state = layers[layer].State;
        var clip = state?.Clip;
        if (clip == null) return;
        var time = layers[layer].Time;
        var len = clip.Length;
        var local = len <= 0f ? 0f : clip.Loop ? time - MathF.Floor(time / len) * len : MathF.Min(time, len);
        var curves = clip.Curves;
        var bindings = layers[layer].Bindings;
        if (layers[layer].BoundClip != clip || bindings == null)
        {
            // Kept per clip, so going back and forth between states (a battle does, all the time) finds its own.
            if (!bindingsByClip.TryGetValue(clip, out bindings))
                bindingsByClip[clip] = bindings = new CurveBinding[curves.Length];
            layers[layer].BoundClip = clip;
            layers[layer].Bindings = bindings;
        }
        for (var i = 0; i < curves.Length; i++) Apply(curves[i], ref bindings[i], local);
    }

    void Apply(AnimationCurve curve, ref CurveBinding binding, float time)
    {
        var target = binding.Target;
        if (target == null || target.GameObject.IsDestroyed)
        {
            target = binding.Target = Resolve(curve.Path);
            if (target == null) return;
        }
        var v = curve.Evaluate(time);
        switch (curve.Property)
        {
            case CurveProperty.PositionX: { var p = target.LocalPosition; p.X = v; target.LocalPosition = p; break; }
            case CurveProperty.PositionY: { var p = target.LocalPosition; p.Y = v; target.LocalPosition = p; break; }
            case CurveProperty.PositionZ: { var p = target.LocalPosition; p.Z = v; target.LocalPosition = p; break; }
            case CurveProperty.ScaleX: { var s = target.LocalScale; s.X = v; target.LocalScale = s; break; }
            case CurveProperty.ScaleY: { var s = target.LocalScale; s.Y = v; target.LocalScale = s; break; }
            case CurveProperty.Rotation: target.LocalRotation = v; break;
            case CurveProperty.Active: target.GameObject.SetActive(v > 0.5f); break;
            case CurveProperty.SpriteFrame:
            {
                var holder = Part<ISpriteHolder>(ref binding, target.GameObject);
                var frames = curve.Frames!;
                if (holder != null) holder.Sprite = frames[Math.Clamp((int)v, 0, frames.Length - 1)];
                break;
            }
            default:
            {
                var colorable = Part<IColorable>(ref binding, target.GameObject);
                if (colorable == null) break;
                var c = colorable.Color;
                var b = (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
                c = curve.Property switch
                {
                    CurveProperty.ColorR => new Color(b, c.G, c.B, c.A),
                    CurveProperty.ColorG => new Color(c.R, b, c.B, c.A),
                    CurveProperty.ColorB => new Color(c.R, c.G, b, c.A),
                    _ => new Color(c.R, c.G, c.B, b),
                };
                colorable.Color = c;
                break;
            }
        }
    }

    /// <summary>
    /// The object's first live component of the kind, as <see cref="GameObject.GetComponent{T}"/> finds it: one
    /// found stays the first until it is destroyed (components are only ever added after it); none found is
    /// looked for again once the object's components change.
    /// </summary>
    static T? Part<T>(ref CurveBinding binding, GameObject owner) where T : class
    {
        if (binding.PartOwner == owner)
        {
            if (binding.Part is { Destroyed: false } kept) return kept as T;
            if (binding.Part == null && binding.PartVersion == owner.ComponentsVersion) return null;
        }
        var found = owner.GetComponent<T>();
        binding.PartOwner = owner;
        binding.Part = found as Component;
        binding.PartVersion = owner.ComponentsVersion;
        return found;
    }

    Transform? Resolve(string path)
    {
        if (path.Length == 0) return Transform;
        if (pathCache.TryGetValue(path, out var t) && t != null && !t.GameObject.IsDestroyed) return t;
        t = Transform.Find(path);
        pathCache[path] = t;
        return t;
    }
}
