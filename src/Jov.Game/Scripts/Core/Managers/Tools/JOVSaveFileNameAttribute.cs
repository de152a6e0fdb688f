namespace Jov.Game.Scripts.Core.Managers.Tools;

/// <summary>
/// The full name a local record's file is known by, in place of its type's full name, so the file
/// keeps its name wherever the type lives in the code.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class JOVSaveFileNameAttribute : Attribute
{
    /// <summary>Names the record's file <paramref name="fullName"/> followed by ".JOV".</summary>
    public JOVSaveFileNameAttribute(string fullName)
    {
        ArgumentException.ThrowIfNullOrEmpty(fullName);
        FullName = fullName;
    }

    /// <summary>The record's full name in its file name, without the extension.</summary>
    public string FullName { get; }
}
