using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>
/// Stores tutorial progress: whether the guided first battle is finished and which main-menu step
/// comes next. A player who quit in the middle of a group of steps resumes at the group's start.
/// </summary>
public sealed class JOVTutorialManager
{
    private JOVTutorialConfig? _config;
    private JOVTutorialData _data = new();

    /// <summary>Loads the tuning and the saved progress, then reports ready.</summary>
    public JOVTutorialManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var manager = JOVManager.Instance;
        manager?.ConfigManager?.GetConfigAsync<JOVTutorialConfig>(JOVConfigType.TutorialConfig, config => _config = Validate(config));
        var database = manager?.SaveDBManager;
        database?.LoadDBData<JOVTutorialData>(data =>
        {
            if (data is null)
            {
                if (JOVStoredRecords.HasStoredRecord<JOVTutorialData>(database))
                {
                    // Only a finished battle tutorial stores this record, so a player whose copy
                    // cannot be read is past both tutorials; kept in memory, the stored text stays.
                    _data = new JOVTutorialData { IsFinishTutorial = true, MainMenuTutorialStep = (_config?.FinishStep ?? 0) + 1 };
                }
                return;
            }
            _data = data;
            ApplyResumeRule();
        });
        onComplete();
    }

    /// <summary>True once the guided first battle is finished.</summary>
    public bool GetIsFinishTutorial() => _data.IsFinishTutorial;

    /// <summary>Marks the guided first battle finished and queues the save.</summary>
    public void SetIsFinishTutorial()
    {
        _data.IsFinishTutorial = true;
        JOVExtension.SaveDBData(_data);
    }

    /// <summary>The main-menu step to show next.</summary>
    public int GetMainMenuTutorialStep() => _data.MainMenuTutorialStep;

    /// <summary>
    /// True once the stored step has passed the tuning's last step. Without tuning the main-menu
    /// tutorial counts as not finished, so it is never skipped by mistake.
    /// </summary>
    public bool GetIsFinishMainMenuTutorial() => _config is not null && _config.FinishStep < _data.MainMenuTutorialStep;

    /// <summary>Moves to the next main-menu step and queues the save.</summary>
    public void AddMainMenuTutorialStep()
    {
        _data.MainMenuTutorialStep++;
        JOVExtension.SaveDBData(_data);
    }

    /// <summary>Sets the main-menu step and queues the save.</summary>
    public void SetMainMenuTutorialStep(int step)
    {
        _data.MainMenuTutorialStep = step;
        JOVExtension.SaveDBData(_data);
    }

    // Not saved here: the restart point is written with the next step change.
    private void ApplyResumeRule()
    {
        var group = _config?.MainMenuTutorialSteps.FirstOrDefault(g => g.MainMenuTutorialGroup.Contains(_data.MainMenuTutorialStep));
        if (group is { MainMenuTutorialGroup.Count: > 0 })
        {
            _data.MainMenuTutorialStep = group.MainMenuTutorialGroup[0];
        }
    }

    // A tuning record with null groups would otherwise stop the registry from ever loading.
    private static JOVTutorialConfig? Validate(JOVTutorialConfig? config)
    {
        if (config is null)
        {
            return null;
        }
        var groups = config.MainMenuTutorialSteps ?? new List<MainMenuTutorialStep>();
        var broken = groups.Count(g => g?.MainMenuTutorialGroup is null);
        if (config.MainMenuTutorialSteps is null || broken > 0)
        {
            JOVManager.Instance?.CrashManager?.LogException(config.MainMenuTutorialSteps is null
                ? "TutorialConfig has no MainMenuTutorialSteps: a resumed main-menu tutorial goes on from its stored step. Fix it!"
                : $"TutorialConfig has {broken} MainMenuTutorialSteps without a MainMenuTutorialGroup; they are skipped. Fix it!");
        }
        config.MainMenuTutorialSteps = groups.Where(g => g?.MainMenuTutorialGroup is not null).ToList();
        return config;
    }
}
