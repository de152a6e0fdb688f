namespace Jov.Game.Scripts.Core.Managers.Tools.Pool;

/// <summary>
/// Base of pooled scene objects. The pool calls the hooks below; subclasses add their own
/// reset and set-up on top of the base's activation.
/// </summary>
public class JOVPoolable : JOVMonoBehaviour
{
    /// <summary>The pool this object belongs to; set on the template.</summary>
    public JOVPoolName PoolName { get; set; }

    /// <summary>Runs when the object goes back to its pool; the base deactivates it.</summary>
    public virtual void OnReturnedToPool() => Owner.SetActive(false);

    /// <summary>Runs when the pool hands the object out; the base activates it.</summary>
    public virtual void OnTakenFromPool() => Owner.SetActive(true);

    /// <summary>Runs just before a pool destroys the object; the base does nothing.</summary>
    public virtual void PreDestroy()
    {
    }
}
