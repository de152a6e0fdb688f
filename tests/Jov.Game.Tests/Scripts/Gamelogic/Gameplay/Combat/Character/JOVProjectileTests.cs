/*
 * Fires pooled projectiles on a real battlefield and checks where they fly, whom they hit, and how
 * they end. Each test opens its own BattlefieldFixture before anything else, because the
 * projectiles come from the pool manager behind JOVManager.Instance. It then spawns a shooter and
 * targets, takes a projectile from a pool, calls Fire and steps the host, so time passes in whole
 * frames. Results are read from the targets' health, from whether the projectile's object is still
 * active, and from the static list JOVProjectile.ActiveProjectiles.
 */
using System.Numerics;
using Jov.Engine.Scenes;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Tools.Pool;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat;
using Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.Combat.Character;

public sealed class JOVProjectileTests
{
    /// <summary>
    /// Turns a leg's length in seconds into host steps: a first leg of 0.25 s becomes 15 steps.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Assert.IsType wants the exact class, so asking for JOVProjectile fails on a pool that yields
    /// the derived JOVChainProjectile. A fixture must be open, or Instance is null.
    /// </summary>
    private static T Take<T>(JOVPoolName pool) where T : JOVProjectile =>
        Assert.IsType<T>(JOVManager.Instance!.PoolManager!.GetPoolable(pool));

    /// <summary>
    /// Puts the shooter on the player's side. The default damage of 10 is what takes an unshielded
    /// target from 100 to 90 in the tests below.
    /// </summary>
    private static JOVCombatCharacterComponent Shooter(BattlefieldFixture field, Vector3 at, float damage = 10f, float bounce = 0f) =>
        field.Spawn(BattlefieldFixture.Character(damage: damage, extra: (JOVStatType.Bounce, bounce)), true, at);

    // A shot 5 units away at speed 5 takes T = 1 s: the first leg, one frame, five frames of half
    // turn, then the second leg; the leg order depends on whether the target stands higher.
    [Theory]
    [InlineData(5f, 0f, 0.25f, 0.5f, 0.5f)]
    [InlineData(-5f, 0f, 0.25f, -0.5f, 0.5f)]
    [InlineData(0f, -5f, 0.25f, 0.5f, 0.5f)]
    [InlineData(3f, 4f, 0.75f, 2.5f, 4.5f)]
    [InlineData(-3f, 4f, 0.75f, -2.5f, 4.5f)]
    public void A_curved_shot_flies_its_first_leg_to_the_waypoint_then_turns_and_hits(float dx, float dy, float firstLeg, float wx, float wy)
    {
        using var field = BattlefieldFixture.Open();
        // Centres the flight so that both ends stay near the middle of the field. For (3, 4) the
        // shooter stands at (-1.5, -2.5) and the target at (1.5, 1.5); a downward shot starts from
        // the upper half instead.
        var start = new Vector3(-dx / 2f, dy < 0 ? 2.5f : -2.5f, 0f);
        var shooter = Shooter(field, start);
        var target = field.Spawn(BattlefieldFixture.Character(), false, start + new Vector3(dx, dy, 0f));
        var arrow = Take<JOVProjectile>(JOVPoolName.Artemis_Projectile);
        // The offset in each row is 5 units long (3-4-5 in the slanted ones), so this speed makes
        // the whole flight last one second.
        arrow.speed = 5f;

        arrow.Fire(shooter.Transform, target, shooter.CharacterStats!, true, shooter);
        // One frame of wait, then the leg's frames.
        field.Game.Host.Step(1 + (int)MathF.Round(firstLeg / Frame));

        // The turning point lies half a unit sideways and half a unit up from one end of the
        // flight: from the shooter for (5, 0), where it is (0.5, 0.5), and from the target for (3,
        // 4), where it is (2.5, 4.5).
        var waypoint = start + new Vector3(wx, wy, 0f);
        // The tolerance is about one frame of travel on the fastest first leg: 5.15 units in 45
        // frames is 0.114 a frame.
        Assert.True(Vector3.Distance(waypoint, arrow.Transform.Position) < 0.12f, $"at {arrow.Transform.Position}, waypoint {waypoint}");
        Assert.Equal(100f, target.CurrentHealth);

        var secondLeg = 1f - firstLeg;
        // Stops three frames short of the expected hit, and the six steps after it end three
        // frames past it. With a second leg of 0.75 s that is 7 + 45 - 3 = 49 steps without
        // damage, then the hit within the next six.
        field.Game.Host.Step(7 + (int)MathF.Round(secondLeg / Frame) - 3);
        Assert.Equal(100f, target.CurrentHealth);
        field.Game.Host.Step(6);
        Assert.Equal(90f, target.CurrentHealth);
        Assert.False(arrow.Owner.ActiveSelf);
        // Landing must also take the arrow off the static list, since KillAll and later shots
        // share it.
        Assert.DoesNotContain(arrow, JOVProjectile.ActiveProjectiles);
    }

