namespace Noctavel.Platform;

/// <summary>A clip: how long a state plays, whether it loops, and the events it fires at set times.</summary>
public sealed class Clip
{
    private readonly List<ClipEvent> events = new();

    public Clip(float duration, bool loop = false)
    {
        Duration = Math.Max(0f, duration);
        Loop = loop;
    }

    /// <summary>A state that just holds (no duration, looping).</summary>
    public static Clip Hold => new(0f, loop: true);

    public float Duration { get; }

    public bool Loop { get; }

    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>At <paramref name="time"/> seconds into the clip, calls the public method of that name on every component of the object.</summary>
    public Clip On(float time, string method)
    {
        events.Add(new ClipEvent(time, method, null));
        return this;
    }

    /// <summary>At <paramref name="time"/> seconds into the clip, runs <paramref name="action"/>; <paramref name="name"/> is what the trace shows.</summary>
    public Clip On(float time, string name, Action<Animator> action)
    {
        events.Add(new ClipEvent(time, name, action));
        return this;
    }

    /// <summary>At the clip's end.</summary>
    public Clip AtEnd(string method) => On(Duration, method);
}

public sealed record ClipEvent(float Time, string Name, Action<Animator> Action);

/// <summary>A move from one state to another: on a parameter condition, at the clip's end, or both.</summary>
public sealed class AnimTransition
{
    public string From { get; init; }

    public string To { get; init; }

    public Func<Animator, bool> Condition { get; init; }

    /// <summary>Waits for the end of the source state's clip.</summary>
    public bool AtClipEnd { get; init; }

    /// <summary>Triggers the condition reads, reset when the transition is taken.</summary>
    public string[] ConsumesTriggers { get; init; } = Array.Empty<string>();
}

/// <summary>A declared state machine: states with clips, and transitions between them.</summary>
public sealed class AnimatorController
{
    public const string AnyState = "*";

    private readonly Dictionary<string, Clip> states = new();
    private readonly List<AnimTransition> transitions = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public string DefaultState { get; private set; }

    public IReadOnlyDictionary<string, Clip> States => states;

    public IReadOnlyList<AnimTransition> Transitions => transitions;

    /// <summary>Declares a state; the first one declared is the default.</summary>
    public AnimatorController State(string name, Clip clip)
    {
        states[name] = clip;
        DefaultState ??= name;
        return this;
    }

    public AnimatorController Default(string name)
    {
        DefaultState = name;
        return this;
    }

    /// <summary>From → to when the condition holds (from "*": any state other than the target).</summary>
    public AnimatorController When(string from, string to, Func<Animator, bool> condition)
    {
        transitions.Add(new AnimTransition { From = from, To = to, Condition = condition });
        return this;
    }

    /// <summary>From → to when the trigger is set; the trigger is consumed.</summary>
    public AnimatorController OnTrigger(string from, string to, string trigger)
    {
        transitions.Add(new AnimTransition { From = from, To = to, Condition = a => a.GetTrigger(trigger), ConsumesTriggers = new[] { trigger } });
        return this;
    }

    /// <summary>From → to once the source clip has played to its end (and the condition holds, when given).</summary>
    public AnimatorController AtEnd(string from, string to, Func<Animator, bool> condition = null)
    {
        transitions.Add(new AnimTransition { From = from, To = to, AtClipEnd = true, Condition = condition });
        return this;
    }
}
