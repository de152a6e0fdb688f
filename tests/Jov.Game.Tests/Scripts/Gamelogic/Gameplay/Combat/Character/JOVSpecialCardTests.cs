/*
 * Tests the two ability cards, a shield for the card's own side and an arrow rain on the other
 * side, which act after the battle starts but before the units fight. A test spawns units and
 * cards, then StartFight lines them up and starts the battle; the cards act and leave the field,
 * and only then does IsFighting turn true on the units. Most waits therefore run until that flag
 * or the card's object changes, with a limit in frames. The range test starts its card directly,
 * without a battle.
 */
using System.Numerics;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat.Character;

public sealed class JOVSpecialCardTests
{
    private static readonly JOVPoolName[] ShieldPools = [JOVPoolName.CharacterShieldPrefab1];
    private static readonly JOVPoolName[] RainPools = [JOVPoolName.CharacterArrowRainPrefab1];

    /// <summary>
    /// The deflection share is the part of a blocked hit that goes back to whoever dealt it: 0.5
    /// turns a hit of 40 into 20 for the attacker.
    /// </summary>
    private static CharacterConfig ShieldCard(float deflect) => BattlefieldFixture.Character(uniqueId: 9106, priority: 4f, pools: ShieldPools,
        type: JOVCharacterType.Ability, extra: (JOVStatType.DeflectionPercent, deflect));

    /// <summary>
    /// The damage is what each enemy in reach loses, once, when the rain falls.
    /// </summary>
    private static CharacterConfig RainCard(float damage) => BattlefieldFixture.Character(uniqueId: 9107, damage: damage, priority: 4f, pools: RainPools,
        type: JOVCharacterType.Ability);

    /// <summary>
    /// The formation has to be made before the battle starts; the tests rely on this order.
    /// </summary>
    private static void StartFight(BattlefieldFixture field)
    {
        field.MakeFormation();
        field.Registry.StartBattle();
    }

    [Fact]
    public void A_shield_card_shields_every_unit_of_its_side_before_the_fight_and_leaves()
    {
        using var field = BattlefieldFixture.Open();
        var units = Enumerable.Range(0, 6).Select(i => field.Spawn(BattlefieldFixture.Character(), true)).ToList();
        var enemy = field.Spawn(BattlefieldFixture.Character(), false);
        var card = field.Spawn(ShieldCard(0.5f), true);

        StartFight(field);
        // Two frames are enough for the card to shield its side, leave, and let the units begin.
        field.Game.Host.Step(2);

        Assert.All(units, u => Assert.True(u.IsShielded));
        Assert.False(enemy.IsShielded);
        Assert.False(card.Owner.ActiveSelf);
        Assert.DoesNotContain(card, field.Registry.PlayerCharacters);
        Assert.All(units, u => Assert.True(u.IsFighting));

        // The shield takes the whole hit, so the unit stays at 100, and half of the 40 comes back:
        // 100 - 20 = 80 for the enemy.
        units[0].TakeDamage(40f, enemy);
        Assert.Equal(100f, units[0].CurrentHealth);
        Assert.Equal(80f, enemy.CurrentHealth);
    }

    [Fact]
    public void An_arrow_rain_hits_the_enemies_before_the_fight_and_a_unit_it_kills_leaves_the_field()
    {
        using var field = BattlefieldFixture.Open();
        // Has less health than the rain's 40 damage, so it dies before the fight; the other enemy
        // survives with 100 - 40 = 60.
        var weak = field.Spawn(BattlefieldFixture.Character(health: 30f), false, new Vector3(-1f, 3f, 0f));
        var strong = field.Spawn(BattlefieldFixture.Character(health: 100f), false, new Vector3(1f, 3f, 0f));
        var own = field.Spawn(BattlefieldFixture.Character(), true);
        var rain = field.Spawn(RainCard(40f), true);

        StartFight(field);
        // The units must still be held back right after the battle starts, while the rain is
        // pending.
        Assert.False(strong.IsFighting);
        Assert.True(field.Game.Host.RunUntil(() => strong.IsFighting, 240), "the fight did not start after the rain");

        Assert.Equal(60f, strong.CurrentHealth);
        Assert.DoesNotContain(weak, field.Registry.EnemyCharacters);
        Assert.Equal(100f, own.CurrentHealth);
        Assert.False(rain.Owner.ActiveSelf);
    }

