namespace Jov.Game.Scripts.Core.Managers.Tools;

/// <summary>A record queued for the cloud: its type name and its JSON text, taken when it was queued.</summary>
public sealed record JOVPendingSave(string TypeName, string Json);
