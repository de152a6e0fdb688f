/*
 * Checks the ability indicator on the player's side of the battle scene: which card it shows for a
 * deck, and when its effects react to a spawned unit. Each test opens its own battle scene,
 * activates the indicator by hand and calls ShowAbilityOf with a deck. The second test then raises
 * the static OnCharacterSpawn event with a unit built by the Unit helper, so the indicator's own
 * subscription is exercised.
 */
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat.UI;

public sealed class CharacterAbilityUIHandlerTests
{
    // Shipped characters: 1001 Archer, 1004 Warrior (units); 1006 Shield Bearer, 1007 Arrow Rain (abilities).
    [Theory]
    [InlineData(new[] { 1001, 1004, 1006 }, 1006)]
    [InlineData(new[] { 1007, 1001, 1006 }, 1006)]
    [InlineData(new[] { 1006, 1007, 1004 }, 1007)]
    [InlineData(new[] { 1001, 1004, -1 }, 0)]
    [InlineData(new[] { 1001, 1004 }, 0)]
    public void The_indicator_shows_the_sides_last_ability_card_or_hides(int[] deck, int ability)
    {
        using var ui = BattleUiScene.Open();
        var indicator = ui.Parts.PlayerAbility;
        indicator.Owner.SetActive(true);

        indicator.ShowAbilityOf(deck);

        // An expected ability of 0 stands for none: the deck 1001, 1004, -1 has to leave the
        // indicator's object inactive.
        Assert.Equal(ability != 0, indicator.Owner.ActiveSelf);
        if (ability != 0)
        {
            var card = ui.Registry.CardManager!.GetCardConfig(c => c.CharacterUniqueId == ability)!;
            Assert.Same(card.Sprite, indicator.Icon!.Sprite);
        }
        // The opponent's "no ability" key is skipped, not reported as missing tuning.
        Assert.DoesNotContain("UniqueId = -1", ui.Game.Crash.Everything, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true, 1006, true)]
    [InlineData(false, 1006, false)]
    [InlineData(true, 1001, false)]
    public void Only_the_sides_own_ability_unit_lights_the_icon(bool spawnedForPlayer, int character, bool lit)
    {
        using var ui = BattleUiScene.Open();
        var indicator = ui.Parts.PlayerAbility;
        indicator.Owner.SetActive(true);
        indicator.ShowAbilityOf([1001, 1006]);
        var unit = Unit(ui, character);

        JOVCharacterManagerComponent.OnCharacterSpawn.Invoke(unit, spawnedForPlayer);
        // A spawn without a unit must neither throw nor change what the first event lit.
        JOVCharacterManagerComponent.OnCharacterSpawn.Invoke(null, true);

        // The effects run opposite to the lit state, so a lit icon expects them disabled.
        Assert.All(indicator.Effects, e => Assert.Equal(!lit, e.Enabled));
    }

    // An inactive object: the unit is only announced, never run.
    private static JOVCombatCharacterComponent Unit(BattleUiScene ui, int character)
    {
        var obj = SceneObject.Create("Unit");
        obj.SetActive(false);
        var unit = obj.AddComponent<JOVCombatCharacterComponent>();
        unit.CharacterConfig = ui.Registry.CharacterManager!.GetCharacterConfig(character);
        return unit;
    }
}
