namespace Noctavel.Platform;

/// <summary>
/// Delayed calls: after t seconds of game time run an action once. They are never cancelled, but a
/// call whose owner object has been destroyed is dropped, as a coroutine dies with its object.
/// </summary>
public sealed class Scheduler
{
    private readonly List<Entry> pending = new();
    private long sequence;

    private sealed record Entry(double Due, long Order, Action Action, SceneObject Owner);

    public int PendingCount => pending.Count;

    public void After(double now, float seconds, Action action, SceneObject owner)
    {
        if (action == null)
        {
            return;
        }
        pending.Add(new Entry(now + Math.Max(0f, seconds), sequence++, action, owner));
    }

    /// <summary>Runs every call due by <paramref name="now"/>, in due order; calls added meanwhile wait for a later frame unless already due.</summary>
    public void RunDue(double now)
    {
        while (true)
        {
            Entry next = null;
            foreach (var e in pending)
            {
                if (e.Due <= now + 1e-9 && (next == null || e.Due < next.Due || (e.Due == next.Due && e.Order < next.Order)))
                {
                    next = e;
                }
            }
            if (next == null)
            {
                return;
            }
            pending.Remove(next);
            if (next.Owner != null && next.Owner.IsDestroyed)
            {
                continue;
            }
            next.Action();
        }
    }

    /// <summary>Drops the calls whose owners belong to a scene being thrown away.</summary>
    public void DropOwnedBy(Func<SceneObject, bool> predicate) =>
        pending.RemoveAll(e => e.Owner != null && predicate(e.Owner));
}
