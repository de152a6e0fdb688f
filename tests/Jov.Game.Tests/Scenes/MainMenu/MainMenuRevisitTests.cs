/*
 * Compares a census of the world after one visit to the main menu with the census after ten.
 * Sign-in and registry loading happen once, before the first visit, so whatever grows between the
 * two counts comes from the visits.
 */
using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scenes.MainMenu;

/// <summary>Every return to the main menu (after each match) builds the menu again: nothing may pile up.</summary>
public sealed class MainMenuRevisitTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Ten_visits_leave_the_same_templates_objects_and_behaviours_as_one()
    {
        SignIn(_game, (nameof(JOVTutorialData), new JOVTutorialData { IsFinishTutorial = true, MainMenuTutorialStep = 99 }));
        LoadRegistry(_game);
        Visit();
        var first = Census();

        for (var i = 0; i < 9; i++)
        {
            Visit();
        }

        Assert.Equal(first, Census());
    }

    private void Visit()
    {
        Runtime.Scenes.LoadScene(GameScenes.MainMenu);
        // From the second visit on the menu is already the active scene, so the wait below could
        // pass at once; this frame gives the reload time to happen.
        _game.Host.Step();
        Assert.True(_game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenu, 60));
        _game.Host.Step(5);
    }

    private static (int Templates, int Objects, int Behaviours) Census()
    {
        var world = Runtime.Current.World;
        // Single also fails when a second live templates root exists.
        var shelf = world.PersistentScene.RootObjects.Single(o => o.Name == Prefab.TemplatesRootName && !o.IsDestroyed);
        return (shelf.Transform.ChildCount, world.Roots.Sum(Count), world.LiveBehaviourCount);
    }

    /// <summary>
    /// Counts the object and its descendants: a root with two childless children gives 3.
    /// </summary>
    private static int Count(SceneObject obj) => 1 + obj.Transform.Children.Sum(c => Count(c.Owner));
}
