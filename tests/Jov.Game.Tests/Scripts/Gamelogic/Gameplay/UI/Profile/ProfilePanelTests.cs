/*
 * Runs the profile panel alone on a headless game and checks what it shows, saves and announces.
 * Open signs in, loads the registry, stores a name and icon, then builds and shows the panel; the
 * helpers afterwards look objects up under the root it recorded. Changes are driven through the
 * pointer or a button's click event, and are then checked in the stored player data, on the event
 * bus and in the labels and cells.
 */
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Profile;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Profile;

public sealed class ProfilePanelTests : IDisposable
{
    private const string Window = "Modal/Window/";

    private readonly GameTestHost _game = new();
    private MainMenuLayout _layout = null!;
    private SceneObject _root = null!;

    public void Dispose() => _game.Dispose();

    private static JOVLeaderBoardManager Board => JOVGamelogic.Instance!.LeaderBoardManager!;

    /// <summary>
    /// Name and icon are written after the registry is loaded, because the leaderboard manager
    /// holding them comes from it, and before the panel is shown, so its first display already has
    /// them. Helpers that read the panel need this call first.
    /// </summary>
    private void Open(string name = "Hero", int icon = 3)
    {
        SignIn(_game);
        LoadRegistry(_game);
        Board.GetPlayerData().NameData = name;
        Board.GetPlayerData().IconUniqueId = icon;
        _layout = MenuPage.Build(JOVBottomButtonType.Lobby, ProfilePanelBuilder.Build);
        _root = _layout.Panel(MainMenuPanels.Profile);
        _root.SetActive(true);
        _game.Host.Step(3);
    }

    /// <summary>
    /// Throws with the missing path, so a renamed object fails with its name rather than as a null
    /// reference further on.
    /// </summary>
    private SceneObject At(string path) => _root.Find(Window + path) ?? throw new InvalidOperationException("no object " + path);

    private InputField Field => At("NameBox/NameInputField").GetComponent<InputField>()!;

    private Label NameLabel => At("NameText").GetComponent<Label>()!;

    /// <summary>
    /// Keeps the order of the children, which lets tests compare the order of the icons as well as
    /// their presence.
    /// </summary>
    private static List<JOVProfilePossibleIconUIComponent> Cells(SceneObject content) =>
        content.Transform.Children.Select(c => c.Owner.GetComponent<JOVProfilePossibleIconUIComponent>()!).ToList();

    private List<JOVProfilePossibleIconUIComponent> PanelCells => Cells(At("Icons/Content"));

    private static bool Selected(JOVProfilePossibleIconUIComponent cell) => cell.Owner.Find("Selected")!.ActiveSelf;

    /// <summary>
    /// Typing adds to what the field holds, so the old text is removed first with one backspace per
    /// character: four for "Hero". The closing assertion proves the field took the text before a
    /// test relies on it.
    /// </summary>
    private void TypeName(string text)
    {
        _game.Click(Field.Owner);
        _game.Host.Pointer.Backspace(Field.Text.Length);
        _game.Host.Pointer.Type(text);
        _game.Host.Step(2);
        Assert.Equal(text, Field.Text);
    }

    [Fact]
    public void The_panel_shows_the_stored_name_as_plain_text_and_every_icon_newest_first_with_the_players_framed()
    {
        // The name carries markup on purpose: with rich text off, the label has to show the tags
        // as typed characters.
        Open(name: "<b>Hero</b>");

        Assert.Equal("<b>Hero</b>", NameLabel.Text);
        Assert.False(NameLabel.RichText);
        Assert.Equal("<b>Hero</b>", Field.Text);
        var ids = Board.GetAllPossibleIconsSprite().Keys.ToList();
        Assert.True(ids.Count > 2);
        // The panel lists the icon ids in the reverse of the manager's order; the check for more
        // than two ids keeps that comparison meaningful.
        Assert.Equal(Enumerable.Reverse(ids), PanelCells.Select(c => c.IconUniqueId));
        Assert.Equal([3], PanelCells.Where(Selected).Select(c => c.IconUniqueId));
        Assert.All(PanelCells, c => Assert.Same(Board.GetIconSprite(c.IconUniqueId), c.Owner.Find("Icon")!.GetComponent<Image>()!.Sprite));
    }

