using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scenes.Battle;

/// <summary>The battle scene opens under the closed clouds the scene before it ended on, then shows the battle.</summary>
public sealed class BattleIntroBuilderTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose()
    {
        foreach (var root in Runtime.Current.World.Roots.ToArray())
        {
            SceneObject.Destroy(root);
        }
        _game.Host.Step();
        _game.Dispose();
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void The_battle_opens_under_closed_clouds_that_part_within_a_second(bool tutorialFinished, float cardsAlpha)
    {
        SignIn(_game, (nameof(JOVTutorialData), new JOVTutorialData { IsFinishTutorial = tutorialFinished, MainMenuTutorialStep = tutorialFinished ? 99 : 0 }));
        LoadRegistry(_game);
        JOVGamelogic.Instance!.OpponentManager!.SetOpponent();
        using (Runtime.Current.World.Authoring())
        {
            BattleSceneBuilder.Assemble();
        }
        _game.Host.Step();

        var intro = GameTestHost.Find("IntroCanvas/SearchingOpponentIntro")!;
        Assert.True(intro.ActiveInHierarchy);
        Assert.True(intro.Find("CloudEffect")!.GetComponent<CloudTransition>()!.TransitionRate < 0.1f);
        // After a won search the cards it ended on are still up; the loader's first battle has none.
        Assert.Equal(cardsAlpha, intro.Find("Cards")!.GetComponent<CanvasGroup>()!.Alpha, 1);

        _game.Host.RunSeconds(1.2);
        Assert.False(intro.ActiveInHierarchy);
    }
}
