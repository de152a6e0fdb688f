/*
 * Exercises combat units on a running battlefield: when they strike, and how hits, shields,
 * pushes, respawns, splits and volleys play out. Tests spawn units through a BattlefieldFixture,
 * trigger an action directly, run frames and read back health, position or colour. Unless a test
 * overrides them, its characters have 100 health, 10 damage and speed 0, which is where the
 * expected numbers come from. A hit changes health at once, whereas swings, pushes, flashes and
 * returns need frames, so the place of the Step and Run calls is part of the scenario.
 */
using System.Numerics;
using Jov.Engine.Rendering;
using Jov.Engine.Sprites;
using Jov.Engine.Tweening;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat.Character;

public sealed class JOVCombatCharacterComponentTests
{
    /// <summary>
    /// With speed 0 the gap never closes, so the starting offset alone decides. At 0 the distance
    /// equals the reach and no blow falls; 0.01 closer, one does.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-0.01f, true)]
    public void A_unit_attacks_only_when_strictly_closer_than_both_radii_and_its_range(float offset, bool attacks)
    {
        using var field = BattlefieldFixture.Open();
        var character = BattlefieldFixture.Character(range: 0.5f);
        var attacker = field.Spawn(character, true, new Vector3(-1f, 0f, 0f));
        // Both units use the same template, so the attacker's radius also serves for the target's.
        // The sum has to match the unit's own rule closely, because the rows probe its edge by
        // 0.01.
        var reach = attacker.navAgent!.Radius + attacker.navAgent.Radius + 0.5f;
        var target = field.Spawn(character, false, new Vector3(-1f + reach + offset, 0f, 0f));

        attacker.StartFight();
        field.Run(2.0);

        Assert.Equal(attacks, target.CurrentHealth < 100f);
    }

    // Two melee units share a target; the other one's blow kills it while this one swings. The
    // blow may land on another enemy only within the swing's reach.
    [Theory]
    [InlineData(-0.05f, true)]
    [InlineData(0.05f, false)]
    [InlineData(5.7f, false)]
    public void A_blow_whose_target_died_mid_swing_lands_on_another_enemy_only_within_reach(float beyondReach, bool lands)
    {
        using var field = BattlefieldFixture.Open();
        var character = BattlefieldFixture.Character(range: 0.5f);
        var attacker = field.Spawn(character, true, new Vector3(0f, -1f, 0f));
        var reach = attacker.navAgent!.Radius * 2f + 0.5f;
        // The first target stands 0.1 inside the reach on one side and the other enemy on the
        // opposite side, so only the other enemy's distance varies between rows.
        var target = field.Spawn(character, false, new Vector3(reach - 0.1f, -1f, 0f));
        var other = field.Spawn(character, false, new Vector3(-(reach + beyondReach), -1f, 0f));

        attacker.Attack(target);
        // Five frames put the attacker in mid-swing, with the blow still to land. Killing the
        // target earlier or later would test a different case.
        field.Game.Host.Step(5);
        target.TakeDamage(1000f, null);
        field.Run(2.0);

        // 90 is 100 less a single blow of 10: Attack was called once and the unit was never told
        // to start fighting.
        Assert.Equal(lands ? 90f : 100f, other.CurrentHealth);
    }

