using Jov.Engine.Scenes;

namespace Jov.Engine.Tests.Support;

/// <summary>A behaviour with no hooks of its own, used only to own routines.</summary>
public sealed class RoutineOwner : Behaviour;
