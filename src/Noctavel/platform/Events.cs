namespace Noctavel.Platform;

/// <summary>An interface operation sent from one object to another, as recorded for tests.</summary>
public readonly record struct SentEvent(string Interface, string Operation, string Receiver, bool Handled, long Frame);

/// <summary>The dispatch of interface operations to a receiver object's components.</summary>
public static class Events
{
    public const string CantHandle = "Cant't Handle Event!";

    public static bool HasReceiver<TInterface>(SceneObject receiver) where TInterface : class =>
        receiver != null && !receiver.IsDestroyed && receiver.GetComponent<TInterface>() != null;

    public static bool Send<TInterface>(Runtime runtime, SceneObject receiver, Action<TInterface> operation, string description = null,
        string unhandledMessage = CantHandle) where TInterface : class =>
        Send<TInterface, Action<TInterface>>(runtime, receiver, operation, static (handler, op) => op(handler), description, unhandledMessage);

    /// <summary>
    /// The same with the operation's argument handed over: a static lambda and its state make no closure, for
    /// events sent every frame.
    /// </summary>
    public static bool Send<TInterface, TState>(Runtime runtime, SceneObject receiver, TState state, Action<TInterface, TState> operation,
        string description = null, string unhandledMessage = CantHandle) where TInterface : class
    {
        // Handlers are the receiver's components as the event is sent: any added meanwhile hear only later events.
        var components = receiver == null || receiver.IsDestroyed ? null : receiver.ComponentList;
        int count = components?.Count ?? 0;
        bool handled = false;
        for (int i = 0; i < count && !handled; i++)
        {
            handled = components[i] is TInterface && !components[i].IsDestroyed;
        }
        if (runtime.Trace.Enabled)
        {
            runtime.Trace.Record(new SentEvent(typeof(TInterface).Name, Describe(description), receiver?.Name, handled, runtime.Time.FrameCount));
        }
        if (!handled)
        {
            runtime.Log.Log(unhandledMessage);
            return false;
        }
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is TInterface handler && !components[i].IsDestroyed)
            {
                operation(handler, state);
            }
        }
        return true;
    }

    // "r => r.Ride_Finished(result)" → "Ride_Finished(result)"
    private static string Describe(string expression)
    {
        if (string.IsNullOrEmpty(expression))
        {
            return "?";
        }
        int arrow = expression.IndexOf("=>", StringComparison.Ordinal);
        var body = arrow >= 0 ? expression[(arrow + 2)..].Trim() : expression.Trim();
        int dot = body.IndexOf('.');
        // Only a dot before the first parenthesis marks a receiver: "Foo(a.b)" stays whole.
        return dot >= 0 && dot < body.IndexOf('(') ? body[(dot + 1)..] : body;
    }
}
