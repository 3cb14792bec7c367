namespace Engine;

/// <summary>What an animator state plays: sampled with the time since the state was entered.</summary>
public interface IAnimatorClip
{
    float Length { get; }

    void Sample(Animator animator, float time);
}

/// <summary>A clip that shows sprite frames on one renderer at a fixed rate.</summary>
public sealed class SpriteFramesClip(SpriteRenderer target, Sprite[] frames, float framesPerSecond) : IAnimatorClip
{
    public float Length => frames.Length / framesPerSecond;

    public void Sample(Animator animator, float time)
    {
        if (frames.Length == 0) return;
        var index = (int)(time * framesPerSecond) % frames.Length;
        target.sprite = frames[index];
    }
}

/// <summary>A clip that poses parts through a callback.</summary>
public sealed class PoseClip(float length, Action<float> pose) : IAnimatorClip
{
    public float Length => length;

    public void Sample(Animator animator, float time) => pose(time);
}

/// <summary>
/// A small state machine of clips. Named triggers select transitions (from one state, or from any
/// state); a state that does not loop can hand over to a next state when its clip ends.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, State> states = new();
    private List<Transition> transitions = new();
    private HashSet<string> triggers = new();
    private State? current;

    public bool enabled { get; set; } = true;
    public float speed { get; set; } = 1f;

    public string? currentStateName => current?.Name;

    /// <summary>Seconds since the current state was entered.</summary>
    public float stateTime { get; private set; }

    public void AddState(string stateName, IAnimatorClip clip, bool loop = true, string? next = null)
    {
        states[stateName] = new State(stateName, clip, loop, next);
        if (current is null) Enter(states[stateName]);
    }

    /// <summary>Adds a transition on a trigger; <paramref name="from"/> null means from any state.</summary>
    public void AddTransition(string? from, string trigger, string to) => transitions.Add(new Transition(from, trigger, to));

    public bool HasState(string stateName) => states.ContainsKey(stateName);

    public void SetTrigger(string trigger)
    {
        triggers.Add(trigger);
        ApplyTriggers();
    }

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    public bool IsTriggerSet(string trigger) => triggers.Contains(trigger);

    public void Play(string stateName)
    {
        if (states.TryGetValue(stateName, out var state)) Enter(state);
        else Debug.LogWarning($"Animator on {name}: no state {stateName}");
    }

    internal void Step(float deltaTime)
    {
        if (!enabled || current is null) return;
        ApplyTriggers();
        stateTime += deltaTime * speed;
        var state = current;
        if (!state.Loop && stateTime >= state.Clip.Length)
        {
            state.Clip.Sample(this, state.Clip.Length);
            if (state.Next is not null && states.TryGetValue(state.Next, out var next)) Enter(next);
            return;
        }
        var time = state.Loop && state.Clip.Length > 0 ? stateTime % state.Clip.Length : stateTime;
        state.Clip.Sample(this, time);
    }

    private void ApplyTriggers()
    {
        if (triggers.Count == 0) return;
        foreach (var transition in transitions)
        {
            if (!triggers.Contains(transition.Trigger)) continue;
            if (transition.From is not null && transition.From != current?.Name) continue;
            if (!states.TryGetValue(transition.To, out var target)) continue;
            triggers.Remove(transition.Trigger);
            Enter(target);
            return;
        }
    }

    private void Enter(State state)
    {
        current = state;
        stateTime = 0f;
        state.Clip.Sample(this, 0f);
    }

    internal override void ResetAfterCopy()
    {
        states = new Dictionary<string, State>(states);
        transitions = new List<Transition>(transitions);
        triggers = new HashSet<string>();
    }

    private sealed record State(string Name, IAnimatorClip Clip, bool Loop, string? Next);

    private sealed record Transition(string? From, string Trigger, string To);
}
