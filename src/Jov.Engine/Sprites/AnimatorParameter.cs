namespace Jov.Engine.Sprites;

/// <summary>A named value of an <see cref="Animator"/>, with the value it returns to on <see cref="Animator.Rebind"/>.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue)
{
    /// <summary>The name's identifier (<see cref="Animator.StringToHash"/>).</summary>
    public int Hash { get; } = Animator.StringToHash(Name);
}
