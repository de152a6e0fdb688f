using Jov.Engine;
using Jov.Engine.Raylib.Hosting;
using Jov.Engine.Scenes;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Battle;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.WindowBench;

/// <summary>
/// A fight on the real battlefield, set up as the battle simulation benchmark sets it up: two armies
/// of warriors and archers at their shipped level-1 stats, in formation, fighting, under the battle
/// screen's UI unless told otherwise.
/// </summary>
internal sealed class BattleScreen(int unitsPerSide, bool withUi) : IBenchScreen
{
    private const int Archer = 1001;
    private const int Warrior = 1004;
    private const int BattleSeed = 11;

    private BattlefieldParts? _parts;

    public void Open(DesktopHost host, Action<Func<bool>> pump)
    {
        using (Runtime.Current.World.Authoring())
        {
            _parts = BattlefieldBuilder.Build(SceneObject.Create("World"));
            // The battle screen's UI over the field, as the battle scene builds it (no match drives it).
            if (withUi)
            {
                BattleUiBuilder.Build(UiBuilder.Canvas("Canvas").Owner);
            }
        }
        host.RunWindowFrame();
        host.RunWindowFrame();
        var field = _parts.CharacterManager;
        var characters = JOVGamelogic.Instance!.CharacterManager!;
        Runtime.Random.InitState(BattleSeed);
        foreach (var isPlayer in new[] { true, false })
        {
            for (var i = 0; i < unitsPerSide; i++)
            {
                field.Spawn(characters.GetCharacterConfig(i % 2 == 0 ? Warrior : Archer)!, 1, 0, isPlayer, default);
            }
        }
        var formation = field.StartRoutine(field.MakeFormation());
        pump(() => !formation.IsRunning);
        field.StartBattle();
    }

    public string Describe() =>
        $"{_parts!.CharacterManager.PlayerCharacters.Count(u => u.CurrentHealth > 0)} vs {_parts.CharacterManager.EnemyCharacters.Count(u => u.CurrentHealth > 0)} units standing at the end";
}
