using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Core.Managers.Tools;

/// <summary>
/// Measures how long the player was away: the whole seconds from the last stored check time to the
/// network clock, at start-up and after every resume. The stored time moves forward with each
/// measurement and once a minute while the clock ticks.
/// </summary>
public sealed class JOVOfflineTimeManager
{
    private JOVOfflineTimeData _data = new();
    private int _offlineSeconds;

    /// <summary>Loads the stored check time (measuring from it when there is one) and reports ready.</summary>
    public JOVOfflineTimeManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var now = JOVManager.Instance?.TimeManager?.GetCurrentDateTime() ?? default;
        JOVOfflineTimeData? stored = null;
        JOVManager.Instance?.SaveDBManager?.LoadDBData<JOVOfflineTimeData>(data => stored = data);
        if (stored is not null)
        {
            _data = stored;
            CheckLastOfflineTime(now);
        }
        else
        {
            SaveLastCheckData(now);
        }
        onComplete();
    }

    /// <summary>The stored record.</summary>
    public JOVOfflineTimeData Data => _data;

    /// <summary>The result of the last measurement; 0 until one is made.</summary>
    public int GetOfflineSeconds() => _offlineSeconds;

    /// <summary>
    /// Measures the whole seconds since the stored check time (0 when the clock is earlier, at most
    /// the largest integer after a very long absence), stores <paramref name="now"/>, queues the save
    /// and raises <c>OnOfflineTimeRefreshed</c>.
    /// </summary>
    public void CheckLastOfflineTime(DateTime now)
    {
        var seconds = (now - _data.LastCheckData).TotalSeconds;
        _offlineSeconds = seconds <= 0 ? 0 : seconds >= int.MaxValue ? int.MaxValue : (int)seconds;
        SaveLastCheckData(now);
        JOVManager.Instance?.EventManager?.InvokeEvent(JOVEventName.OnOfflineTimeRefreshed, _offlineSeconds);
    }

    /// <summary>Stores the clock as the last check time and queues the save (every 60th tick).</summary>
    public void SaveLastCheckData(DateTime now)
    {
        _data.LastCheckData = now;
        _data.SaveDBData();
    }
}
