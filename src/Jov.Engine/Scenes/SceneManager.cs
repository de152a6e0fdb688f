namespace Jov.Engine.Scenes;

/// <summary>
/// Scenes by build index. A load requested during a frame takes effect at the start of the next
/// frame: every object of the active scene is destroyed (persistent objects are kept), then the
/// new scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<int, ISceneBuilder> _builders = new();
    private readonly World _world;

    internal SceneManager(World world) => _world = world;

    /// <summary>The scene new objects are created in.</summary>
    public Scene ActiveScene => _world.ActiveScene;

    /// <summary>Build index of the load waiting for the next frame boundary, or null.</summary>
    public int? PendingLoad { get; private set; }

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Registers the builder of a build index.</summary>
    public void Register(int buildIndex, ISceneBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        _builders[buildIndex] = builder;
    }

    /// <summary>True when a builder is registered for the index.</summary>
    public bool Has(int buildIndex) => _builders.ContainsKey(buildIndex);

    /// <summary>Asks for a scene to replace the active one at the next frame boundary; a later request in the same frame wins.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!_builders.ContainsKey(buildIndex))
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene is registered for this build index.");
        }
        PendingLoad = buildIndex;
    }

    /// <summary>Keeps a root object (or the root above it) alive across scene loads.</summary>
    public void MarkPersistent(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        if (root.Scene == _world.PersistentScene)
        {
            return;
        }
        root.Scene.RemoveRoot(root);
        _world.PersistentScene.AddRoot(root);
    }

    internal void ApplyPendingLoad()
    {
        if (PendingLoad is not int index)
        {
            return;
        }
        PendingLoad = null;
        var builder = _builders[index];
        var old = _world.ActiveScene;
        foreach (var root in old.RootObjects.ToArray())
        {
            SceneObject.Destroy(root);
        }
        var scene = new Scene(index, builder.Name);
        _world.ActiveScene = scene;
        using (_world.Authoring())
        {
            builder.Build(scene);
        }
        SceneLoaded?.Invoke(scene);
    }
}
