using System.Numerics;
using Jov.Engine.Routines;
using Jov.Engine.Scenes;
using Jov.Engine.Sprites;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

/// <summary>
/// A bolt drawn as a two-point line to its target that then jumps on to the nearest living enemy not
/// hit yet, until it has hit as many targets as the shooter's bounce stat. It cancels itself as soon
/// as the round's fight is decided.
/// </summary>
public partial class JOVChainProjectile : JOVProjectile
{
    private const int PhaseSteps = 10;

    /// <summary>The bolt, from its start to its end.</summary>
    public LineRenderer? lineRenderer;

    protected int _currentChains;
    protected int _maxChains = 3;
    protected readonly List<JOVCombatCharacterComponent> _hitTargets = [];
    private readonly ReusableRoutines<LineRun> _lines;

    /// <summary>Makes a bolt with the line bodies its shots and bounces take turns on.</summary>
    public JOVChainProjectile() => _lines = new(() => new LineRun(this));

    /// <summary>Units already hit by this shot.</summary>
    public IReadOnlyList<JOVCombatCharacterComponent> HitTargets => _hitTargets;

    /// <inheritdoc />
    public override void Fire(Transform from, JOVCombatCharacterComponent to, JOVCharacterStats shooter, bool isPlayer, JOVCombatCharacterComponent _shooter)
    {
        Aim(from, to, shooter, isPlayer, _shooter);
        _hitTargets.Add(to);
        _maxChains = (int)shooter.BounceAmount;
        // A bounce fires from inside the running line, so the next line takes the other body.
        var line = _lines.Free();
        line.Begin(Transform.Position);
        line.Run(this);
    }

    /// <inheritdoc />
    public override void Kill(bool isAbsolute)
    {
        if (isAbsolute)
        {
            base.Kill(isAbsolute: true);
            return;
        }
        _currentChains += 1;
        if (_currentChains < _maxChains
            && JOVCharacterManagerComponent.Instance?.GetTarget(Transform, _isPlayerTeam, _hitTargets) is { } next
            && _shooterStats is not null)
        {
            Fire(Transform, next, _shooterStats, _isPlayerTeam, _shooter!);
            return;
        }
        base.Kill(isAbsolute: false);
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _hitTargets.Clear();
        _currentChains = 0;
        base.OnEnabled();
    }

    private static bool IsDecided =>
        JOVCharacterManagerComponent.Instance is { } registry
        && registry.BattleWinner != JOVCharacterManagerComponent.JOVWinnerType.InBattle;

    private void Cancel()
    {
        HideLine();
        Kill(isAbsolute: true);
    }

    private void SetPoint(int index, Vector3 position) => lineRenderer?.SetPosition(index, position);

    private void HideLine()
    {
        if (lineRenderer is not null)
        {
            lineRenderer.Enabled = false;
        }
    }
}
