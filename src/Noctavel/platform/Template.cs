namespace Noctavel.Platform;

/// <summary>
/// A code-defined template ("prefab"): a factory that builds an object tree and returns its main
/// component. <see cref="Prototype"/> is one built copy that never wakes, for reading the traits a
/// template is configured with without creating anything in the scene.
/// </summary>
public sealed class Template<T> where T : Component
{
    private readonly Func<SceneObject, T> build;
    private T prototype;

    /// <param name="name">The name the created root object gets.</param>
    /// <param name="build">Fills the given fresh root object with components and children; returns the main component.</param>
    public Template(string name, Func<SceneObject, T> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>A copy that lives in a holder scene of its own and is never active.</summary>
    public T Prototype
    {
        get
        {
            if (prototype == null)
            {
                var holder = Runtime.PrototypeScene;
                lock (holder)
                {
                    using (holder.Constructing())
                    {
                        var root = holder.CreateObject(Name);
                        root.SetActive(false);
                        prototype ??= build(root);
                    }
                }
            }
            return prototype;
        }
    }

    /// <summary>Fills an existing fresh root object as this template would (for a template that wraps another).</summary>
    public T BuildInto(SceneObject root) => build(root);

    /// <summary>Builds a fresh copy in <paramref name="scene"/> under <paramref name="parent"/>; its components wake once the whole tree exists.</summary>
    public T Create(Scene scene, SceneObject parent = null, bool worldPositionStays = false)
    {
        scene = parent?.Scene ?? scene;
        T main;
        using (scene.Constructing())
        {
            var root = scene.CreateObject(Name);
            main = build(root);
            if (parent != null)
            {
                // Built at the origin: "keeping local coordinates" is the plain case.
                root.SetParent(parent, worldPositionStays);
            }
        }
        return main;
    }
}
