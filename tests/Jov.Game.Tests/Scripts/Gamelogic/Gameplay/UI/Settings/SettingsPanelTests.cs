/*
 * Runs the settings panel alone on a headless game and checks its switches, code redemption, links
 * and closing. Open signs in, loads the registry, builds the panel and records its root, which the
 * lookup helpers then search. Taps go through the host's pointer, and results are compared both
 * with the managers that store the state and with what the panel shows. Several tests let time
 * run, because the redeem button rests after each use and the panel closes with an animation.
 */
using Jov.Engine;
using Jov.Engine.Application;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Core.Utils;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Settings;

public sealed class SettingsPanelTests : IDisposable
{
    private const string Window = "Modal/Window/";

    private readonly GameTestHost _game;
    private SceneObject _root = null!;

    public SettingsPanelTests() => _game = new GameTestHost();

    public void Dispose() => _game.Dispose();

    private static JOVGamelogic Registry => JOVGamelogic.Instance!;

    /// <summary>
    /// Uses the shared host unless a test passes its own, for instance one with another platform.
    /// It sets the root that At and the helpers built on it search, so it has to run before them.
    /// </summary>
    private SceneObject Open(GameTestHost? game = null)
    {
        game ??= _game;
        SignIn(game);
        LoadRegistry(game);
        var layout = MenuPage.Build(JOVBottomButtonType.Lobby, SettingsPanelBuilder.Build);
        _root = layout.Panel(MainMenuPanels.Settings);
        _root.SetActive(true);
        game.Host.Step(3);
        return _root;
    }

    private SceneObject At(string path) => _root.Find(Window + path) ?? throw new InvalidOperationException("no object " + path);

    /// <summary>
    /// Reads the level from the mixer itself, so a switch that changed only the stored flag would
    /// be caught. The assertion fails if the mixer does not know the parameter.
    /// </summary>
    private float Mixer(JOVSoundType type)
    {
        Assert.True(Registry.SoundManager!.GetMixer()!.GetFloat(JOVSoundManager.GetParameter(type), out var decibels));
        return decibels;
    }

    /// <summary>
    /// Clears text left from an earlier attempt, types the code and presses the button once. It
    /// does not wait out the button's rest, so a test that redeems again must first let more than a
    /// second pass.
    /// </summary>
    private void Redeem(string code)
    {
        var field = At("ReedemPanel/InputBox/InputField");
        _game.Click(field);
        var typed = field.GetComponent<InputField>()!;
        if (typed.Text.Length > 0)
        {
            _game.Host.Pointer.Backspace(typed.Text.Length);
        }
        _game.Host.Pointer.Type(code);
        _game.Host.Step(2);
        Assert.Equal(code, typed.Text);
        _game.Click(At("ReedemPanel/ReedemButton"));
    }

    private Label Message => At("ReedemPanel/ValidReedemText").GetComponent<Label>()!;

    private Button RedeemButton => At("ReedemPanel/ReedemButton").GetComponent<Button>()!;

    /// <summary>
    /// Looks at one of the two status objects only. A test that wants to prove the other one is
    /// hidden has to ask for both.
    /// </summary>
    private bool Shows(string row, bool on) => At(row + "/Switch/" + (on ? "StatusOn" : "StatusOff")).ActiveSelf;

    [Theory]
    [InlineData("Music", JOVSoundType.Music)]
    [InlineData("Sound", JOVSoundType.SFX)]
    public void A_sound_switch_flips_the_stored_flag_the_mixer_level_and_its_look_on_each_tap(string row, JOVSoundType type)
    {
        Open();
        // Both sounds start switched on, so the first tap turns them off and the second restores
        // them.
        Assert.True(Registry.SoundManager!.GetIsOn(type));
        Assert.True(Shows(row, on: true));
        Assert.False(Shows(row, on: false));

        _game.Click(At(row + "/Switch"));

        Assert.False(Registry.SoundManager.GetIsOn(type));
        Assert.Equal(JOVSoundManager.OFF_DECIBELS, Mixer(type));
        Assert.False(Shows(row, on: true));
        Assert.True(Shows(row, on: false));

        _game.Click(At(row + "/Switch"));

        Assert.True(Registry.SoundManager.GetIsOn(type));
        Assert.Equal(JOVSoundManager.ON_DECIBELS, Mixer(type));
        Assert.True(Shows(row, on: true));
        Assert.False(Shows(row, on: false));
    }