    // A unit that is down lies where it fell, and one pushed just before it dies for good does not
    // get its navigation agent back when the push would have ended.
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void Knock_back_never_moves_a_fallen_unit_nor_gives_a_dying_one_its_agent_back(float respawns, bool diesBeforePush)
    {
        using var field = BattlefieldFixture.Open();
        var unit = field.Spawn(BattlefieldFixture.Character(extra: (JOVStatType.RespawnAmount, respawns)), true, new Vector3(0f, -1f, 0f));
        // The unit must have settled in its place first, or the formation's own movement would
        // look like a push.
        field.MakeFormation();
        var at = unit.Transform.Position;

        if (diesBeforePush)
        {
            unit.TakeDamage(1000f, null);
            unit.GiveKnockBack(new Vector2(1.5f, 0f));
        }
        else
        {
            unit.GiveKnockBack(new Vector2(1.5f, 0f));
            field.Game.Host.Step(2);
            // The push has already moved the unit for two frames, so the place where it falls is
            // read again just before the killing hit.
            at = unit.Transform.Position;
            unit.TakeDamage(1000f, null);
        }
        // Fifteen frames outlast the push but not the death feedback; the first assertion guards
        // that second limit, since a unit already put away would prove nothing.
        field.Game.Host.Step(15);

        Assert.True(unit.Owner.ActiveSelf, "the death feedback is still playing");
        Assert.Equal(at, unit.Transform.Position);
        // Only a final death must leave the agent off; a unit with a respawn left will need it
        // again.
        if (respawns == 0f)
        {
            Assert.False(unit.navAgent!.Enabled);
        }
    }

    [Theory]
    [InlineData(12f, 30f, "12")]
    [InlineData(100f, 7.9f, "7")]
    [InlineData(100f, 25f, "25")]
    public void The_floating_number_shows_the_hit_truncated_and_at_most_the_health_that_was_left(float health, float hit, string shown)
    {
        using var field = BattlefieldFixture.Open();
        var unit = field.Spawn(BattlefieldFixture.Character(health: health), true, new Vector3(0f, -1f, 0f));

        unit.TakeDamage(hit, null);
        field.Game.Host.Step();

        Assert.Equal([shown], BattlefieldFixture.FloatingNumbers());
        // Only the shown number is capped. Health itself goes below zero: 12 less a hit of 30
        // leaves -18.
        Assert.Equal(health - hit, unit.CurrentHealth, 3);
    }

    // A unit is drawn as several sprites: a hit flashes the whole figure, not the body alone, and
    // leaves the gold of its tier stars as it was.
    [Theory]
    [InlineData(1003, 2)]
    [InlineData(1001, 0)]
    public void A_hit_flashes_every_part_of_the_figure_and_each_returns_to_its_colour(int shippedCharacter, int tier)
    {
        using var field = BattlefieldFixture.Open();
        var unit = field.Spawn(BattlefieldFixture.Shipped(shippedCharacter), true, new Vector3(0f, -1f, 0f), tier);
        field.MakeFormation();
        var body = unit.Owner.Find("Body/Sprite")!.GetComponent<SpriteRenderer>()!;
        var ground = unit.Owner.Find("Ground")!.GetComponent<SpriteRenderer>()!;
        var stars = unit.Owner.Find("Stars")!.GetComponentsInChildren<SpriteRenderer>();
        // Read before the hit, because the stars are compared with their own earlier colour rather
        // than with white.
        var starColour = stars[0].Color;

        unit.TakeDamage(1f, null);
        // Four frames land inside the flash. The ground is compared with the body instead of a
        // fixed colour, so the test holds whatever shade the flash has reached.
        field.Game.Host.Step(4);

        Assert.NotEqual(Color.White, body.Color);
        Assert.Equal(body.Color, ground.Color);
        field.Run(0.5);
        Assert.Equal(Color.White, body.Color);
        Assert.Equal(Color.White, ground.Color);
        Assert.All(stars, star => Assert.Equal(starColour, star.Color));
    }

    [Fact]
    public void A_shield_stops_one_hit_of_a_unit_and_sends_its_share_back_but_not_a_hit_without_dealer()
    {
        using var field = BattlefieldFixture.Open();
        var character = BattlefieldFixture.Character();
        var shielded = field.Spawn(character, true, new Vector3(0f, -1f, 0f));
        var dealer = field.Spawn(character, false, new Vector3(0f, 1f, 0f));
        shielded.GiveShield(0.5f);

        // Without a dealer there is nobody to send a share to, so all 30 lands and the shield
        // remains for the next hit.
        shielded.TakeDamage(30f, null);
        Assert.Equal(70f, shielded.CurrentHealth);
        Assert.True(shielded.IsShielded);

        // The shield takes the whole hit and returns 20 * 0.5 = 10 to the dealer, which uses it
        // up; the same hit repeated below lands in full, 70 - 20 = 50.
        shielded.TakeDamage(20f, dealer);
        Assert.Equal(70f, shielded.CurrentHealth);
        Assert.Equal(90f, dealer.CurrentHealth);
        Assert.False(shielded.IsShielded);
        Assert.Contains(field.Game.Host.LogEntries, e => e.Message == "Deflected 10 damage to dealer");

        shielded.TakeDamage(20f, dealer);
        Assert.Equal(50f, shielded.CurrentHealth);
    }

