using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.MainMenu;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scenes;

/// <summary>Scene 2: the main menu, its pages switched by the bottom bar, with its overlay panels.</summary>
public sealed class MainMenuSceneBuilder : ISceneBuilder
{
    /// <summary>Height of the top bar in canvas units.</summary>
    public const float TopBarHeight = 200f;

    /// <summary>Height of the bottom bar in canvas units.</summary>
    public const float BottomBarHeight = 230f;

    private static readonly JOVBottomButtonType[] PageTypes =
    [
        JOVBottomButtonType.Leaderboard, JOVBottomButtonType.Lobby, JOVBottomButtonType.Collection,
        JOVBottomButtonType.Summon, JOVBottomButtonType.Quests, JOVBottomButtonType.Store,
    ];

    /// <inheritdoc />
    public string Name => "MainMenu";

    /// <inheritdoc />
    public void Build(Scene scene)
    {
        SceneObject.CreateUI("EventSystem").AddComponent<EventSystem>();
        var canvas = UiBuilder.Canvas("Canvas").Owner;
        UiBuilder.Background(canvas);

        var pageArea = UiBuilder.Stretched(canvas, "Pages");
        var area = pageArea.RectTransform!;
        area.SizeDelta = new Vector2(0, -(TopBarHeight + BottomBarHeight));
        area.AnchoredPosition = new Vector2(0, (BottomBarHeight - TopBarHeight) / 2f);
        var pages = new Dictionary<JOVBottomButtonType, SceneObject>();
        foreach (var type in PageTypes)
        {
            var page = UiBuilder.Stretched(pageArea, type + "Page");
            page.SetActive(false);
            pages[type] = page;
        }

        var top = UiPlace.TopCentre(canvas, "TopBar", 0, 1080, TopBarHeight);
        var bottom = UiPlace.BottomCentre(canvas, "BottomBar", 0, 1080, BottomBarHeight);

        var overlay = UiBuilder.Canvas("OverlayCanvas", sortOrder: 10).Owner;
        var panels = new Dictionary<string, SceneObject>();
        foreach (var name in MainMenuPanels.All)
        {
            var panel = UiBuilder.Stretched(overlay, name);
            panel.SetActive(false);
            panels[name] = panel;
        }

        var layout = new MainMenuLayout
        {
            Canvas = canvas,
            TopBar = top,
            BottomBar = bottom,
            Pages = pages,
            OverlayCanvas = overlay,
            Panels = panels,
        };

        // Panels first, so the pages and bars that open them find them filled; the top bar goes just before the
        // profile panel, whose component sits on the bar's profile button.
        RewardPopupBuilder.Build(layout);
        LockPanelsBuilder.Build(layout);
        CharacterDetailBuilder.Build(layout);
        FormationBuilder.Build(layout);
        OpponentSearchBuilder.Build(layout);
        LoginRewardPanelBuilder.Build(layout);
        TopBarBuilder.Build(layout);
        ProfilePanelBuilder.Build(layout);
        SettingsPanelBuilder.Build(layout);
        LobbyPageBuilder.Build(layout);
        CollectionPageBuilder.Build(layout);
        SummonPageBuilder.Build(layout);
        LeaderboardPageBuilder.Build(layout);
        QuestsPageBuilder.Build(layout);
        BottomBarBuilder.Build(layout);
        // Last: it points at the controls the builders above made.
        MainMenuTutorialBuilder.Build(layout);
    }
}
