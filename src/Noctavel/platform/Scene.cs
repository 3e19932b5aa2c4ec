/*
 * Keeps a scene's root objects and takes each component through waking, enabling, starting and
 * destruction. SceneObject reports added components and changes of activity; TryWake then calls
 * Awake and OnEnable and queues the component for Start. Runtime.Step drives the rest: RunStarts
 * empties the start queue, ForEachLive makes the per-frame calls, and FlushDestroyed carries out
 * the destruction that MarkDestroy queued. Flags on the component (Awoken, EnabledCalled, Started)
 * keep these calls in order and stop them from repeating.
 */
namespace Noctavel.Platform;

/// <summary>
/// The object tree of one loaded scene and the bookkeeping of its components' lifecycle.
/// Objects built inside <see cref="Constructing"/> wake together when the scope closes, as a
/// template's whole tree exists before any of its components wakes.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();
    private readonly List<Component> all = new();
    /// <summary>
    /// Enabled components whose Start is still due. One may be listed twice after being switched
    /// off and on; RunStarts checks Started for that reason.
    /// </summary>
    private readonly List<Component> pendingStart = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> pendingAwake = new();
    /// <summary>
    /// Number of open Constructing scopes; waking is deferred while it is above zero.
    /// </summary>
    private int constructionDepth;

    internal Scene(Runtime runtime, string name, bool persistent = false)
    {
        Runtime = runtime;
        Name = name;
        IsPersistent = persistent;
    }

    public Runtime Runtime { get; }

    public string Name { get; }

    /// <summary>The scene that survives reloads (the store and the tuning object live there).</summary>
    public bool IsPersistent { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Every live component of the scene, in creation order.</summary>
    public IReadOnlyList<Component> AllComponents => all;

    public SceneObject CreateObject(string name, SceneObject parent = null)
    {
        if (parent != null)
        {
            // The child joins its parent's scene, which need not be this one, and is not listed
            // among the roots.
            var child = new SceneObject(parent.Scene, name);
            child.AttachTo(parent);
            return child;
        }
        var obj = new SceneObject(this, name);
        roots.Add(obj);
        return obj;
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!roots.Contains(obj))
        {
            roots.Add(obj);
        }
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    /// <summary>Defers waking until the returned scope is disposed.</summary>
    public IDisposable Constructing()
    {
        constructionDepth++;
        return new Scope(this);
    }

    private sealed class Scope : IDisposable
    {
        private Scene scene;

        public Scope(Scene scene) => this.scene = scene;

        public void Dispose()
        {
            if (scene == null)
            {
                return;
            }
            var s = scene;
            // Cleared so that a second Dispose cannot lower the depth twice.
            scene = null;
            s.constructionDepth--;
            // Only the outermost scope wakes: with two nested scopes, closing the inner one leaves
            // the depth at 1 and nothing happens yet.
            if (s.constructionDepth == 0)
            {
                s.WakePending();
            }
        }
    }

    internal void OnComponentAdded(Component c)
    {
        all.Add(c);
        if (constructionDepth > 0)
        {
            pendingAwake.Add(c);
            return;
        }
        TryWake(c);
    }

    private void WakePending()
    {
        // Works on a copy, because Awake may open a scope of its own and fill pendingAwake again.
        var list = pendingAwake.ToList();
        pendingAwake.Clear();
        foreach (var c in list)
        {
            TryWake(c);
        }
    }

    private void TryWake(Component c)
    {
        // A component on an inactive object stays asleep; OnActivityMaybeChanged brings it back
        // here when the object becomes active.
        if (c.IsDestroyed || c.GameObject.IsDestroyed || !c.GameObject.ActiveInHierarchy)
        {
            return;
        }
        // Awake runs even when the component itself is disabled. The flag is set first so that a
        // nested call cannot repeat it.
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.Awake();
        }
        // Everything is checked again because Awake may have disabled, deactivated or destroyed
        // the component. EnabledCalled pairs each OnEnable with one later OnDisable.
        if (c.Enabled && !c.EnabledCalled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
        {
            c.EnabledCalled = true;
            c.OnEnable();
            if (!c.Started)
            {
                pendingStart.Add(c);
            }
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (c.Enabled)
        {
            // Inside a scope nothing is done here: a component added in that scope already waits
            // in pendingAwake.
            if (constructionDepth == 0)
            {
                TryWake(c);
            }
        }
        else if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            c.OnDisable();
        }
    }

    /// <summary>
    /// The caller must read wasActive before making its change. If the object's effective state is
    /// the same afterwards, as when a child is switched under an inactive parent, no callbacks run.
    /// </summary>
    internal void OnActivityMaybeChanged(SceneObject obj, bool wasActive)
    {
        bool nowActive = obj.ActiveInHierarchy;
        if (wasActive == nowActive)
        {
            return;
        }
        foreach (var c in SubtreeComponents(obj))
        {
            if (nowActive)
            {
                if (constructionDepth > 0)
                {
                    // A component added earlier in the scope is already listed, and must not be
                    // listed twice.
                    if (!pendingAwake.Contains(c))
                    {
                        pendingAwake.Add(c);
                    }
                }
                else
                {
                    // TryWake checks each component's own object, so a descendant that is switched
                    // off itself stays asleep.
                    TryWake(c);
                }
            }
            else if (c.EnabledCalled)
            {
                c.EnabledCalled = false;
                c.OnDisable();
            }
        }
    }

    /// <summary>
    /// Collects parents before children into a separate list, so callbacks may change the tree
    /// while the caller walks the result.
    /// </summary>
    private static List<Component> SubtreeComponents(SceneObject obj)
    {
        var list = new List<Component>();
        void Walk(SceneObject o)
        {
            list.AddRange(o.Components);
            foreach (var ch in o.Children)
            {
                Walk(ch);
            }
        }
        Walk(obj);
        return list;
    }

    internal void MarkDestroy(SceneObject obj)
    {
        // An object is queued once, however often its destruction is asked for.
        if (obj == null || obj.IsMarkedForDestroy || obj.IsDestroyed)
        {
            return;
        }
        obj.IsMarkedForDestroy = true;
        destroyQueue.Add(obj);
    }

    /// <summary>First frame calls for components that became live since the last frame.</summary>
    internal void RunStarts()
    {
        // Start may create components that need starting too. If A's Start adds B, B is queued and
        // starts in the next pass of this same call.
        while (pendingStart.Count > 0)
        {
            var list = pendingStart.ToList();
            pendingStart.Clear();
            foreach (var c in list)
            {
                // One that is switched off by now is dropped here; TryWake queues it again when it
                // is re-enabled, since Started is still false.
                if (!c.Started && c.IsActiveAndEnabled)
                {
                    c.Started = true;
                    c.Start();
                }
            }
        }
    }

    internal void ForEachLive(Action<Component> call)
    {
        // A snapshot: components created during the pass wait for the next frame.
        var snapshot = all.ToArray();
        foreach (var c in snapshot)
        {
            // Checked just before each call, so a component switched off earlier in the pass is
            // skipped.
            if (c.Started && c.IsActiveAndEnabled)
            {
                call(c);
            }
        }
    }

    /// <summary>
    /// Unlike the other overload this does not ask for Started, so a component can be called before
    /// its Start has run.
    /// </summary>
    internal void ForEachLive<T>(Action<T> call) where T : class
    {
        var snapshot = all.ToArray();
        foreach (var c in snapshot)
        {
            if (c is T t && c.IsActiveAndEnabled)
            {
                call(t);
            }
        }
    }

    internal void FlushDestroyed()
    {
        // OnDisable and OnDestroy may mark further objects; the loop handles those in the same
        // frame.
        while (destroyQueue.Count > 0)
        {
            var list = destroyQueue.ToList();
            destroyQueue.Clear();
            foreach (var obj in list)
            {
                DestroyNow(obj);
            }
        }
    }

    private void DestroyNow(SceneObject obj)
    {
        // When a parent and its child are both queued, the parent's turn may already have
        // destroyed the child.
        if (obj.IsDestroyed)
        {
            return;
        }
        foreach (var c in SubtreeComponents(obj))
        {
            if (c.EnabledCalled)
            {
                c.EnabledCalled = false;
                c.OnDisable();
            }
            // A component that never woke gets no OnDestroy, as it had no Awake to undo.
            if (c.Awoken)
            {
                c.OnDestroy();
            }
            c.IsDestroyed = true;
            all.Remove(c);
            pendingStart.Remove(c);
        }
        // Detached only after the callbacks, which therefore still see the object in its place in
        // the tree.
        obj.DetachFromParentForDestroy();
        // Descendants stay linked to one another but are flagged too, so references held elsewhere
        // can tell they are gone.
        void Mark(SceneObject o)
        {
            o.IsDestroyed = true;
            o.IsMarkedForDestroy = true;
            foreach (var ch in o.Children)
            {
                Mark(ch);
            }
        }
        Mark(obj);
    }

    /// <summary>Throws the whole scene away at once (reload).</summary>
    internal void DestroyAll()
    {
        // A copy, because DestroyNow takes each object out of roots.
        foreach (var root in roots.ToList())
        {
            DestroyNow(root);
        }
        roots.Clear();
    }

    /// <summary>
    /// Searches each root's subtree in turn, inactive objects included; null when nothing matches.
    /// </summary>
    public SceneObject Find(string name)
    {
        foreach (var root in roots)
        {
            var found = root.FindDeep(name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Includes inactive objects and those marked but not yet destroyed; the list is empty when
    /// nothing matches.
    /// </summary>
    public List<SceneObject> FindWithTag(string tag)
    {
        var list = new List<SceneObject>();
        void Walk(SceneObject o)
        {
            if (o.Tag == tag && !o.IsDestroyed)
            {
                list.Add(o);
            }
            foreach (var ch in o.Children)
            {
                Walk(ch);
            }
        }
        foreach (var r in roots)
        {
            Walk(r);
        }
        return list;
    }

    /// <summary>
    /// The earliest added match, whether or not it is enabled or awake.
    /// </summary>
    public T FindComponent<T>() where T : class
    {
        foreach (var c in all)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>
    /// T may be an interface, so the cast goes through object; it holds because the list contains
    /// only components.
    /// </summary>
    public List<T> FindComponents<T>() where T : class => all.OfType<T>().Where(c => !((Component)(object)c).IsDestroyed).ToList();
}
