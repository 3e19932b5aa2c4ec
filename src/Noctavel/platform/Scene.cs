/*
 * Drives the lifecycle of the components in one scene. A component enters through
 * OnComponentAdded, wakes through TryWake at once or when the construction scope closes, then
 * queues for Start, and after that the passes of Runtime.Step reach it. Destruction runs the other
 * way: MarkDestroy only queues an object, and FlushDestroyed tears it down after the frame's
 * passes. Component callbacks can change the scene in the middle of a walk, so the code walks
 * snapshots, swaps queue lists and holds back removals until the outermost pass ends.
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
    private readonly List<Animator> animators = new();
    private readonly List<Canvas> canvases = new();
    private List<Component> pendingStart = new();
    /// <summary>
    /// Stays empty except while RunStarts is calling Start; it trades places with pendingStart so
    /// that neither list is changed while it is being walked.
    /// </summary>
    private List<Component> startsRunning = new();
    private List<SceneObject> destroyQueue = new();
    private List<SceneObject> destroying = new();
    private readonly List<Component> pendingAwake = new();
    /// <summary>
    /// Components destroyed while a pass is walking the lists by index; EndPass takes them out once
    /// no pass is running.
    /// </summary>
    private readonly List<Component> removedDuringPass = new();
    private readonly Stack<List<Component>> subtreeLists = new();
    /// <summary>
    /// Number of construction scopes still open; components wake only when it is back at zero.
    /// </summary>
    private int constructionDepth;
    private int passDepth;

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

    /// <summary>The scene's canvases, destroyed ones left out, in creation order.</summary>
    internal List<Canvas> Canvases => canvases;

    public SceneObject CreateObject(string name, SceneObject parent = null)
    {
        if (parent != null)
        {
            // The child joins the parent's scene, whichever scene this was called on, and is not
            // listed as a root.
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
        // A root listed twice would be walked twice, so FindWithTag would return its objects
        // twice.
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
            // Clearing the reference makes a second Dispose harmless; otherwise the depth would
            // drop twice for one scope. With two nested scopes, the inner close takes the depth
            // from 2 to 1 and wakes nothing, and the outer one takes it to 0 and wakes everything
            // gathered.
            if (scene == null)
            {
                return;
            }
            var s = scene;
            scene = null;
            s.constructionDepth--;
            if (s.constructionDepth == 0)
            {
                s.WakePending();
            }
        }
    }

    internal void OnComponentAdded(Component c)
    {
        // Registered even while waking is deferred, so FindComponent can return a component whose
        // Awake has not run yet.
        all.Add(c);
        if (c is Animator animator)
        {
            animators.Add(animator);
        }
        else if (c is Canvas canvas)
        {
            canvases.Add(canvas);
        }
        if (constructionDepth > 0)
        {
            pendingAwake.Add(c);
            return;
        }
        TryWake(c);
    }

    private void WakePending()
    {
        // Works on a copy because an Awake may open a construction scope of its own, which adds to
        // pendingAwake and wakes its own batch when it closes.
        var list = RentList();
        list.AddRange(pendingAwake);
        pendingAwake.Clear();
        foreach (var c in list)
        {
            TryWake(c);
        }
        ReturnList(list);
    }

    /// <summary>
    /// Brings a component as far as its state allows and can be called again at any time: Awake
    /// runs once in its life, OnEnable once per enabling. A component on an inactive object is left
    /// untouched until OnActivityMaybeChanged tries again.
    /// </summary>
    private void TryWake(Component c)
    {
        if (c.IsDestroyed || c.GameObject.IsDestroyed || !c.GameObject.ActiveInHierarchy)
        {
            return;
        }
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.Awake();
        }
        // Checked afresh because Awake may have disabled or destroyed the component or deactivated
        // its object. EnabledCalled is set before OnEnable so that a nested TryWake does not call
        // it twice.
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
            // Inside a construction scope, a component just added is already in pendingAwake, and
            // TryWake reads its Enabled when the scope closes.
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
    /// The caller passes the activity it read before its change. Only a change of the effective
    /// state counts: switching on a child under an inactive parent gives false before and after, so
    /// nothing is called.
    /// </summary>
    internal void OnActivityMaybeChanged(SceneObject obj, bool wasActive)
    {
        bool nowActive = obj.ActiveInHierarchy;
        if (wasActive == nowActive)
        {
            return;
        }
        var subtree = SubtreeComponents(obj);
        foreach (var c in subtree)
        {
            if (nowActive)
            {
                if (constructionDepth > 0)
                {
                    if (!pendingAwake.Contains(c))
                    {
                        pendingAwake.Add(c);
                    }
                }
                else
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
        ReturnList(subtree);
    }

    // A snapshot of the subtree's components, taken before any of their calls can change the tree; give it back with ReturnList.
    private List<Component> SubtreeComponents(SceneObject obj)
    {
        var list = RentList();
        Collect(obj, list);
        return list;
    }

    /// <summary>
    /// An object's own components come before those of its children, so parents wake, and are
    /// disabled, ahead of their children.
    /// </summary>
    private static void Collect(SceneObject o, List<Component> list)
    {
        var components = o.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            list.Add(components[i]);
        }
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i], list);
        }
    }

    // Calls can nest (a disable that activates something else), so each snapshot has its own list.
    private List<Component> RentList() => subtreeLists.Count > 0 ? subtreeLists.Pop() : new List<Component>();

    /// <summary>
    /// The list is emptied and may be handed out again at once, so the caller must not touch it
    /// afterwards.
    /// </summary>
    private void ReturnList(List<Component> list)
    {
        list.Clear();
        subtreeLists.Push(list);
    }

    internal void MarkDestroy(SceneObject obj)
    {
        if (obj == null || obj.IsMarkedForDestroy || obj.IsDestroyed)
        {
            return;
        }
        // The flag keeps an object from being queued twice; until the flush it stays in the tree
        // and its components still get their calls.
        obj.IsMarkedForDestroy = true;
        destroyQueue.Add(obj);
    }

    /// <summary>First frame calls for components that became live since the last frame.</summary>
    internal void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            // The two lists swap: starts that wake others queue them for the next round.
            var list = pendingStart;
            pendingStart = startsRunning;
            startsRunning = list;
            foreach (var c in list)
            {
                // A component disabled and enabled again before its first frame is queued twice,
                // and Started stops the second call. One that is inactive now is dropped here, and
                // TryWake queues it again when it is next enabled.
                if (!c.Started && c.IsActiveAndEnabled)
                {
                    c.Started = true;
                    c.Start();
                }
            }
            list.Clear();
        }
    }

    /// <summary>Which lifecycle call a pass makes.</summary>
    internal enum Pass
    {
        FixedUpdate,
        Update,
        LateUpdate,
    }

    /// <summary>
    /// Calls the pass on every started, live component in creation order. Components created during the pass
    /// wait for the next frame; one destroyed during it is skipped, and leaves the list once the pass is over.
    /// </summary>
    internal void Run(Pass pass, bool frozen = false)
    {
        // Additions go to the end of the list and removals wait for EndPass, so indices below this
        // count stay valid. With five components, a sixth added during the call at index 2 is not
        // reached in this pass.
        int count = all.Count;
        passDepth++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var c = all[i];
                if (!c.Started || !c.IsActiveAndEnabled || (frozen && !c.GameObject.KeepsRunningWhileFrozen))
                {
                    continue;
                }
                switch (pass)
                {
                    case Pass.FixedUpdate:
                        c.FixedUpdate();
                        break;
                    case Pass.Update:
                        c.Update();
                        break;
                    default:
                        c.LateUpdate();
                        break;
                }
            }
        }
        finally
        {
            // In a finally block so that a throwing component cannot leave passDepth raised, which
            // would hold back removals from then on.
            EndPass();
        }
    }

    /// <summary>Plays every live animator's clips on by <paramref name="dt"/> seconds, in creation order.</summary>
    internal void AdvanceAnimators(float dt, bool frozen = false)
    {
        // The count is fixed as in Run: an animator added by a clip's event first advances in the
        // next call.
        int count = animators.Count;
        passDepth++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var a = animators[i];
                if (a.IsActiveAndEnabled && (!frozen || a.GameObject.KeepsRunningWhileFrozen))
                {
                    a.Advance(dt);
                }
            }
        }
        finally
        {
            EndPass();
        }
    }

    private void EndPass()
    {
        passDepth--;
        if (passDepth == 0 && removedDuringPass.Count > 0)
        {
            foreach (var c in removedDuringPass)
            {
                Forget(c);
            }
            removedDuringPass.Clear();
        }
    }

    private void Forget(Component c)
    {
        all.Remove(c);
        if (c is Animator animator)
        {
            animators.Remove(animator);
        }
        else if (c is Canvas canvas)
        {
            canvases.Remove(canvas);
        }
    }

    internal void FlushDestroyed()
    {
        // Loops because OnDisable and OnDestroy may mark further objects; those go into the other
        // list and are destroyed in the next round of the same flush.
        while (destroyQueue.Count > 0)
        {
            var list = destroyQueue;
            destroyQueue = destroying;
            destroying = list;
            foreach (var obj in list)
            {
                DestroyNow(obj);
            }
            list.Clear();
        }
    }

    private void DestroyNow(SceneObject obj)
    {
        // A child queued along with its parent is already gone when its own turn comes, since the
        // parent's teardown marks the whole subtree.
        if (obj.IsDestroyed)
        {
            return;
        }
        var subtree = SubtreeComponents(obj);
        foreach (var c in subtree)
        {
            // OnDisable comes before OnDestroy, and each is called only if its counterpart ran: a
            // component that never woke gets neither.
            if (c.EnabledCalled)
            {
                c.EnabledCalled = false;
                c.OnDisable();
            }
            if (c.Awoken)
            {
                c.OnDestroy();
            }
            c.IsDestroyed = true;
            if (passDepth > 0)
            {
                removedDuringPass.Add(c);
            }
            else
            {
                Forget(c);
            }
            pendingStart.Remove(c);
        }
        ReturnList(subtree);
        // Detached and marked only after all the callbacks, so handlers still find the object in
        // its place in the tree.
        obj.DetachFromParentForDestroy();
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
        // Walks a copy because handlers called during the teardown may change the list of roots.
        foreach (var root in roots.ToList())
        {
            DestroyNow(root);
        }
        roots.Clear();
    }

    /// <summary>
    /// Searches root by root in list order and returns the first match, or null when no object has
    /// the name.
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

    public List<SceneObject> FindWithTag(string tag)
    {
        var list = new List<SceneObject>();
        void Walk(SceneObject o)
        {
            // Objects only marked for destruction are still returned until the flush destroys
            // them.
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
    /// Returns the earliest created match, whether or not it is awake or enabled; T may be an
    /// interface, since only the component's runtime type is tested.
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
    /// The cast goes through object because T is not constrained to Component; it holds because the
    /// list contains nothing else.
    /// </summary>
    public List<T> FindComponents<T>() where T : class => all.OfType<T>().Where(c => !((Component)(object)c).IsDestroyed).ToList();
}