    [Fact]
    public void Switches_show_the_stored_state_when_the_panel_is_first_opened()
    {
        SignIn(_game);
        LoadRegistry(_game);
        // The state is changed between loading the registry and building the panel, which Open
        // leaves no room for, so its steps are repeated here.
        Registry.SoundManager!.SetMusic(false);
        Registry.SettingsManager!.SetSettingIsOn(JOVSettingsType.Vibration, false);
        var layout = MenuPage.Build(JOVBottomButtonType.Lobby, SettingsPanelBuilder.Build);
        _root = layout.Panel(MainMenuPanels.Settings);
        _root.SetActive(true);
        _game.Host.Step(3);

        Assert.True(Shows("Music", on: false));
        // Sound was left alone and must still read as on, which shows that the rows do not share
        // one state.
        Assert.True(Shows("Sound", on: true));
        Assert.True(Shows("Vibration", on: false));
    }

    /// <summary>
    /// Takes the place of the device's motor and keeps the impacts in order, so a test can check
    /// that none was played as well as which ones were.
    /// </summary>
    private sealed class RecordingMotor : IHapticDevice
    {
        public List<HapticStrength> Played { get; } = new();

        public void Impact(HapticStrength strength) => Played.Add(strength);
    }

    [Fact]
    public void The_vibration_switch_turns_haptics_off_and_on()
    {
        Open();
        var motor = new RecordingMotor();
        // Registered before the first feedback request, so the settings manager's calls end up in
        // this recorder.
        Runtime.Current.Services.Register<IHapticDevice>(motor);

        _game.Click(At("Vibration/Switch"));
        // Feedback is requested while the setting is off, and the recorder must stay empty. After
        // the second tap the same request gives exactly one light impact, so the blocked one was
        // dropped and not kept for later.
        Registry.SettingsManager!.TryHapticFeedback(ZUMHapticType.Light);

        Assert.False(Registry.SettingsManager.GetSettingIsOn(JOVSettingsType.Vibration));
        Assert.True(Shows("Vibration", on: false));
        Assert.Empty(motor.Played);

        _game.Click(At("Vibration/Switch"));
        Registry.SettingsManager.TryHapticFeedback(ZUMHapticType.Light);

        Assert.True(Registry.SettingsManager.GetSettingIsOn(JOVSettingsType.Vibration));
        Assert.True(Shows("Vibration", on: true));
        Assert.Equal([HapticStrength.Light], motor.Played);
    }

    [Fact]
    public void A_typed_code_pays_once_then_reads_as_used_and_other_codes_are_invalid()
    {
        Open();
        var scores = Registry.ScoreManager!;
        // The balance is noted first because the reward is checked as a gain of 500, whatever the
        // player starts with.
        var coins = scores.GetScore(JOVScoreType.Coin);
        Assert.False(Message.Owner.ActiveSelf);

        Redeem("WELCOME");

        Assert.True(Message.Owner.ActiveSelf);
        Assert.Equal("Exchange successful", Message.Text);
        Assert.Equal(Palette.ButtonGreen, Message.Color);
        Assert.Equal(coins + 500, scores.GetScore(JOVScoreType.Coin));

        // The button rests for one second after a press; 1.1 seconds makes sure the next press
        // counts.
        _game.Host.RunSeconds(1.1);
        Redeem("WELCOME");
        Assert.Equal("Already Reedemed", Message.Text);
        Assert.Equal(Palette.ButtonRed, Message.Color);

        // Codes must match exactly: a trailing space or lower case makes a valid code unknown
        // instead of reading as already used.
        foreach (var code in new[] { "WELCOME ", "welcome", "NOSUCHCODE" })
        {
            _game.Host.RunSeconds(1.1);
            Redeem(code);
            Assert.Equal("Invalid code!", Message.Text);
        }
        // Still one payment of 500 after five attempts.
        Assert.Equal(coins + 500, scores.GetScore(JOVScoreType.Coin));
    }