    [Fact]
    public void A_reflected_share_is_never_reflected_again_and_costs_the_dealer_no_shield()
    {
        using var field = BattlefieldFixture.Open();
        var character = BattlefieldFixture.Character();
        var first = field.Spawn(character, true, new Vector3(0f, -1f, 0f));
        var second = field.Spawn(character, false, new Vector3(0f, 1f, 0f));
        first.GiveShield(0.5f);
        second.GiveShield(0.5f);

        // The returned share is 40 * 0.5 = 20, taken straight from the second unit's health. Had
        // its shield answered, 10 would have come back to the first unit, whose own shield was
        // already spent.
        first.TakeDamage(40f, second);

        Assert.Equal(100f, first.CurrentHealth);
        Assert.Equal(80f, second.CurrentHealth);
        Assert.True(second.IsShielded);
    }

    [Theory]
    [InlineData(JOVCombatCharacterComponent.HALF_HEALTH_CHARACTER_ID, 50f)]
    [InlineData(9001, 100f)]
    public void A_unit_with_two_respawns_dies_three_times_each_return_headless_and_the_harpy_at_half_health(int characterId, float healthOnReturn)
    {
        using var field = BattlefieldFixture.Open();
        var unit = field.Spawn(BattlefieldFixture.Character(uniqueId: characterId, extra: (JOVStatType.RespawnAmount, 2f)), true, new Vector3(0f, -1f, 0f));
        field.MakeFormation();

        // Two respawns cover two deaths, during which the unit stays in the registry's list even
        // while it is down. The wait ends when health rises above zero, which marks the return.
        for (var death = 1; death <= 2; death++)
        {
            unit.TakeDamage(1000f, null);
            Assert.Contains(unit, field.Registry.PlayerCharacters);
            Assert.True(field.Game.Host.RunUntil(() => unit.CurrentHealth > 0f, 240), $"no return after death {death}");
            Assert.Equal(healthOnReturn, unit.CurrentHealth);
            Assert.Equal("Headless", unit.BodySprite!.Category);
            Assert.True(unit.IsFighting);
        }

        unit.TakeDamage(1000f, null);
        Assert.DoesNotContain(unit, field.Registry.PlayerCharacters);
        // The final death takes the unit off the list at once, but its object stays active until
        // the death feedback ends, hence the extra second.
        field.Run(1.0);
        Assert.False(unit.Owner.ActiveSelf);
    }

    [Fact]
    public void A_unit_pushed_while_it_is_down_does_not_fight_before_it_comes_back()
    {
        using var field = BattlefieldFixture.Open();
        // Ten attacks a second, with an enemy close by, make a blow struck while down very likely
        // to show. The enemy's 1000 health lets it outlive the unit's real attacks after the
        // return.
        var unit = field.Spawn(BattlefieldFixture.Character(attackSpeed: 10f, extra: (JOVStatType.RespawnAmount, 1f)), true, new Vector3(0f, -1f, 0f));
        var enemy = field.Spawn(BattlefieldFixture.Character(health: 1000f), false, new Vector3(0f, -0.3f, 0f));

        unit.TakeDamage(1000f, null);
        unit.GiveKnockBack(new Vector2(0f, -0.05f));

        Assert.True(field.Game.Host.RunUntil(() => unit.CurrentHealth > 0f, 240), "the unit did not come back");
        // Checked in the frame the unit comes back, so damage found here could only have been
        // dealt while it was down.
        Assert.Equal(1000f, enemy.CurrentHealth);
        field.Run(0.5);
        Assert.True(enemy.CurrentHealth < 1000f, "the unit does not fight after its return");
    }

