/*
 * Collects sprite names by walking object trees and, through reflection, the templates reachable
 * from them. All runs the scene, walks its roots, adds the templates held in static members and
 * then drains the queue. Walk.Object records sprites and queues the templates that components
 * hold, so the queue can grow while Drain empties it. The shared seen set lets a template in only
 * once, which ends the walk even when templates refer to each other.
 */
using System.Collections;
using System.Reflection;

namespace Noctavel.Desktop.Tests.Drawing;

/// <summary>
/// Every sprite name the game can put on screen: those of the assembled main scene and of every template it holds
/// or can reach from there (a panel, a passenger, a road decoration, a figure, a template a template holds), and
/// of every template the game declares. Templates are read through their prototypes, which never wake.
/// </summary>
internal static class SceneSprites
{
    public sealed record Use(string Sprite, string Where);

    public static List<Use> All()
    {
        var script = InterfaceWalk.Scene();
        script.Host.Step(2);
        var walk = new Walk();
        // The roots are copied to a list first, so the walk does not run over live collections.
        foreach (var root in script.Host.Runtime.PersistentScene.Roots.Concat(script.Host.Scene.Roots).ToList())
        {
            walk.Object(root, "scene");
        }
        foreach (var template in DeclaredTemplates())
        {
            walk.Template(template);
        }
        // Template only queues, so draining has to come after both loops and before Uses is read;
        // otherwise sprites found only in templates would be missing.
        walk.Drain();
        return walk.Uses;
    }

    // The templates the game's types hold in static properties and fields.
    private static IEnumerable<object> DeclaredTemplates()
    {
        const BindingFlags statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;
        // Static members of an open generic type cannot be read through reflection, so those types
        // are passed over.
        foreach (var type in typeof(MainSceneCR).Assembly.GetTypes().Where(t => !t.ContainsGenericParameters))
        {
            // An indexer needs arguments to be read, so it is skipped. Reading the others runs
            // their static getters.
            foreach (var property in type.GetProperties(statics).Where(p => HoldsTemplates(p.PropertyType) && p.GetIndexParameters().Length == 0))
            {
                foreach (var t in Templates(property.GetValue(null)))
                {
                    yield return t;
                }
            }
            foreach (var field in type.GetFields(statics).Where(f => HoldsTemplates(f.FieldType)))
            {
                foreach (var t in Templates(field.GetValue(null)))
                {
                    yield return t;
                }
            }
        }
    }

    private static bool IsTemplate(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Template<>);

    /// <summary>
    /// Looks at the declared type only, before any value is read. An array matches through its
    /// interfaces, while a property typed as IEnumerable itself needs the added type, since
    /// GetInterfaces leaves that out. The recursion finds nested holders, such as a dictionary
    /// whose values are lists of templates.
    /// </summary>
    private static bool HoldsTemplates(Type type) =>
        IsTemplate(type) || type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(type)
        && type.GetInterfaces().Concat([type]).Any(i => i.IsGenericType && i.GetGenericArguments().Any(a => IsTemplate(a) || HoldsTemplates(a) && a != type));

    private static IEnumerable<object> Templates(object value)
    {
        switch (value)
        {
            case null:
                yield break;
            // This case must precede the general one: a dictionary enumerates as key and value
            // pairs, which the default case would drop. Only values are searched.
            case IDictionary dictionary:
                foreach (var t in dictionary.Values.Cast<object>().SelectMany(Templates))
                {
                    yield return t;
                }
                break;
            case IEnumerable list when !IsTemplate(value.GetType()):
                foreach (var t in list.Cast<object>().SelectMany(Templates))
                {
                    yield return t;
                }
                break;
            default:
                if (IsTemplate(value.GetType()))
                {
                    yield return value;
                }
                break;
        }
    }

    private sealed class Walk
    {
        /// <summary>
        /// Compares by reference, so two distinct templates are both walked even if they count as
        /// equal.
        /// </summary>
        private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        private readonly Queue<object> templates = new();

        public List<Use> Uses { get; } = new();

        public void Template(object template)
        {
            if (seen.Add(template))
            {
                templates.Enqueue(template);
            }
        }

        public void Drain()
        {
            while (templates.TryDequeue(out var template))
            {
                // The template's type argument is known only at run time, so its members are read
                // by name. Component in nameof merely satisfies the compiler.
                var prototype = (Component)template.GetType().GetProperty(nameof(Template<Component>.Prototype))!.GetValue(template);
                string name = (string)template.GetType().GetProperty(nameof(Template<Component>.Name))!.GetValue(template);
                Object(prototype.GameObject, "template " + name);
            }
        }

        /// <summary>
        /// Goes depth first and passes where down unchanged, so a use deep in a tree still names
        /// the scene or template it came from.
        /// </summary>
        public void Object(SceneObject obj, string where)
        {
            foreach (var component in obj.Components)
            {
                string at = $"{where}: {InterfaceWalk.Path(obj)} ({component.GetType().Name})";
                switch (component)
                {
                    case UIImage image:
                        Add(image.Sprite, at);
                        break;
                    case SpriteRenderer sprite:
                        Add(sprite.Sprite, at);
                        break;
                    case ImageRandomChanger changer:
                        changer.ListSprite.ForEach(s => Add(s, at));
                        break;
                }
                // Uses the component's run-time type, so properties of derived classes are found
                // too. A null value yields no templates.
                foreach (var property in component.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance)
                             .Where(p => HoldsTemplates(p.PropertyType) && p.GetIndexParameters().Length == 0))
                {
                    foreach (var t in Templates(property.GetValue(component)))
                    {
                        Template(t);
                    }
                }
            }
            foreach (var child in obj.Children)
            {
                Object(child, where);
            }
        }

        /// <summary>
        /// An image may have no sprite, so a null or empty name is not recorded as a use.
        /// </summary>
        private void Add(string sprite, string where)
        {
            if (!string.IsNullOrEmpty(sprite))
            {
                Uses.Add(new Use(sprite, where));
            }
        }
    }
}
