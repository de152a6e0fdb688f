/*
 * Checks in the fully built main menu that scrolled lists and cards return to their start when
 * their page or panel is shown again. The tests scroll with the pointer as a player would, confirm
 * that the content moved, then leave and come back. A last test walks the whole scene to see that
 * each scroll view carries the reset component.
 */
using System.Numerics;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Score;
using Jov.Game.Tests.Scenes.MainMenu;
using static Jov.Game.Tests.Scenes.MainMenu.MainMenuScene;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Score;

public sealed class ScrollResetPlacementTests
{
    /// <summary>
    /// Marks every lock type except None as already shown, so no unlock presentation gets in the
    /// way of the tabs.
    /// </summary>
    private static JOVLockData EverythingPresented => new()
    {
        UnlockProgress = 10,
        AlreadyShowed = [.. Enum.GetValues<JOVLockType>().Where(t => t != JOVLockType.None)],
    };

    [Theory]
    [InlineData("LeaderboardTab", "Canvas/Pages/LeaderboardPage/Board/List")]
    [InlineData("QuestsTab", "Canvas/Pages/QuestsPage/TabPages/DailyTasks/List")]
    public void A_list_scrolled_down_starts_at_its_top_when_its_page_is_shown_again(string tab, string list)
    {
        using var menu = MainMenuScene.Open(content: null, records: (nameof(JOVLockData), EverythingPresented));
        // The day's login gift opens over the menu for a player this far; it is not what is tested.
        Find("OverlayCanvas/LoginRewardPanel").SetActive(false);
        menu.Tab(tab);
        var view = Find(list).GetComponent<ScrollView>()!;
        var rect = view.Viewport!.WorldRect;
        // The pointer works in render coordinates, so the centre of the viewport is converted from
        // canvas space; scrolling elsewhere would miss the list.
        menu.Game.Host.Pointer.Scroll(UiSpace.CanvasToRender(rect.Center), -6f);
        menu.Game.Host.Step(30);
        // Scrolling down moves the content up, giving a positive Y. Without this check, a list too
        // short to scroll would pass for free.
        Assert.True(view.Content!.AnchoredPosition.Y > 1f, "the list did not scroll; it needs more rows than fit");

        menu.Tab("LobbyTab");
        menu.Tab(tab);

        Assert.Equal(Vector2.Zero, view.Content.AnchoredPosition);
        // The offset is checked again after 30 frames, since leftover scroll motion could still
        // carry the list away after the reset.
        menu.Game.Host.Step(30);
        Assert.Equal(Vector2.Zero, view.Content.AnchoredPosition);
    }

    [Fact]
    public void The_hero_cards_battle_cards_start_at_the_first_when_the_card_is_opened_again()
    {
        using var menu = MainMenuScene.Open();
        menu.Tab("CollectionTab");
        menu.Game.Host.Step(2);
        var heroCard = Find("Canvas/Pages/CollectionPage/Lists/UnitList/Content").Transform.GetChild(0).Owner;
        menu.Game.Click(heroCard);
        var view = Find("OverlayCanvas/CharacterDetailPanel/Holder/Window/Cards").GetComponent<ScrollView>()!;
        menu.Game.Host.Pointer.Scroll(UiSpace.CanvasToRender(view.Viewport!.WorldRect.Center), -4f);
        menu.Game.Host.Step(30);
        // The cards run sideways, so scrolling on moves the content left and makes X negative.
        Assert.True(view.Content!.AnchoredPosition.X < -1f, "the cards did not scroll; they need more than fit");

        menu.Game.Click(Find("OverlayCanvas/CharacterDetailPanel/Holder/Window/CloseButton"));
        menu.Game.Click(heroCard);

        Assert.Equal(Vector2.Zero, view.Content.AnchoredPosition);
    }

    // Every list of the menu gets the reset, the ones that cannot scroll with today's content too.
    [Fact]
    public void Every_scroll_view_of_the_menu_carries_the_reset()
    {
        using var menu = MainMenuScene.Open();
        // Inactive objects are included because most pages and panels are hidden at this point and
        // their lists would otherwise be skipped.
        var views = Jov.Engine.Runtime.Current.World.Roots
            .SelectMany(root => root.GetComponentsInChildren<ScrollView>(includeInactive: true))
            .ToList();

        Assert.NotEmpty(views);
        Assert.All(views, view => Assert.True(view.Owner.GetComponent<JOVResetScrollRectUIComponent>() is not null, view.Owner.Name + " keeps its offset"));
    }
}