    /// <summary>
    /// A tier 1 unit leaves two of tier 0. Tier 0 has no tier below it, so it leaves nothing
    /// despite the same spawn amount.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(0, 0)]
    public void A_unit_that_dies_for_good_splits_into_units_of_the_tier_below_that_fight_at_once(int tier, int children)
    {
        using var field = BattlefieldFixture.Open();
        var character = BattlefieldFixture.Character(extra: (JOVStatType.SpawnAmount, 2f));
        var unit = field.Spawn(character, false, new Vector3(1f, 2f, 0f), tier);
        var at = unit.Transform.Position;

        unit.TakeDamage(1000f, null);

        // No frame has run since the hit: the parent has already left the list and its children
        // have joined it.
        var list = field.Registry.EnemyCharacters;
        Assert.Equal(children, list.Count);
        Assert.All(list, child =>
        {
            Assert.Equal(tier - 1, child.UpgradeLevel);
            Assert.Equal(at, child.Transform.Position);
            Assert.True(child.IsFighting);
        });
    }

    [Theory]
    [InlineData(3f, 3)]
    [InlineData(1f, 1)]
    [InlineData(0f, 0)]
    public void A_ranged_unit_fires_its_volley_a_twentieth_of_a_second_apart(float projectiles, int fired)
    {
        using var field = BattlefieldFixture.Open();
        var archer = BattlefieldFixture.Character(range: 4f, pools: [JOVPoolName.CharacterArtemisPrefab1], extra: (JOVStatType.Projectile, projectiles));
        var shooter = field.Spawn(archer, true, new Vector3(0f, -2f, 0f));
        shooter.ProjectilePoolName = JOVPoolName.Artemis_Projectile;
        var target = field.Spawn(BattlefieldFixture.Character(health: 1000f), false, new Vector3(0f, 1f, 0f));
        var firstSeen = new Dictionary<JOVProjectile, int>();

        shooter.Attack(target);
        for (var frame = 0; frame < 90; frame++)
        {
            foreach (var projectile in JOVProjectile.ActiveProjectiles)
            {
                // TryAdd keeps the first frame a projectile was seen in, although it is met again
                // on later frames of its flight.
                firstSeen.TryAdd(projectile, frame);
            }
            field.Game.Host.Step();
        }

        Assert.Equal(fired, firstSeen.Count);
        var frames = firstSeen.Values.Order().ToList();
        // A twentieth of a second is three frames at sixty a second, and rounding to whole frames
        // can add one. Volleys of one or none form no pairs and pass here.
        Assert.All(frames.Zip(frames.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 3, 4));
        Assert.Equal(1000f - fired * 10f, target.CurrentHealth);
    }

    [Fact]
    public void A_unit_whose_target_stands_almost_straight_ahead_keeps_its_facing_while_the_target_sways()
    {
        using var field = BattlefieldFixture.Open();
        var character = BattlefieldFixture.Character(range: 0.5f);
        var unit = field.Spawn(character, true, new Vector3(0f, -2f, 0f));
        var target = field.Spawn(character, false, new Vector3(0f, 2f, 0f));
        unit.StartFight();
        // Half a second lets the first turn towards the target finish, so that it is not counted
        // below.
        field.Run(0.5);

        var turning = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            var p = target.Transform.Position;
            // The target hops 0.004 to either side of the unit's own X while about 4 away, so its
            // direction flips sign on successive frames though the angle is tiny.
            target.Transform.Position = p with { X = unit.Transform.Position.X + (frame % 2 == 0 ? 0.004f : -0.004f) };
            field.Game.Host.Step();
            turning += Tweens.IsTweening(unit.Transform) ? 1 : 0;
        }

        // A unit that answered the sway would be turning in nearly all 60 frames; up to three are
        // allowed for a brief correction.
        Assert.True(turning <= 3, $"the unit was turning in {turning} of 60 frames");
    }
}
