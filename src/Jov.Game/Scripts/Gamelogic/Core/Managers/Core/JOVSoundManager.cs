using System.Globalization;
using Jov.Engine;
using Jov.Engine.Audio;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Components;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>
/// Sound effects and music. Effects play once on a shared source, or at a random pitch on a pooled
/// object; each music track loops on its own source. The player's switches gate the effects, mute
/// the music and set the mixer levels, and are kept in a local file. Everything lives on the
/// persistent object "UISound", which also carries the game's listener.
/// </summary>
public sealed class JOVSoundManager
{
    /// <summary>Name of the persistent object that carries the listener and the sources.</summary>
    public const string UI_SOUND = "UISound";

    /// <summary>Resource path of the game's mixer.</summary>
    public const string MIXER_PATH = "MainMixer";

    /// <summary>Resource folders of the effect clips, searched in this order.</summary>
    public static readonly IReadOnlyList<string> SoundFolders = ["SFX", "UI"];

    /// <summary>Resource folder of the music clips.</summary>
    public const string MUSIC_FOLDER = "Music";

    /// <summary>Mixer parameter of a switch, from the member name of its <see cref="JOVSoundType"/>.</summary>
    public const string VOLUME_PARAMETER_FORMAT = "{0}Volume";

    /// <summary>Mixer level, in decibels, of a switch that is on.</summary>
    public const float ON_DECIBELS = 0f;

    /// <summary>Mixer level, in decibels, of a switch that is off.</summary>
    public const float OFF_DECIBELS = -80f;

    private readonly AudioMixer? _mixer;
    private readonly SceneObject _uiSound;
    private readonly AudioSource _effectsSource;
    private readonly JOVSoundData _data;
    private JOVSoundConfig? _config;
    private JOVSoundTable _sounds = new();

    /// <summary>Builds "UISound", binds the tuned clips, loads the switches and applies them, then reports ready.</summary>
    public JOVSoundManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var core = JOVManager.Instance;
        _mixer = Runtime.Resources.Load<AudioMixer>(MIXER_PATH);
        if (_mixer is null)
        {
            Crash?.LogException($"JOVSoundManager: the mixer '{MIXER_PATH}' is missing; the sound switches cannot set any level. Fix it!");
        }
        _uiSound = SceneObject.Create(UI_SOUND);
        Runtime.Scenes.MarkPersistent(_uiSound);
        _uiSound.AddComponent<AudioListener>();
        _effectsSource = _uiSound.AddComponent(new AudioSource { OutputGroup = GetGroup(JOVSoundType.SFX) });

        core?.ConfigManager?.GetConfigAsync<JOVSoundConfig>(JOVConfigType.SoundConfig, config =>
        {
            _config = config;
            if (config is null)
            {
                return;
            }
            InitMusics(config);
            InitSounds(config);
        });

        JOVSoundData? saved = null;
        core?.SaveManager?.Load<JOVSoundData>(data => saved = data);
        if (saved is null)
        {
            _data = new JOVSoundData();
            foreach (var type in JOVExtension.GetAllEnumValuesExcept(JOVSoundType.None))
            {
                _data.SoundDatas[type] = true;
            }
            Save();
        }
        else
        {
            saved.SoundDatas ??= new Dictionary<JOVSoundType, bool>();
            _data = saved;
        }

