using Jov.Engine;
using Jov.Engine.Scenes;
using Jov.Game.Scenes;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;
using static Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.GameStateSession;

namespace Jov.Game.Tests.Scenes.MainMenu;

/// <summary>
/// The real main menu for a signed-in player with the given cloud records; by default a returning
/// player past both tutorials whose collection and summon unlocks were already presented.
/// </summary>
internal sealed class MainMenuScene : IDisposable
{
    private MainMenuScene(GameTestHost game) => Game = game;

    public GameTestHost Game { get; }

    public static JOVGamelogic Registry => JOVGamelogic.Instance!;

    public static JOVTutorialData Finished => new() { IsFinishTutorial = true, MainMenuTutorialStep = 99 };

    public static JOVLockData Presented => new() { UnlockProgress = 1, AlreadyShowed = [JOVLockType.Collection, JOVLockType.Summon] };

    /// <summary>
    /// Signs in with the records (a tutorial and a lock record are added when missing), loads the
    /// registry, lets <paramref name="prepare"/> change the loaded state and opens the menu.
    /// </summary>
    public static MainMenuScene Open(Action<JOVGamelogic>? prepare = null, string? content = null, params (string TypeName, object Record)[] records)
    {
        var game = new GameTestHost(contentDirectory: content);
        var scene = new MainMenuScene(game);
        try
        {
            var all = records.ToList();
            if (all.All(r => r.TypeName != nameof(JOVTutorialData)))
            {
                all.Add((nameof(JOVTutorialData), Finished));
            }
            if (all.All(r => r.TypeName != nameof(JOVLockData)))
            {
                all.Add((nameof(JOVLockData), Presented));
            }
            SignIn(game, [.. all]);
            var registry = LoadRegistry(game);
            prepare?.Invoke(registry);
            Runtime.Scenes.LoadScene(GameScenes.MainMenu);
            Assert.True(game.Host.RunUntil(() => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.MainMenu, 60));
            game.Host.Step(2);
            return scene;
        }
        catch
        {
            scene.Dispose();
            throw;
        }
    }

    public static SceneObject Find(string path) => GameTestHost.Find(path) ?? throw new InvalidOperationException("no object " + path);

    /// <summary>Clicks a bottom-bar tab ("CollectionTab") with the pointer.</summary>
    public void Tab(string tab) => Game.Click(Find("Canvas/BottomBar/" + tab));

    /// <summary>Runs frames until the object is shown, then clicks it with the pointer.</summary>
    public void ClickWhenShown(string path, int maxFrames = 60 * 10) => ClickWhenShown(Find(path), maxFrames);

    /// <summary>Runs frames until the object is shown, then clicks it with the pointer.</summary>
    public void ClickWhenShown(SceneObject target, int maxFrames = 60 * 10)
    {
        Assert.True(Game.Host.RunUntil(() => target.ActiveInHierarchy, maxFrames), target.Name + " was never shown");
        Game.Click(target);
    }

    public void Dispose() => Game.Dispose();
}
