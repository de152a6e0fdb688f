/*
 * Checks the settings manager: its file on disk, the vibration switch and the haptics that depend
 * on it. Settings creates the manager on the running SoundGame, so a game must exist first, and a
 * restart is played by starting a second game on the same data folder. The file is compared as
 * exact text, because its short keys and numbers must stay readable for later starts.
 */
using Jov.Engine;
using Jov.Engine.Application;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;

public sealed class JOVSettingManagerTests
{
    /// <summary>
    /// Takes the place of the device's motor and notes each impact, so a test can see which haptics
    /// got through and how strong they were.
    /// </summary>
    private sealed class RecordingMotor : IHapticDevice
    {
        public List<HapticStrength> Played { get; } = new();

        public void Impact(HapticStrength strength) => Played.Add(strength);
    }

    private static JOVSettingManager Settings() => GameStateSession.Create(ready => new JOVSettingManager(ready));

    /// <summary>
    /// Worked out anew on each use, because every game runs on its own data folder.
    /// </summary>
    private static string FilePath => JOVSaveManager.GetFilePath(typeof(JOVSettingsData));

    [Fact]
    public void A_first_start_writes_the_file_with_vibration_on()
    {
        using var sound = new SoundGame();

        var settings = Settings();

        // Creating the manager is enough to write the file; no setting has to be changed. In it st
        // 1 is Vibration and io its switch.
        Assert.Equal("{\"sd\":[{\"st\":1,\"io\":true}]}", File.ReadAllText(FilePath));
        Assert.Equal("JOV.Gamelogic.JOVSettingsData.JOV", Path.GetFileName(FilePath));
        Assert.True(settings.GetSettingIsOn(JOVSettingsType.Vibration));
        // None has no entry in the file, and a setting without an entry reads as off.
        Assert.False(settings.GetSettingIsOn(JOVSettingsType.None));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_vibration_switch_survives_a_restart_and_gates_every_haptic(bool vibration)
    {
        using var data = new TempDataFolder();
        // The first game is disposed before the second starts, so the switch can only come back
        // from the file.
        using (new SoundGame(data))
        {
            Settings().SetSettingIsOn(JOVSettingsType.Vibration, vibration);
        }

        using var restarted = new SoundGame(data);
        var motor = new RecordingMotor();
        // The motor is registered before any haptic is asked for; with no device the calls would
        // do nothing and the vibration-on case would fail.
        Runtime.Current.Services.Register<IHapticDevice>(motor);
        var settings = Settings();

        settings.TryHapticFeedback(ZUMHapticType.Medium);
        settings.TryHapticFeedback(ZUMHapticType.Light);
        settings.TryVibrate();

        Assert.Equal(vibration, settings.GetSettingIsOn(JOVSettingsType.Vibration));
        // TryVibrate arrives as a Heavy impact after the two asked for by strength. With the
        // switch off, none of the three reaches the motor.
        Assert.Equal(vibration ? new[] { HapticStrength.Medium, HapticStrength.Light, HapticStrength.Heavy } : [], motor.Played);
    }

    [Fact]
    public void On_a_desktop_without_a_vibration_motor_haptics_and_vibration_do_nothing()
    {
        using var sound = new SoundGame();
        var settings = Settings();

        settings.TryHapticFeedback(ZUMHapticType.Heavy);
        settings.TryVibrate();

        Assert.True(settings.GetSettingIsOn(JOVSettingsType.Vibration));
        // The switch is on, so it is the missing device and not the setting that keeps haptics
        // quiet; the calls must cope with that without throwing.
        Assert.Null(Runtime.Current.Services.Find<IHapticDevice>());
    }

    [Fact]
    public void A_setting_the_file_lacks_stays_off_and_setting_it_still_writes_the_file()
    {
        using var data = new TempDataFolder();
        // Written before the game starts, so the manager finds this file and does not create the
        // default one with vibration on.
        File.WriteAllText(Path.Combine(data.Path, "JOV.Gamelogic.JOVSettingsData.JOV"), "{\"sd\":null}");
        using var sound = new SoundGame(data);
        var settings = Settings();

        settings.SetSettingIsOn(JOVSettingsType.Vibration, true);

        // Setting a value only changes an existing entry and adds none, so vibration stays off.
        // The file is still written, and the null list comes out as an empty one.
        Assert.False(settings.GetSettingIsOn(JOVSettingsType.Vibration));
        Assert.Equal("{\"sd\":[]}", File.ReadAllText(FilePath));
    }

    [Fact]
    public void The_settings_record_keeps_its_short_keys_and_numbers()
    {
        // The unknown key is ignored when reading and is gone after writing, so a file with
        // additional keys still loads.
        var data = JOVJson.Deserialize<JOVSettingsData>("{\"sd\":[{\"st\":1,\"io\":false}],\"extra\":3}")!;

        Assert.Equal((JOVSettingsType.Vibration, false), (data.SettingDatas[0].SettingType, data.SettingDatas[0].IsOn));
        Assert.Equal("{\"sd\":[{\"st\":1,\"io\":false}]}", JOVJson.Serialize(data));
    }
}
