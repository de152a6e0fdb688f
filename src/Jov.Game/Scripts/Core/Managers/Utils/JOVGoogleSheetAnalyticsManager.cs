using System.Collections;
using Jov.Engine;
using Jov.Engine.Web;
using Jov.Game.Scripts.Core.Components;
using Jov.Game.Scripts.Core.Managers.Backend;

namespace Jov.Game.Scripts.Core.Managers.Utils;

/// <summary>
/// Posts each analytics event as a web form to a spreadsheet script, when its tuning enables it.
/// Posts run in parallel, one routine each; their outcome is neither examined nor retried.
/// </summary>
public sealed class JOVGoogleSheetAnalyticsManager
{
    private JOVGoogleSheetConfig? _config;

    /// <summary>Reads the sheet tuning (with or without a record) and reports ready.</summary>
    public JOVGoogleSheetAnalyticsManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var configs = JOVManager.Instance?.ConfigManager;
        if (configs is null)
        {
            onComplete();
            return;
        }
        configs.GetConfigAsync<JOVGoogleSheetConfig>(JOVConfigType.GoogleSheetConfig, config =>
        {
            _config = config;
            onComplete();
        });
    }

    /// <summary>Starts the post of one event on the host object and returns at once.</summary>
    public void ReportEvent(string eventName, string eventData)
    {
        var host = JOVMonoManagerObject.Instance;
        if (host is not null && _config is { IsEnable: true })
        {
            host.StartRoutine(ReportEventCoroutine(eventName, eventData));
        }
    }

    /// <summary>The post of one event: three form fields (account id, event name, event data) to the configured address.</summary>
    public IEnumerator ReportEventCoroutine(string eventName, string eventData)
    {
        var config = _config;
        if (config is not { IsEnable: true } || string.IsNullOrEmpty(config.URL))
        {
            yield break;
        }
        var fields = new[]
        {
            KeyValuePair.Create(config.EntryFieldUid ?? string.Empty, JOVManager.Instance?.AuthManager?.GetBackendUserId() ?? string.Empty),
            KeyValuePair.Create(config.EntryFieldEventName ?? string.Empty, eventName ?? string.Empty),
            KeyValuePair.Create(config.EntryFieldEventData ?? string.Empty, eventData ?? string.Empty),
        };
        var post = Runtime.Web.PostForm(config.URL, fields, WebClient.DefaultTimeoutSeconds);
        yield return post;
        post.Dispose();
    }
}
