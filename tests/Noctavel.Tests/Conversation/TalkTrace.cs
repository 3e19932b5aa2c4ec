namespace Noctavel.Tests.Conversation;

/// <summary>The conversations a scene's bubbles were handed, read from the runtime's trace.</summary>
internal static class TalkTrace
{
    /// <summary>Every conversation handed to <see cref="FukidashiManager.Talk(TalkData)"/> so far, in order, refused ones included.</summary>
    public static List<TalkData> TalksStarted(this FukidashiManager manager) =>
        manager.Runtime.Trace.Entries
            .Where(e => e.Kind == TraceKind.Talk && e.Where == manager.Name)
            .Select(e => e.Subject as TalkData)
            .ToList();
}