    // Shooter and target 6 units apart at speed 10: 27 frames of first leg, the turn, 9 frames of second leg.
    [Theory]
    [InlineData(3)]
    [InlineData(30)]
    [InlineData(36)]
    [InlineData(60)]
    public void A_pooled_arrow_flies_its_next_shot_like_a_fresh_one_wherever_its_last_flight_ended(int framesBeforeTheEnd)
    {
        using var field = BattlefieldFixture.Open();
        var shooter = Shooter(field, new Vector3(0f, -3f, 0f));
        var first = field.Spawn(BattlefieldFixture.Character(), false, new Vector3(1f, 3f, 0f));
        // Takes both compared arrows, so it has health to spare and stays a valid target after the
        // first hit.
        var second = field.Spawn(BattlefieldFixture.Character(health: 1000f), false, new Vector3(-2f, 2f, 0f));
        var reused = Take<JOVProjectile>(JOVPoolName.Artemis_Projectile);
        reused.Fire(shooter.Transform, first, shooter.CharacterStats!, true, shooter);
        // With one frame of wait before the 27, step 3 falls in the first leg, 30 in the turn and
        // 36 in the second leg; by step 60 the arrow has landed.
        field.Game.Host.Step(framesBeforeTheEnd);
        // Landed, or cancelled in the first leg, the turn or the second leg.
        JOVProjectile.KillAll();
        JOVProjectile? fresh = null;
        // Draws from the pool until the used arrow has come out again and a different one is held
        // beside it. The limit of 20 keeps a pool that never returns the used arrow from hanging
        // the test; the asserts below then fail.
        for (var i = 0; i < 20 && (fresh is null || !reused.Owner.ActiveSelf); i++)
        {
            var taken = Take<JOVProjectile>(JOVPoolName.Artemis_Projectile);
            // Keeps the first arrow that is not the used one. Drawing the used arrow yields null,
            // which leaves the place open for the next draw.
            fresh ??= taken == reused ? null : taken;
        }
        Assert.True(reused.Owner.ActiveSelf);
        Assert.NotNull(fresh);

        // As an attack fires them: turned as the shooter is.
        foreach (var arrow in new[] { reused, fresh! })
        {
            // The used arrow may still carry the rotation of its last flight, so both get the same
            // one here. Anything else left over from that flight has to be cleared by the pool or
            // by Fire, or the poses below drift apart.
            arrow.Transform.LocalRotation = shooter.Transform.LocalRotation;
            arrow.Fire(shooter.Transform, second, shooter.CharacterStats!, true, shooter);
        }
        // Compares before stepping, so the pose right after Fire is covered too. The loop ends
        // when the fresh arrow lands, and the used one must be gone by then as well.
        for (var frame = 0; frame < 60 && fresh!.Owner.ActiveSelf; frame++)
        {
            Assert.Equal(fresh.Transform.Position, reused.Transform.Position);
            Assert.Equal(fresh.Transform.LocalRotation, reused.Transform.LocalRotation);
            field.Game.Host.Step();
        }

        Assert.False(fresh.Owner.ActiveSelf);
        Assert.False(reused.Owner.ActiveSelf);
        // Both arrows hit once: 1000 - 2 x 10.
        Assert.Equal(980f, second.CurrentHealth);
    }

