using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Tests.Scripts.Core.Managers.Tools.Time;

/// <summary>One bus event as a test saw it: when (engine real time) and what the network clock showed.</summary>
internal readonly record struct SeenEvent(JOVEventName Name, double At, DateTime Clock, object? Payload);
