using System.Collections;
using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core.Managers.Tools.Factory;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;

namespace Jov.Game.Scripts.Core.Utils;

/// <summary>Shared helpers. This part: finding, copying and destroying scene objects, and loading scenes.</summary>
public static partial class JOVExtension
{
    /// <summary>
    /// The first object named exactly <paramref name="name"/> in the parent's hierarchy, depth first,
    /// the parent itself and inactive objects included; none when there is none.
    /// </summary>
    public static Transform? FindInChildrenByName(Transform parent, string name)
    {
        if (parent.Owner.Name == name)
        {
            return parent;
        }
        foreach (var child in parent.Children)
        {
            var found = FindInChildrenByName(child, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The component of type <typeparamref name="T"/> on the first object so named (see the untyped form); the first argument only names the type.</summary>
    public static T? FindInChildrenByName<T>(T? value, Transform parent, string name) where T : class =>
        FindInChildrenByName(parent, name)?.Owner.GetComponent<T>();

    /// <summary>Every object named exactly <paramref name="name"/> in the parent's hierarchy, depth first.</summary>
    public static List<Transform> FindAllInChildrenByName(Transform parent, string name)
    {
        var found = new List<Transform>();
        CollectByName(parent, name, found);
        return found;
    }

    /// <summary>The first object of the loaded scenes (the persistent one included, inactive objects too) named exactly <paramref name="name"/>.</summary>
    public static SceneObject? FindInSceneByName(string name)
    {
        foreach (var root in Runtime.Current.World.Roots)
        {
            var found = FindInChildrenByName(root.Transform, name);
            if (found is not null)
            {
                return found.Owner;
            }
        }
        return null;
    }

    /// <summary>Destroys every child of the holder, from the last to the first.</summary>
    public static void DestroyAllChildren(Transform holder)
    {
        for (var i = holder.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.Destroy(holder.GetChild(i).Owner);
        }
    }

    /// <summary>
    /// Loads a scene as a routine. The engine builds scenes at the next frame boundary in one go, so
    /// the routine asks for the load and ends; the scene replaces the current one before the next frame's game code.
    /// </summary>
    public static IEnumerator LoadSceneAsync(int sceneIndex)
    {
        Runtime.Scenes.LoadScene(sceneIndex);
        yield break;
    }

    /// <summary>
    /// A copy of the template that <paramref name="template"/> sits on, placed under
    /// <paramref name="parent"/>, answered as the copy's matching component; none when the copy has none.
    /// </summary>
    public static T? InstantiateTemplate<T>(T template, SceneObject? parent, bool active = true) where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        var siblings = template.Owner.GetComponents<T>();
        var index = siblings.IndexOf(template);
        var copy = Prefab.Instantiate(template.Owner, parent, active);
        var matches = copy.GetComponents<T>();
        return index >= 0 && index < matches.Count ? matches[index] : null;
    }

    /// <summary>Sets the object's pool name from a member name of <see cref="JOVPoolName"/> (exact case); other text changes nothing.</summary>
    public static void SetPoolName(JOVPoolable poolable, string name)
    {
        if (TryParseMemberName<JOVPoolName>(name, out var value))
        {
            poolable.PoolName = value;
        }
    }

    /// <summary>Sets the template's factory name from a member name of <see cref="JOVFactoryName"/> (exact case); other text changes nothing.</summary>
    public static void SetFactoryName(JOVFactoryPrefab prefab, string name)
    {
        if (TryParseMemberName<JOVFactoryName>(name, out var value))
        {
            prefab.FactoryName = value;
        }
    }

    private static void CollectByName(Transform node, string name, List<Transform> found)
    {
        if (node.Owner.Name == name)
        {
            found.Add(node);
        }
        foreach (var child in node.Children)
        {
            CollectByName(child, name, found);
        }
    }

    // Names only: numeric text and other casing are not members.
    private static bool TryParseMemberName<T>(string? name, out T value) where T : struct, Enum
    {
        value = default;
        return name is not null && Enum.GetNames<T>().Contains(name, StringComparer.Ordinal) && Enum.TryParse(name, out value);
    }
}
