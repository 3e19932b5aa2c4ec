/*
 * Delivers an interface call to the components of one object that implement it, and leaves a trace
 * record whether or not there were any. Send gathers the handlers, records the event with a
 * readable operation text, then calls each handler in turn.
 */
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
        string unhandledMessage = CantHandle) where TInterface : class
    {
        // A null or destroyed receiver yields an empty list, so it ends like an object without
        // handlers: recorded as unhandled, logged, false returned.
        var handlers = receiver == null || receiver.IsDestroyed ? new List<TInterface>() : receiver.GetComponents<TInterface>();
        // Recording before the calls keeps the trace in sending order when a handler sends further
        // events.
        runtime.Trace.Record(new SentEvent(typeof(TInterface).Name, Describe(description), receiver?.Name, handlers.Count > 0, runtime.Time.FrameCount));
        if (handlers.Count == 0)
        {
            runtime.Log.Log(unhandledMessage);
            return false;
        }
        foreach (var handler in handlers)
        {
            operation(handler);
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
