using System.Reflection;

namespace Noctavel.Platform;

/// <summary>
/// The animation state of one object: named bool, int, float and trigger parameters that the logic
/// writes and drawers read, and an optional declared state machine whose clips fire events into the
/// object's components from game time. A drawer reads <see cref="CurrentState"/> and
/// <see cref="NormalizedTime"/>; it never fires anything.
/// </summary>
public sealed class Animator : Component
{
    private static readonly Dictionary<(Type, string), Action<Component>> methodCache = new();

    private readonly Dictionary<string, bool> bools = new();
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, float> floats = new();
    private readonly HashSet<string> triggers = new();
    private AnimatorController controller;
    private float previousTime = -1f;

    public AnimatorController Controller
    {
        get => controller;
        set
        {
            controller = value;
            if (controller?.DefaultState != null)
            {
                Enter(controller.DefaultState);
            }
        }
    }

    /// <summary>Playback rate of the clips (1 is normal).</summary>
    public float Speed { get; set; } = 1f;

    public string CurrentState { get; private set; }

    /// <summary>Seconds played in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>0 to 1 through the current clip (loops wrap; a clip of no duration is at 1).</summary>
    public float NormalizedTime
    {
        get
        {
            var clip = CurrentClip;
            if (clip == null || clip.Duration <= 0)
            {
                return 1f;
            }
            float t = StateTime / clip.Duration;
            return clip.Loop ? t - MathF.Floor(t) : Math.Min(1f, t);
        }
    }

    public Clip CurrentClip => CurrentState != null && controller != null && controller.States.TryGetValue(CurrentState, out var c) ? c : null;

    public IReadOnlyDictionary<string, bool> Bools => bools;

    public IReadOnlyDictionary<string, int> Ints => ints;

    public IReadOnlyDictionary<string, float> Floats => floats;

    public bool IsInState(string state) => CurrentState == state;

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    public void SetInteger(string name, int value) => ints[name] = value;

    public int GetInteger(string name) => ints.TryGetValue(name, out var v) ? v : 0;

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool GetTrigger(string name) => triggers.Contains(name);

    public bool HasParameter(string name) => bools.ContainsKey(name) || ints.ContainsKey(name) || floats.ContainsKey(name) || triggers.Contains(name);

    /// <summary>Jumps to a state and plays it from its start.</summary>
    public void Play(string state)
    {
        if (controller == null || !controller.States.ContainsKey(state))
        {
            Log.Warning($"Animator {Name}: no state {state}");
            return;
        }
        Enter(state);
    }

    private void Enter(string state)
    {
        CurrentState = state;
        StateTime = 0f;
        previousTime = -1f;
    }

    /// <summary>One frame of the state machine: transitions, then the clip advances and fires its events.</summary>
    internal void Advance(float dt)
    {
        if (controller == null || CurrentState == null)
        {
            return;
        }
        // A few hops at most in one frame, so zero-length states chain without looping forever.
        for (int hop = 0; hop < 8; hop++)
        {
            if (!TryTransition(atEnd: false))
            {
                break;
            }
        }
        var clip = CurrentClip;
        if (clip == null)
        {
            return;
        }
        float from = previousTime;
        float to = StateTime + dt * Speed;
        if (!clip.Loop && to >= clip.Duration)
        {
            to = clip.Duration;
            StateTime = to;
            previousTime = to;
            string state = CurrentState;
            Fire(clip, from, to);
            if (CurrentState == state)
            {
                TryTransition(atEnd: true);
            }
            return;
        }
        if (clip.Loop && clip.Duration > 0 && to >= clip.Duration)
        {
            string state = CurrentState;
            Fire(clip, from, clip.Duration);
            if (CurrentState != state)
            {
                return;
            }
            to -= clip.Duration * MathF.Floor(to / clip.Duration);
            from = -1f;
        }
        StateTime = to;
        previousTime = to;
        Fire(clip, from, to);
    }

    private void Fire(Clip clip, float from, float to)
    {
        string state = CurrentState;
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > from && e.Time <= to)
            {
                Runtime.Trace.RecordClipEvent(Name, state, e.Name, Time.FrameCount);
                if (e.Action != null)
                {
                    e.Action(this);
                }
                else
                {
                    SendMessage(e.Name);
                }
                if (CurrentState != state || IsDestroyed)
                {
                    return;
                }
            }
        }
    }

    private bool TryTransition(bool atEnd)
    {
        var transitions = controller.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            bool fromMatches = t.From == CurrentState || (t.From == AnimatorController.AnyState && t.To != CurrentState);
            if (!fromMatches || t.AtClipEnd != atEnd)
            {
                continue;
            }
            if (t.Condition != null && !t.Condition(this))
            {
                continue;
            }
            foreach (var trig in t.ConsumesTriggers)
            {
                triggers.Remove(trig);
            }
            Enter(t.To);
            return true;
        }
        return false;
    }

    /// <summary>Calls the public parameterless method of that name on every component of this object.</summary>
    public void SendMessage(string method)
    {
        // Components added by a call hear only later messages.
        var components = GameObject.ComponentList;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed)
            {
                continue;
            }
            FindMethod(c.GetType(), method)?.Invoke(c);
        }
    }

    // A clip's events call by name: each (type, name) is looked up once and called through a delegate, which,
    // unlike a reflected call, makes no garbage however often a looping clip fires.
    private static Action<Component> FindMethod(Type type, string name)
    {
        lock (methodCache)
        {
            if (!methodCache.TryGetValue((type, name), out var call))
            {
                var m = type.GetMethod(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes);
                call = m == null ? null
                    : m.ReturnType == typeof(void) && !m.DeclaringType.IsValueType
                        ? (Action<Component>)OpenCall.MakeGenericMethod(m.DeclaringType).Invoke(null, new object[] { m })
                        : c => m.Invoke(c, null);
                methodCache[(type, name)] = call;
            }
            return call;
        }
    }

    private static readonly MethodInfo OpenCall = typeof(Animator).GetMethod(nameof(Open), BindingFlags.NonPublic | BindingFlags.Static);

    private static Action<Component> Open<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T>>();
        return c => call(c as T);
    }
}
