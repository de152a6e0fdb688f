using Jov.Engine.Audio;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>
/// The effects' rows with their clips bound: every configured row, plus an empty row for each
/// effect no row names, sorted by effect. A sound is found by its name, so a repeated row or a row
/// for an unknown effect shifts no other sound: the first row of a name is the one that plays.
/// </summary>
public sealed class JOVSoundTable
{
    private readonly Dictionary<JOVSoundName, SoundConfig> _byName = new();

    /// <summary>An empty table: every sound plays nothing.</summary>
    public JOVSoundTable()
        : this(null, Array.Empty<AudioClip>(), null)
    {
    }

    /// <summary>
    /// Binds each row to the first clip named after its effect and builds the table. Repeated rows
    /// and rows for no known effect are reported through <paramref name="report"/>.
    /// </summary>
    public JOVSoundTable(IEnumerable<SoundConfig?>? rows, IReadOnlyList<AudioClip> clips, Action<string>? report)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var configured = (rows ?? Array.Empty<SoundConfig?>()).OfType<SoundConfig>().ToList();
        foreach (var row in configured)
        {
            if (row.SoundName != JOVSoundName.None)
            {
                var name = row.SoundName.ToString();
                row.Clip = clips.FirstOrDefault(c => c.Name == name);
            }
            if (!Enum.IsDefined(row.SoundName))
            {
                report?.Invoke($"SoundConfig: SoundConfigs has a row for SoundName = {(int)row.SoundName}, which is no sound; the row is never played. Fix it!");
            }
            else if (!_byName.TryAdd(row.SoundName, row))
            {
                report?.Invoke($"SoundConfig: SoundConfigs has more than one row for SoundName = {row.SoundName}; the first is played. Fix it!");
            }
        }
        foreach (var name in Enum.GetValues<JOVSoundName>())
        {
            if (!_byName.ContainsKey(name))
            {
                var placeholder = new SoundConfig { SoundName = name, SoundType = JOVSoundType.None };
                _byName[name] = placeholder;
                configured.Add(placeholder);
            }
        }
        // A stable sort keeps repeated rows in their tuning order.
        Rows = configured.OrderBy(r => r.SoundName).ToArray();
    }

    /// <summary>Every row, sorted by effect.</summary>
    public SoundConfig[] Rows { get; }

    /// <summary>The row that plays for an effect; none for a value that is no effect.</summary>
    public SoundConfig? Find(JOVSoundName soundName) => _byName.GetValueOrDefault(soundName);
}
