using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Battle;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Core;

namespace Jov.Game.Scenes;

/// <summary>Scene 3: the battle. The world and its UI, and the controller that runs the match on them.</summary>
public sealed class BattleSceneBuilder : ISceneBuilder
{
    /// <summary>Hearts of each side at the start of a match.</summary>
    public const int StartHP = BattleUiBuilder.StartHP;

    /// <summary>Card picks per side in each round.</summary>
    public const float SelectionAmount = 3f;

    /// <inheritdoc />
    public string Name => "Battle";

    /// <inheritdoc />
    public void Build(Scene scene) => Assemble();

    /// <summary>Builds the battle in the current scene; the match starts on the controller's creation.</summary>
    public static BattleSceneParts Assemble(float selectionAmount = SelectionAmount, int startHp = StartHP)
    {
        SceneObject.CreateUI("EventSystem").AddComponent<EventSystem>();
        var world = SceneObject.Create("World");
        var field = BattlefieldBuilder.Build(world);
        var canvas = UiBuilder.Canvas("Canvas").Owner;
        var ui = BattleUiBuilder.Build(canvas, startHp);
        // Above the battle's own screens; it stays idle once the first battle is finished.
        var tutorial = BattleTutorialBuilder.Build(canvas, ui);
        var winFeedback = WinFeedbackBuilder.Build(world, field.Camera.Transform);
        BattleIntroBuilder.Build();

        var combat = new JOVCombatManagerComponent();
        combat.Configure(new JOVCombatManagerParts
        {
            SelectionAmount = selectionAmount,
            StartHP = startHp,
            PauseBlockImage = ui.PauseBlocker,
            UIParent = ui.CardPanel,
            CharacterManager = field.CharacterManager,
            TransitionUIComponent = ui.Transition,
            WinFeedback = winFeedback,
        });
        // Added last: the match is set up on creation and every part it drives exists by then.
        var flow = SceneObject.Create("CombatManager");
        flow.AddComponent(combat);
        flow.AddComponent<JOVMusicHelperComponent>().Configure(JOVMusicName.Battle);
        return new BattleSceneParts { Field = field, Ui = ui, Combat = combat, Tutorial = tutorial };
    }
}
