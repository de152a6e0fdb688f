namespace Jov.Game.Scripts.Core.Managers.Tools.Factory;

/// <summary>Base of list items made from factory templates; the screen that copies a template owns the copy.</summary>
public class JOVFactoryPrefab : JOVMonoBehaviour
{
    /// <summary>The template's name in the factory; set on the template.</summary>
    public JOVFactoryName FactoryName { get; set; }
}
