namespace Towerward.Engine.Animation;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f);

public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>One test a transition makes on a parameter. If/IfNot read a bool or a trigger.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);

/// <summary>A move from one state to another, taken as soon as every condition holds (and the exit time, if any, is reached).</summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(AnimatorState destination) => Destination = destination;
    public AnimatorState Destination { get; }
    public List<AnimatorCondition> Conditions { get; } = new();
    public bool HasExitTime { get; set; }
    /// <summary>Normalized time (1 = the end of the first pass) after which the transition may be taken.</summary>
    public float ExitTime { get; set; } = 1f;
    /// <summary>For any-state transitions: whether they may restart the state already playing.</summary>
    public bool CanTransitionToSelf { get; set; }
    /// <summary>Normalized time the destination starts at.</summary>
    public float Offset { get; set; }

    // The conditions' parameters as indices, so an animator testing this transition every frame looks no name up.
    // Kept for the controller and the parameter count they were found with; any other animator finds its own.
    internal AnimatorController? IndexedFor;
    internal int IndexedParameterCount;
    internal int[] ConditionIndices = [];
}

public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public float Speed { get; set; } = 1f;
    public List<AnimatorTransition> Transitions { get; } = new();
}

public sealed class AnimatorLayer
{
    public AnimatorLayer(string name) => Name = name;
    public string Name { get; }
    public List<AnimatorState> States { get; } = new();
    public AnimatorState? DefaultState { get; set; }
    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    public AnimatorState? FindState(string name)
    {
        foreach (var s in States) if (s.Name == name) return s;
        return null;
    }
}

/// <summary>The shared definition of a state machine; every <see cref="Animator"/> using it keeps its own state.</summary>
public sealed class AnimatorController
{
    public AnimatorController(string name) => Name = name;
    public string Name { get; }
    public List<AnimatorParameter> Parameters { get; } = new();
    public List<AnimatorLayer> Layers { get; } = new();
}