    [Fact]
    public void Clicking_an_icon_saves_it_and_moves_the_frame_in_every_grid()
    {
        Open(icon: 3);
        var standalone = SceneObject.CreateUI("IconGrid", _layout.OverlayCanvas);
        // The second grid stays inactive until it is configured, so its activation hooks already
        // find the content object they fill.
        standalone.SetActive(false);
        var content = SceneObject.CreateUI("Content", standalone);
        standalone.AddComponent<JOVProfilePossibleIconsPanelUIComponent>().Configure([], content);
        standalone.SetActive(true);
        _game.Host.Step();
        // Unlike the panel, this grid keeps the manager's own order, so cells are found by icon id
        // and not by position.
        Assert.Equal(Board.GetAllPossibleIconsSprite().Keys, Cells(content).Select(c => c.IconUniqueId));
        var heard = Listen(JOVEventName.OnClickProfileIcon);

        var chosen = PanelCells.Single(c => c.IconUniqueId == 5);
        chosen.Owner.GetComponent<Button>()!.OnClick.Invoke();
        _game.Host.Step();

        Assert.Equal(5, Board.GetPlayerData().IconUniqueId);
        // The choice must also reach the queued public leaderboard record, not only the local
        // player data.
        Assert.Equal(5, QueuedPublic<JOVLeaderBoardData>()!.IconUniqueId);
        Assert.Equal([(JOVEventName.OnClickProfileIcon, (object?)5)], heard);
        Assert.Equal([5], PanelCells.Where(Selected).Select(c => c.IconUniqueId));
        Assert.Equal([5], Cells(content).Where(Selected).Select(c => c.IconUniqueId));

        // A payload of another type moves nothing.
        Jov.Game.Scripts.Core.JOVManager.Instance!.EventManager!.InvokeEvent(JOVEventName.OnClickProfileIcon, "7");
        Assert.Equal([5], PanelCells.Where(Selected).Select(c => c.IconUniqueId));
    }

    /// <summary>
    /// Trimming decides whether a name is accepted, but the text is stored untrimmed. "  Zed  "
    /// trims to three characters and is kept with its spaces, while " x " trims to one and leaves
    /// "Hero" in place.
    /// </summary>
    [Theory]
    [InlineData("Ab", "Ab")]
    [InlineData("  Zed  ", "  Zed  ")]
    [InlineData(" x ", "Hero")]
    [InlineData("   ", "Hero")]
    [InlineData("", "Hero")]
    public void Leaving_saves_a_name_longer_than_one_character_once_trimmed_as_typed(string typed, string stored)
    {
        Open(name: "Hero");
        var heard = Listen(JOVEventName.OnChangePlayerName);
        TypeName(typed);

        _game.Click(At("DoneButton"));
        _game.Host.RunSeconds(0.5);

        Assert.Equal(stored, Board.GetPlayerData().NameData);
        // A rejected name must raise no event, so the expected list is empty whenever "Hero" is
        // still stored.
        Assert.Equal(stored == "Hero" ? [] : [(JOVEventName.OnChangePlayerName, (object?)stored)], heard);
        Assert.Equal(stored, Field.Text);
        Assert.Equal(stored, NameLabel.Text);
        Assert.False(_root.ActiveSelf);
    }

    [Fact]
    public void Leaving_by_the_close_button_without_a_change_saves_nothing()
    {
        Open(name: "Hero");
        var heard = Listen(JOVEventName.OnChangePlayerName);

        _game.Click(At("CloseButton"));
        // The panel hides after its closing animation, so time has to pass before its state is
        // checked.
        _game.Host.RunSeconds(0.5);

        Assert.Empty(heard);
        Assert.Equal("Hero", Board.GetPlayerData().NameData);
        Assert.False(_root.ActiveSelf);
    }
}
