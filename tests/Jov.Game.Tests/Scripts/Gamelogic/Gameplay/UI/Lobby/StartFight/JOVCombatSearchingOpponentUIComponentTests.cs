/*
 * Plays the opponent-search intro on a hand-built hierarchy and checks it at four moments: on
 * activation, after one frame, halfway through and after the end. Registry data is prepared first,
 * then the objects are wired while inactive, and activating the root starts everything. Both
 * tutorial cases fill in the cards and part the clouds; they differ in the alpha the card group
 * starts with.
 */
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby.StartFight;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Lobby.StartFight;

public sealed class JOVCombatSearchingOpponentUIComponentTests
{
    private static JOVSearchingOpponentPlayerPrefabUIComponent Card(SceneObject parent, string name)
    {
        var obj = SceneObject.CreateUI(name, parent);
        var card = obj.AddComponent<JOVSearchingOpponentPlayerPrefabUIComponent>();
        card.Configure(SceneObject.CreateUI("Icon", obj).AddComponent<Image>(), SceneObject.CreateUI("Name", obj).AddComponent<Label>(), SceneObject.CreateUI("Trophies", obj).AddComponent<Label>());
        return card;
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void The_intro_shows_both_cards_only_after_the_tutorial_then_parts_the_clouds_and_turns_off(bool tutorialFinished, float startAlpha)
    {
        using var game = new GameTestHost();
        SignIn(game, (nameof(JOVTutorialData), new JOVTutorialData { IsFinishTutorial = tutorialFinished }));
        var registry = LoadRegistry(game);
        // The trophies and the opponent must be set before the root is activated, because the
        // cards are checked right after that, with no frame in between.
        registry.LeaderBoardManager!.SetTrophiesData(42);
        registry.OpponentManager!.SetOpponent();
        var opponent = registry.OpponentManager.CurrentOpponentData!;

        var root = SceneObject.CreateUI("Intro");
        // Root stays inactive until Configure has supplied the references, since activating it
        // starts the intro.
        root.SetActive(false);
        var holder = SceneObject.CreateUI("Holder", root);
        holder.SetActive(false);
        var group = holder.AddComponent<CanvasGroup>();
        var effect = SceneObject.CreateUI("Effect", root).AddComponent<CloudTransition>();
        var cloud = SceneObject.CreateUI("Cloud", root).RectTransform!;
        var player = Card(holder, "Player");
        var rival = Card(holder, "Opponent");
        var intro = root.AddComponent<JOVCombatSearchingOpponentUIComponent>();
        intro.Configure(holder, effect, [cloud], group, player, rival);

        root.SetActive(true);
        Assert.True(holder.ActiveSelf);
        Assert.Equal(("42", opponent.NameData, opponent.TrophiesData.ToString(System.Globalization.CultureInfo.InvariantCulture)), (player.ShownTrophies, rival.ShownName, rival.ShownTrophies));

        game.Host.Step(1);
        Assert.Equal(2000f, cloud.SizeDelta.X);
        // With the tutorial unfinished the holder is active and its cards are filled in, but alpha
        // 0 keeps them invisible.
        Assert.Equal(startAlpha, group.Alpha, 2);
        Assert.True(effect.TransitionRate < 0.1f);

        game.Host.RunSeconds(0.5);
        Assert.True(root.ActiveSelf);
        // About half the transition is done after 0.5 s, so it lasts about 1 s; the next 0.6 s
        // carries it past the end.
        Assert.InRange(effect.TransitionRate, 0.4f, 0.6f);
        game.Host.RunSeconds(0.6);
        Assert.False(root.ActiveSelf);
        Assert.Equal(0f, group.Alpha);
    }
}