    /// <summary>
    /// The bounce counts hits in total, not extra jumps, and the first target is hit even at bounce
    /// 0. With bounce 3 and two enemies the bolt stops at two hits rather than going back to one it
    /// has already struck.
    /// </summary>
    [Theory]
    [InlineData(3f, 4, 3)]
    [InlineData(1f, 4, 1)]
    [InlineData(0f, 4, 1)]
    [InlineData(3f, 2, 2)]
    public void A_chain_bolt_hits_as_many_different_enemies_as_its_bounce_each_once(float bounce, int enemies, int hit)
    {
        using var field = BattlefieldFixture.Open();
        var shooter = Shooter(field, new Vector3(0f, -3f, 0f), bounce: bounce);
        var targets = Enumerable.Range(0, enemies)
            .Select(i => field.Spawn(BattlefieldFixture.Character(), false, new Vector3(-1.5f + i, 1f + 0.5f * i, 0f)))
            .ToList();
        var bolt = Take<JOVChainProjectile>(JOVPoolName.Zeus_Projectile);

        bolt.Fire(shooter.Transform, targets[0], shooter.CharacterStats!, true, shooter);
        field.Run(3.0);

        // Exactly 90 means one hit of 10; a target struck twice would stand at 80 and fall out of
        // both counts.
        Assert.Equal(hit, targets.Count(t => t.CurrentHealth == 90f));
        Assert.Equal(enemies - hit, targets.Count(t => t.CurrentHealth == 100f));
        Assert.False(bolt.Owner.ActiveSelf);
    }

    // Ten frames to reach a target, the hit, ten more before the jump; the jump's line starts in that frame.
    [Theory]
    [InlineData(1f, "10", 20)]
    [InlineData(3f, "10 30 50", 60)]
    public void A_chain_bolt_lands_each_hit_twenty_frames_after_the_last_and_leaves_after_its_last_line(float bounce, string hitFrames, int goneFrame)
    {
        using var field = BattlefieldFixture.Open();
        var shooter = Shooter(field, new Vector3(0f, -3f, 0f), bounce: bounce);
        var targets = Enumerable.Range(0, 3)
            .Select(i => field.Spawn(BattlefieldFixture.Character(), false, new Vector3(-1.5f + i, 1f + 0.5f * i, 0f)))
            .ToList();
        var bolt = Take<JOVChainProjectile>(JOVPoolName.Zeus_Projectile);
        var hits = new List<int>();
        var gone = -1;

        bolt.Fire(shooter.Transform, targets[0], shooter.CharacterStats!, true, shooter);
        for (var frame = 1; frame <= 70; frame++)
        {
            // A hit is seen as a rise in the number of damaged targets across one step. A second
            // hit on the same target would not show here, only a first one.
            var before = targets.Count(t => t.CurrentHealth < 100f);
            field.Game.Host.Step();
            if (targets.Count(t => t.CurrentHealth < 100f) > before)
            {
                hits.Add(frame);
            }
            // Latches the first frame in which the bolt is inactive; -1 remains if it never leaves
            // within the 70 frames.
            if (gone < 0 && !bolt.Owner.ActiveSelf)
            {
                gone = frame;
            }
        }

        Assert.Equal(hitFrames, string.Join(' ', hits));
        // The bolt outlives its last hit by ten frames: 10 + 10 for a single hit, 50 + 10 for
        // three.
        Assert.Equal(goneFrame, gone);
    }

    [Fact]
    public void A_chain_bolt_cancels_itself_without_damage_when_the_fight_is_decided()
    {
        using var field = BattlefieldFixture.Open();
        var shooter = Shooter(field, new Vector3(0f, -3f, 0f), bounce: 3f);
        var target = field.Spawn(BattlefieldFixture.Character(), false, new Vector3(0f, 3f, 0f));
        // The winner is only looked for in a running battle, so formation and start have to come
        // before the shot.
        field.MakeFormation();
        field.Registry.StartBattle();
        field.Game.Host.Step(2);
        var bolt = Take<JOVChainProjectile>(JOVPoolName.Zeus_Projectile);

        bolt.Fire(shooter.Transform, target, shooter.CharacterStats!, true, shooter);
        // Three frames are well short of the ten a bolt needs to reach its target, so the shooter
        // dies while the bolt is still on its way.
        field.Game.Host.Step(3);
        // The shooter is the only player unit; its final death empties that side and hands the
        // fight to the enemy.
        shooter.Die(isAbsoluteDie: true);
        field.Game.Host.Step(20);

        Assert.Equal(JOVCharacterManagerComponent.JOVWinnerType.Enemy, field.Registry.BattleWinner);
        Assert.Equal(100f, target.CurrentHealth);
        Assert.False(bolt.Owner.ActiveSelf);
        // The bolt goes back to a pool, so its line has to be switched off along with its object.
        Assert.False(bolt.lineRenderer!.Enabled);
    }

