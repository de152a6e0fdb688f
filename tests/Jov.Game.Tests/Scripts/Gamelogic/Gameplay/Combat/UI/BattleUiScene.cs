using Jov.Engine;
using Jov.Engine.Hosting;
using Jov.Engine.Scenes;
using Jov.Engine.Tests.Audio;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Battle;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools;
using Jov.Game.Scripts.Gamelogic.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.UI.Cards;
using Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat.UI;

/// <summary>
/// A signed-in game with the registry loaded, a known opponent, a sound device that records every
/// play, and the battle UI built on a canvas the way the battle scene builds it.
/// </summary>
internal sealed class BattleUiScene : IDisposable
{
    public const string OpponentName = "Medusa";
    public const int OpponentIcon = 3;

    private BattleUiScene(GameTestHost game, RecordingAudioDevice audio, JOVGamelogic registry, BattleUiParts parts)
    {
        Game = game;
        Audio = audio;
        Registry = registry;
        Parts = parts;
    }

    public GameTestHost Game { get; }

    public RecordingAudioDevice Audio { get; }

    public JOVGamelogic Registry { get; }

    public BattleUiParts Parts { get; }

    public JOVCardUIParent Panel => Parts.CardPanel;

    public static BattleUiScene Open(int rerolls = 0, int hearts = BattleUiBuilder.StartHP, int opponentIcon = OpponentIcon)
    {
        var audio = new RecordingAudioDevice();
        var game = new GameTestHost(new HeadlessOptions { AudioDevice = audio });
        try
        {
            var registry = GameState.Load(game);
            registry.OpponentManager!.CurrentOpponentData = new JOVLeaderBoardData { NameData = OpponentName, IconUniqueId = opponentIcon };
            registry.ScoreManager!.SetScore(JOVScoreType.Reroll, rerolls);
            BattleUiParts parts;
            // As a scene load does: hooks wait until the whole tree is authored.
            using (Runtime.Current.World.Authoring())
            {
                SceneObject.CreateUI("EventSystem").AddComponent<EventSystem>();
                parts = BattleUiBuilder.Build(UiBuilder.Canvas("Canvas").Owner, hearts);
            }
            game.Host.Step(2);
            return new BattleUiScene(game, audio, registry, parts);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Cards of real characters that differ only in id and name, all equally likely.</summary>
    public static List<CardConfig> Cards(int count, int characterUniqueId = 1001) =>
        Enumerable.Range(1, count).Select(i => new CardConfig
        {
            UniqueId = 90000 + i,
            CharacterUniqueId = characterUniqueId,
            CardName = "Card " + i,
            CardType = JOVCardType.SummonUnits,
            SummonAmount = i,
            Probability = 1,
        }).ToList();

    /// <summary>The sound effects played so far, by clip name.</summary>
    public List<string> Sounds() => Audio.SoundPlays.Select(p => Path.GetFileNameWithoutExtension(p.Path)).ToList();

    public int Count(string sound) => Sounds().Count(s => s == sound);

    public void Raise(JOVEventName name, object? payload) => JOVManager.Instance!.EventManager!.InvokeEvent(name, payload);

    public void RunSeconds(double seconds) => Game.Host.RunSeconds(seconds);

    /// <summary>The cards the shown views hold, in view order.</summary>
    public List<CardConfig> ShownCards() =>
        Panel.CardUIs.Where(v => v.Owner.ActiveSelf).Select(v => v.CardConfig!).ToList();

    public void Dispose()
    {
        // The battle UI joins static notification lists; tearing the objects down takes it out of them.
        foreach (var root in Runtime.Current.World.Roots.ToList())
        {
            SceneObject.Destroy(root);
        }
        Game.Host.Step();
        JOVCardUIHandler.isInteractable = true;
        Game.Dispose();
    }
}
