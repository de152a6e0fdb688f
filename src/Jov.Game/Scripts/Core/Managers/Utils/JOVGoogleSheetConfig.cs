namespace Jov.Game.Scripts.Core.Managers.Utils;

/// <summary>Spreadsheet analytics tuning (kind <c>GoogleSheetConfig</c>): where each event is posted as a web form.</summary>
public sealed class JOVGoogleSheetConfig
{
    /// <summary>Posts are made only when true.</summary>
    public bool IsEnable;

    /// <summary>Address the form is posted to.</summary>
    public string? URL;

    /// <summary>Form field for the player's account id.</summary>
    public string? EntryFieldUid;

    /// <summary>Form field for the event name.</summary>
    public string? EntryFieldEventName;

    /// <summary>Form field for the event's parameters as JSON text.</summary>
    public string? EntryFieldEventData;
}
