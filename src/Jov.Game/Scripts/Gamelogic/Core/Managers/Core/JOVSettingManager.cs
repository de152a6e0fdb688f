using Jov.Engine;
using Jov.Engine.Application;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>
/// The player's on/off settings (vibration), kept in a local file, and the gate of haptic feedback
/// on them. A first start switches every setting on.
/// </summary>
public sealed class JOVSettingManager
{
    private readonly JOVSettingsData _data;

    /// <summary>Loads the settings file (writing the defaults when there is none), then reports ready.</summary>
    public JOVSettingManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        JOVSettingsData? saved = null;
        JOVManager.Instance?.SaveManager?.Load<JOVSettingsData>(data => saved = data);
        if (saved is null)
        {
            _data = new JOVSettingsData();
            foreach (var type in JOVExtension.GetAllEnumValuesExcept(JOVSettingsType.None))
            {
                _data.SettingDatas.Add(new SettingData { SettingType = type, IsOn = true });
            }
            Save();
        }
        else
        {
            // A file written by hand may hold "sd": null.
            saved.SettingDatas ??= new List<SettingData>();
            _data = saved;
        }
        onComplete();
    }

    /// <summary>Whether the first entry of the setting is on; false when there is none.</summary>
    public bool GetSettingIsOn(JOVSettingsType settingsType) => Find(settingsType)?.IsOn ?? false;

    /// <summary>Sets the first entry of the setting (if there is one) and writes the file.</summary>
    public void SetSettingIsOn(JOVSettingsType settingsType, bool isOn)
    {
        if (Find(settingsType) is { } entry)
        {
            entry.IsOn = isOn;
        }
        Save();
    }

    /// <summary>Plays a haptic impact of that strength when vibration is on.</summary>
    public void TryHapticFeedback(ZUMHapticType hapticType)
    {
        if (GetSettingIsOn(JOVSettingsType.Vibration))
        {
            JOVHapticFeedback.DoHapticFeedback(hapticType);
        }
    }

    /// <summary>Vibrates the device once when vibration is on and the device can vibrate (a desktop cannot).</summary>
    public void TryVibrate()
    {
        if (GetSettingIsOn(JOVSettingsType.Vibration))
        {
            // The device can vibrate when the host gave the engine a motor; one strong pulse is one vibration.
            Runtime.Current.Services.Find<IHapticDevice>()?.Impact(HapticStrength.Heavy);
        }
    }

    private SettingData? Find(JOVSettingsType settingsType) =>
        _data.SettingDatas.FirstOrDefault(s => s is not null && s.SettingType == settingsType);

    private void Save() => JOVExtension.SaveData(_data);
}
