namespace Jov.Engine.Sprites;

/// <summary>
/// Moves an <see cref="Animator"/> from state <paramref name="From"/> (any state when null) to
/// state <paramref name="To"/> as soon as the bool parameter <paramref name="Parameter"/> equals
/// <paramref name="When"/>. Transitions are tested in the order added, before each update.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string Parameter, bool When);