    [Fact]
    public void Killing_all_projectiles_cancels_every_flight_and_no_damage_follows()
    {
        using var field = BattlefieldFixture.Open();
        var shooter = Shooter(field, new Vector3(0f, -3f, 0f));
        var target = field.Spawn(BattlefieldFixture.Character(), false, new Vector3(0f, 3f, 0f));
        var arrows = Enumerable.Range(0, 3).Select(_ => Take<JOVProjectile>(JOVPoolName.Artemis_Projectile)).ToList();
        arrows.ForEach(a => a.Fire(shooter.Transform, target, shooter.CharacterStats!, true, shooter));
        field.Game.Host.Step(5);
        // The list is static and the count is exact, so arrows left flying by an earlier test
        // would break this.
        Assert.Equal(3, JOVProjectile.ActiveProjectiles.Count);

        JOVProjectile.KillAll();
        // Long enough for an arrow to cover the 6 units, so a flight that survived KillAll would
        // have done its damage by now.
        field.Run(2.0);

        Assert.Empty(JOVProjectile.ActiveProjectiles);
        Assert.All(arrows, a => Assert.False(a.Owner.ActiveSelf));
        Assert.Equal(100f, target.CurrentHealth);
    }

    // Units are pooled: mid-flight, the unit aimed at (or the shooter) dies and its object is taken
    // at once for a new unit of the other side. Neither the shot nor the reflected share of a
    // shielded target may reach that new unit.
    [Theory]
    [InlineData(JOVPoolName.Artemis_Projectile, false)]
    [InlineData(JOVPoolName.Artemis_Projectile, true)]
    [InlineData(JOVPoolName.Zeus_Projectile, false)]
    [InlineData(JOVPoolName.Zeus_Projectile, true)]
    public void A_shot_aimed_at_one_life_of_a_pooled_unit_never_reaches_whoever_takes_it_next(JOVPoolName pool, bool shooterDies)
    {
        using var field = BattlefieldFixture.Open();
        // Both spawns below use this one config, so the second can draw the very object the first
        // has given back.
        var character = BattlefieldFixture.Character();
        var shooter = Shooter(field, new Vector3(0f, -3f, 0f));
        var target = field.Spawn(character, false, new Vector3(0f, 2f, 0f));
        if (shooterDies)
        {
            // With a share of 0.5, a hit of 10 would send 5 back to the shooter, whose object
            // belongs to a new unit by then.
            target.GiveShield(0.5f);
        }
        // Accepts derived classes, because one of the two pools yields a chain projectile that the
        // exact check in Take would refuse.
        var shot = Assert.IsAssignableFrom<JOVProjectile>(JOVManager.Instance!.PoolManager!.GetPoolable(pool));
        shot.Fire(shooter.Transform, target, shooter.CharacterStats!, true, shooter);
        field.Game.Host.Step(3);

        var gone = shooterDies ? shooter : target;
        gone.Die(isAbsoluteDie: true);
        var next = field.Spawn(character, !gone.IsPlayerTeam, gone.Transform.Position);
        // Without this the test could pass for the wrong reason: a spawn that got a different
        // object would be unharmed anyway.
        Assert.Same(gone, next);
        field.Run(3.0);

        Assert.Equal(100f, next.CurrentHealth);
        if (shooterDies)
        {
            // The shield still stopped the shot; its share had nobody to go back to.
            Assert.Equal(100f, target.CurrentHealth);
            Assert.False(target.IsShielded);
        }
        Assert.False(shot.Owner.ActiveSelf);
    }

    [Fact]
    public void A_curved_shot_whose_target_is_gone_is_cancelled()
    {
        using var field = BattlefieldFixture.Open();
        var shooter = Shooter(field, new Vector3(0f, -3f, 0f));
        var target = field.Spawn(BattlefieldFixture.Character(), false, new Vector3(0f, 3f, 0f));
        var arrow = Take<JOVProjectile>(JOVPoolName.Artemis_Projectile);
        arrow.Fire(shooter.Transform, target, shooter.CharacterStats!, true, shooter);
        field.Game.Host.Step(3);

        // Destroys the object outright instead of letting the unit die into its pool, so the arrow
        // is left with a target that no longer exists.
        SceneObject.Destroy(target.Owner);
        field.Game.Host.Step(2);

        // Only five frames have passed, far fewer than the flight needs, so an inactive arrow here
        // was cancelled and did not land.
        Assert.False(arrow.Owner.ActiveSelf);
    }
}
