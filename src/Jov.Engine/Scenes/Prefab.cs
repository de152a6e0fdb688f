namespace Jov.Engine.Scenes;

/// <summary>
/// A template authored in code, as a scene editor's prefab would be: a scene object built by a
/// recipe that adds its children and components and sets their fields. The template itself sits
/// inactive under the persistent root "Templates", so none of its hooks ever run; copies are made by
/// running the same recipe on a new object, so each copy starts from the authored values.
/// </summary>
public sealed class Prefab : Component
{
    /// <summary>Name of the persistent, inactive root that holds every template.</summary>
    public const string TemplatesRootName = "Templates";

    private readonly Action<SceneObject> _recipe;
    private readonly bool _ui;

    private Prefab(Action<SceneObject> recipe, bool ui)
    {
        _recipe = recipe;
        _ui = ui;
    }

    /// <summary>
    /// Builds a template named <paramref name="name"/> with <paramref name="recipe"/> (which must
    /// only author: add components, children and set fields) and returns its object. With
    /// <paramref name="ui"/> the template and its copies are UI objects (with a rect), as list rows must be.
    /// With <paramref name="holder"/> (an inactive object) the template sits there instead of on the
    /// persistent shelf and dies with it: a scene built again and again must not add a template each time.
    /// </summary>
    public static SceneObject CreateTemplate(string name, Action<SceneObject> recipe, bool ui = false, SceneObject? holder = null)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var world = Runtime.Current.World;
        if (holder is not null && holder.ActiveInHierarchy)
        {
            throw new ArgumentException($"The holder '{holder.Name}' must be inactive, or the template's hooks would run.", nameof(holder));
        }
        var shelf = holder ?? FindOrCreateShelf(world);
        using (world.Authoring())
        {
            var template = ui ? SceneObject.CreateUI(name, shelf) : SceneObject.Create(name, shelf);
            recipe(template);
            template.AddComponent(new Prefab(recipe, ui));
            return template;
        }
    }

    /// <summary>
    /// A new copy of the template under <paramref name="parent"/> (a root of the active scene when
    /// null). An inactive copy runs no hooks until it is activated; an active one runs its creation
    /// and enable hooks once all of it is built.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null, bool active = true)
    {
        ArgumentNullException.ThrowIfNull(template);
        var prefab = template.GetComponent<Prefab>()
            ?? throw new ArgumentException($"'{template.Name}' was not made by Prefab.CreateTemplate.", nameof(template));
        return prefab.Instantiate(parent, active);
    }

    /// <summary>A new copy of this template; see <see cref="Instantiate(SceneObject, SceneObject?, bool)"/>.</summary>
    public SceneObject Instantiate(SceneObject? parent = null, bool active = true)
    {
        var world = Owner.World;
        using (world.Authoring())
        {
            var copy = _ui ? SceneObject.CreateUI(Owner.Name, parent) : SceneObject.Create(Owner.Name, parent);
            if (!active)
            {
                copy.SetActive(false);
            }
            _recipe(copy);
            copy.AddComponent(new Prefab(_recipe, _ui));
            return copy;
        }
    }

    private static SceneObject FindOrCreateShelf(World world)
    {
        foreach (var root in world.PersistentScene.RootObjects)
        {
            if (!root.IsDestroyed && root.GetComponent<Shelf>() is not null)
            {
                return root;
            }
        }
        var shelf = SceneObject.Create(TemplatesRootName);
        shelf.SetActive(false);
        shelf.AddComponent(new Shelf());
        world.Context.Scenes.MarkPersistent(shelf);
        return shelf;
    }

    /// <summary>Marks the root that holds the templates.</summary>
    private sealed class Shelf : Component;
}