    [Fact]
    public void The_player_shields_first_and_the_enemy_rain_that_follows_neither_is_stopped_by_nor_uses_the_shields()
    {
        using var field = BattlefieldFixture.Open();
        var units = Enumerable.Range(0, 3).Select(i => field.Spawn(BattlefieldFixture.Character(), true)).ToList();
        field.Spawn(BattlefieldFixture.Character(), false);
        field.Spawn(ShieldCard(0.5f), true);
        // Its 25 damage leaves each unit alive at 75, so both the lost health and the remaining
        // shield can be read afterwards.
        field.Spawn(RainCard(25f), false);

        StartFight(field);
        Assert.True(field.Game.Host.RunUntil(() => units[0].IsFighting, 240), "the fight did not start");

        // Health of 75 shows that the rain went through the shields, and the flag shows that it
        // did not use them up. A hit by TakeDamage from an enemy unit is stopped instead.
        Assert.All(units, u =>
        {
            Assert.Equal(75f, u.CurrentHealth);
            Assert.True(u.IsShielded);
        });
    }

    // The shield reaches its own side within 100 units, the rain the other side within 50.
    [Theory]
    [InlineData(true, 99f, true)]
    [InlineData(true, 101f, false)]
    [InlineData(false, 49f, true)]
    [InlineData(false, 51f, false)]
    public void A_special_card_reaches_only_the_units_within_its_range(bool isShield, float distance, bool reached)
    {
        using var field = BattlefieldFixture.Open();
        // Slightly off the origin, because a spawn at the zero vector is moved to the side's spawn
        // point and the distances would be wrong.
        var at = new Vector3(0.5f, 0f, 0f);
        var card = field.Spawn(isShield ? ShieldCard(0.5f) : RainCard(40f), true, at);
        // The shield is tested on a unit of the card's own side, the rain on one of the opposite
        // side.
        var unit = field.Spawn(BattlefieldFixture.Character(), isPlayer: isShield);
        // Off the board (placement keeps units on it); the card picks its targets when it acts.
        unit.Transform.Position = at + new Vector3(0f, distance, 0f);

        // Starts the card alone, without a formation or battle that could place the unit anew.
        card.StartFight();
        Assert.True(field.Game.Host.RunUntil(() => !card.Owner.ActiveSelf, 240), "the card never left");

        Assert.Equal(reached, isShield ? unit.IsShielded : unit.CurrentHealth < 100f);
    }

    [Fact]
    public void An_arrow_rain_with_no_enemy_in_reach_falls_on_itself_and_hurts_nobody()
    {
        using var field = BattlefieldFixture.Open();
        var own = field.Spawn(BattlefieldFixture.Character(), true);
        var rain = field.Spawn(RainCard(40f), true);
        // Looked up before the fight, because the card leaves the field once its rain is over.
        var marker = rain.Owner.Find("Rain")!;

        StartFight(field);
        // Early enough that the rain is still running, so the marker's place is the one chosen for
        // the fall.
        field.Game.Host.Step(5);
        Assert.Equal(rain.Transform.Position, marker.Transform.Position);
        Assert.True(field.Game.Host.RunUntil(() => !rain.Owner.ActiveSelf, 240), "the rain never ended");

        Assert.Equal(100f, own.CurrentHealth);
        Assert.DoesNotContain(rain, field.Registry.PlayerCharacters);
    }

    [Fact]
    public void No_unit_targets_a_special_card_and_hits_on_one_change_nothing()
    {
        using var field = BattlefieldFixture.Open();
        var unit = field.Spawn(BattlefieldFixture.Character(), true);
        var card = field.Spawn(RainCard(40f), false);

        card.TakeDamage(500f, unit);

        // The card is the only character on the enemy side, so null means that it was passed over,
        // not that a nearer unit won.
        Assert.Null(field.Registry.GetTarget(unit.Transform, true, null));
        // A card's health reads 0 although it is still listed below, so zero health must not be
        // taken as a sign that a card has gone.
        Assert.Equal(0f, card.CurrentHealth);
        Assert.Equal(100f, unit.CurrentHealth);
        Assert.Contains(card, field.Registry.EnemyCharacters);
    }
}