    [Fact]
    public void An_empty_field_is_an_invalid_code()
    {
        Open();
        // Nothing is typed, so the empty text itself is submitted and must get an answer rather
        // than be passed over.
        _game.Click(At("ReedemPanel/ReedemButton"));
        Assert.Equal("Invalid code!", Message.Text);
        Assert.Equal(Palette.ButtonRed, Message.Color);
    }

    [Fact]
    public void The_redeem_button_rests_for_one_real_second_even_while_the_game_is_stopped()
    {
        Open();
        // With a time scale of zero, game time stands still, so the button can only recover if its
        // rest is measured in real time.
        Runtime.Time.TimeScale = 0f;
        Redeem("NOSUCHCODE");
        Assert.False(RedeemButton.Interactable);

        // A tap while it rests does nothing.
        _game.Click(At("ReedemPanel/ReedemButton"));
        Assert.False(RedeemButton.Interactable);

        // 0.7 seconds is still inside the rest; the further 0.4 brings the total to 1.1 and past
        // its end.
        _game.Host.RunSeconds(0.7);
        Assert.False(RedeemButton.Interactable);
        _game.Host.RunSeconds(0.4);
        Assert.True(RedeemButton.Interactable);
        Runtime.Time.TimeScale = 1f;
    }

    [Fact]
    public void Reopening_the_panel_starts_ready_with_an_empty_field_and_no_message()
    {
        Open();
        Redeem("NOSUCHCODE");
        // Confirms that the rest is running when the panel is hidden. Only two frames follow, far
        // less than a second, so the button being ready again comes from reopening and not from
        // elapsed time.
        Assert.False(RedeemButton.Interactable);

        _root.SetActive(false);
        _game.Host.Step();
        _root.SetActive(true);
        _game.Host.Step();

        Assert.True(RedeemButton.Interactable);
        Assert.Equal(string.Empty, At("ReedemPanel/InputBox/InputField").GetComponent<InputField>()!.Text);
        Assert.False(Message.Owner.ActiveSelf);
    }

    [Fact]
    public void The_close_button_hides_the_panel()
    {
        Open();
        _game.Click(At("CloseButton"));
        // Leaves time for the closing animation, after which the panel turns inactive.
        _game.Host.RunSeconds(0.5);
        Assert.False(_root.ActiveSelf);
    }

    [Fact]
    public void The_terms_button_opens_the_terms_page_and_the_version_is_shown()
    {
        Open();
        _game.Click(At("TermsButton"));

        // The host records opened addresses instead of launching a browser; comparing the whole
        // list also shows that one tap opens just one page.
        Assert.Equal(["https://mytharena.example/terms"], _game.Urls.Opened.Select(u => u.ToString()));
        Assert.Equal("Ver. " + Runtime.App.Version, At("VersionText").GetComponent<Label>()!.Text);
    }

    [Theory]
    [InlineData(RuntimePlatform.IOS, false)]
    [InlineData(RuntimePlatform.Android, true)]
    public void The_promo_button_is_hidden_only_on_an_iphone(RuntimePlatform platform, bool shown)
    {
        // The platform is fixed when a host is created, so this test needs its own host and hands
        // it to Open.
        using var game = new GameTestHost(new HeadlessOptions { Platform = platform });
        Open(game);
        Assert.Equal(shown, At("PromoButton").ActiveSelf);
    }
}
