using Jov.Engine.Timing;

namespace Jov.Game.Scripts.Core.Components;

/// <summary>
/// What the on-screen notice shows: the player's storage and start-up problems in plain words.
/// A kept line stays until its poster clears it (progress not saved yet); a told line shows once per
/// run for <see cref="TOLD_SECONDS"/> of real time (saved progress was kept aside). One board per
/// running host; the banner that draws it is built the first time a line is posted.
/// </summary>
public sealed class JOVNoticeBoard
{
    /// <summary>Real seconds a told line stays on screen.</summary>
    public const float TOLD_SECONDS = 12f;

    private readonly GameClock _clock;
    private readonly Action? _buildBanner;
    private readonly List<JOVNoticeEntry> _entries = new();
    private readonly HashSet<string> _told = new();
    private bool _bannerBuilt;

    /// <param name="clock">The engine clock; told lines expire on its real time.</param>
    /// <param name="buildBanner">Builds the banner that draws the board; called once, at the first post.</param>
    public JOVNoticeBoard(GameClock clock, Action? buildBanner)
    {
        ArgumentNullException.ThrowIfNull(clock);
        _clock = clock;
        _buildBanner = buildBanner;
    }

    /// <summary>The lines on show, oldest first.</summary>
    public IReadOnlyList<JOVNoticeEntry> Entries => _entries;

    /// <summary>Goes up at every change, so the banner redraws only when something changed.</summary>
    public int Version { get; private set; }

    /// <summary>Shows <paramref name="text"/> under <paramref name="key"/> until <see cref="Clear"/>; replaces that key's line.</summary>
    public void Keep(string key, string text) => Post(key, text, until: null);

    /// <summary>
    /// Shows <paramref name="text"/> for <see cref="TOLD_SECONDS"/>, once per run and key: a second
    /// tell of the same key does nothing. False when the key was told before.
    /// </summary>
    public bool Tell(string key, string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (!_told.Add(key))
        {
            return false;
        }
        Post(key, text, _clock.RealtimeSinceStartup + TOLD_SECONDS);
        return true;
    }

    /// <summary>Takes the key's line off the screen; nothing happens when it is not shown.</summary>
    public void Clear(string key)
    {
        if (_entries.RemoveAll(e => e.Key == key) > 0)
        {
            Version++;
        }
    }

    /// <summary>True while a line with the key is shown.</summary>
    public bool IsShown(string key) => _entries.Exists(e => e.Key == key);

    /// <summary>The text shown under the key, or null.</summary>
    public string? TextOf(string key) => _entries.Find(e => e.Key == key)?.Text;

    /// <summary>Drops told lines whose time is up.</summary>
    public void Expire()
    {
        var now = _clock.RealtimeSinceStartup;
        if (_entries.RemoveAll(e => e.Until is { } until && until <= now) > 0)
        {
            Version++;
        }
    }

    private void Post(string key, string text, double? until)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentException.ThrowIfNullOrEmpty(text);
        var entry = new JOVNoticeEntry(key, text, until);
        var index = _entries.FindIndex(e => e.Key == key);
        if (index >= 0)
        {
            if (_entries[index] == entry)
            {
                return;
            }
            _entries[index] = entry;
        }
        else
        {
            _entries.Add(entry);
        }
        Version++;
        if (!_bannerBuilt && _buildBanner is not null)
        {
            _bannerBuilt = true;
            _buildBanner();
        }
    }
}