        ApplyMusicSwitch(GetIsOn(JOVSoundType.Music));
        foreach (var type in JOVExtension.GetAllEnumValuesExcept(JOVSoundType.None))
        {
            SetMixerLevel(type, GetIsOn(type));
        }
        onComplete();
    }

    /// <summary>The mixer parameter of a switch ("SFXVolume", "MusicVolume").</summary>
    public static string GetParameter(JOVSoundType soundType) =>
        string.Format(CultureInfo.InvariantCulture, VOLUME_PARAMETER_FORMAT, soundType);

    /// <summary>The tuning with its bound clips and sources; none when it did not arrive.</summary>
    public JOVSoundConfig? GetSoundConfig() => _config;

    /// <summary>The mixer the switches set; none when its asset is missing.</summary>
    public AudioMixer? GetMixer() => _mixer;

    /// <summary>
    /// Plays an effect once: on the shared source, or at a random pitch on a pooled object. Nothing
    /// plays for an effect without a row or clip, whose switch is off, or when the pool is full.
    /// </summary>
    public void PlaySound(JOVSoundName soundName)
    {
        var row = _sounds.Find(soundName);
        if (row?.Clip is null || row.SoundType == JOVSoundType.None || !GetIsOn(row.SoundType))
        {
            return;
        }
        if (!row.DifferentPitch)
        {
            _effectsSource.PlayOneShot(row.Clip, row.Volume);
            return;
        }
        var pools = JOVManager.Instance?.PoolManager;
        switch (pools?.GetPoolable(JOVPoolName.SoundPrefab))
        {
            case JOVSoundPrefabComponent sound:
                sound.SetSoundPrefab(row);
                break;
            case { } other:
                // A template without the sound component cannot play; hand the object straight back.
                pools.ReturnPoolable(other);
                break;
        }
    }

    /// <summary>Enables the source of every track of that name, which starts it from the top unless it already plays, and disables (stops) all others.</summary>
    public void PlayMusic(JOVMusicName musicName)
    {
        foreach (var music in MusicSources())
        {
            music.AudioSource!.Enabled = music.MusicName == musicName;
        }
    }

    /// <summary>Stores the music switch and writes the file; mutes or unmutes every track and sets "MusicVolume".</summary>
    public void SetMusic(bool isOn)
    {
        _data.SoundDatas[JOVSoundType.Music] = isOn;
        Save();
        ApplyMusicSwitch(isOn);
    }

    /// <summary>Stores a switch and writes the file; sets its mixer level (sources are not muted here).</summary>
    public void SetSound(JOVSoundType soundType, bool isOn)
    {
        _data.SoundDatas[soundType] = isOn;
        Save();
        SetMixerLevel(soundType, isOn);
    }

    /// <summary>The stored switch; false when there is none.</summary>
    public bool GetIsOn(JOVSoundType soundType) => _data.SoundDatas.GetValueOrDefault(soundType);

    /// <summary>Sets every track of that name to its tuned volume times <paramref name="scale"/>.</summary>
    public void SetVolumeMusic(JOVMusicName musicName, float scale)
    {
        foreach (var music in MusicSources())
        {
            if (music.MusicName == musicName)
            {
                music.AudioSource!.Volume = music.Volume * scale;
            }
        }
    }

    private void InitMusics(JOVSoundConfig config)
    {
        var clips = Runtime.Resources.LoadAll<AudioClip>(MUSIC_FOLDER);
        var group = GetGroup(JOVSoundType.Music);
        foreach (var music in config.MusicConfigs ?? [])
        {
            if (music is null)
            {
                continue;
            }
            var name = music.MusicName.ToString();
            var clip = clips.FirstOrDefault(c => c.Name == name);
            if (clip is null)
            {
                continue;
            }
            music.AudioSource = _uiSound.AddComponent(new AudioSource
            {
                Clip = clip,
                Volume = music.Volume,
                Loop = true,
                PlayOnEnable = true,
                OutputGroup = group,
                Enabled = false,
            });
        }
    }

    private void InitSounds(JOVSoundConfig config)
    {
        var clips = SoundFolders.SelectMany(folder => Runtime.Resources.LoadAll<AudioClip>(folder)).ToList();
        _sounds = new JOVSoundTable(config.SoundConfigs, clips, message => Crash?.LogException(message));
        config.SoundConfigs = _sounds.Rows;
    }

    private IEnumerable<MusicConfig> MusicSources() =>
        (_config?.MusicConfigs ?? []).Where(m => m?.AudioSource is not null);

    private void ApplyMusicSwitch(bool isOn)
    {
        foreach (var music in MusicSources())
        {
            music.AudioSource!.Mute = !isOn;
        }
        SetMixerLevel(JOVSoundType.Music, isOn);
    }

    private void SetMixerLevel(JOVSoundType soundType, bool isOn) =>
        _mixer?.SetFloat(GetParameter(soundType), isOn ? ON_DECIBELS : OFF_DECIBELS);

    private AudioMixerGroup? GetGroup(JOVSoundType soundType) => _mixer?.FindGroup(soundType.ToString());

    private void Save() => JOVExtension.SaveData(_data);

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
