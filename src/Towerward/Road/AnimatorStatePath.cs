
namespace Towerward.Road;

/// <summary>
/// A state named with its layer in front ("Base Layer.Tower_01"), resolved once into a layer index and the
/// state's own name so that showing it each ground frame costs no string work.
/// </summary>
public readonly struct AnimatorStatePath
{
    public AnimatorStatePath(int layer, string state)
    {
        Layer = layer;
        State = state;
    }

    public int Layer { get; }
    public string State { get; }
    public bool IsValid => State != null;

    /// <summary>
    /// Finds the layer whose name prefixes the path; a bare state name means the first layer. Returns an
    /// invalid path (and logs) when the animator has no such state.
    /// </summary>
    public static AnimatorStatePath Resolve(Animator? animator, string path)
    {
        var controller = animator?.Controller;
        if (controller == null)
        {
            Log.Warning($"No animator to show '{path}'.");
            return default;
        }
        for (var i = 0; i < controller.Layers.Count; i++)
        {
            var layer = controller.Layers[i];
            var prefix = layer.Name + ".";
            if (path.StartsWith(prefix, StringComparison.Ordinal) && layer.FindState(path[prefix.Length..]) is { } s)
                return new AnimatorStatePath(i, s.Name);
        }
        if (controller.Layers.Count > 0 && controller.Layers[0].FindState(path) is { } bare)
            return new AnimatorStatePath(0, bare.Name);
        Log.Warning($"Animator on {animator!.Name} has no state '{path}'.");
        return default;
    }

    /// <summary>Shows the state at a normalized time (the animator's speed decides whether it plays on).</summary>
    public void Play(Animator? animator, float normalizedTime)
    {
        if (IsValid && animator.Alive()) animator.Play(State, Layer, normalizedTime);
    }
}
