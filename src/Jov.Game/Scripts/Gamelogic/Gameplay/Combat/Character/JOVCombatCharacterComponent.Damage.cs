// Taking hits: health loss, and the one-hit shield that sends part of a hit back to its dealer.
using System.Globalization;
using System.Numerics;
using Jov.Engine;
using Jov.Engine.Tweening;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.Combat.Character;

public partial class JOVCombatCharacterComponent
{
    /// <summary>Takes a hit; <paramref name="dealer"/> (may be none) receives the reflected share when the unit is shielded.</summary>
    public virtual void TakeDamage(float dmg, JOVCombatCharacterComponent? dealer) =>
        TakeDamage(dmg, dealer is null ? default : new JOVUnitHandle(dealer));

    /// <summary>
    /// Takes a hit whose dealer is known by the life it struck in (a shot lands after its shooter
    /// may have died): a shield still stops it, but the reflected share goes back only while that
    /// life lasts, never to whoever took the dealer's pooled object since.
    /// </summary>
    public virtual void TakeDamage(float dmg, JOVUnitHandle dealer)
    {
        if (_isShielded && dealer.IsGiven)
        {
            var reflected = _deflectionPercent * dmg;
            Runtime.Log.Debug("Deflected " + reflected.ToString(CultureInfo.InvariantCulture) + " damage to dealer");
            _isShielded = false;
            // No dealer: a reflected hit is never reflected again and costs the dealer no shield.
            dealer.Unit?.TakeDamage(reflected, null);
            if (Shield is not null)
            {
                Shield.Transform.TweenScale(Vector3.Zero, 0.2f);
                Shield.Stop(clear: true);
            }
            return;
        }
        if (_currentHealth <= 0f)
        {
            return;
        }
        var old = _currentHealth;
        _currentHealth -= dmg;
        // The number shows at most the health that was left.
        OnTakeDamage?.PlayFeedbacks(Transform.Position, MathF.Truncate(MathF.Min(dmg, old)));
        if (_currentHealth <= 0f)
        {
            Die(isAbsoluteDie: false);
        }
    }

    /// <summary>Gives the one-hit shield that sends back <paramref name="Deflect"/> of the hit it stops.</summary>
    public void GiveShield(float Deflect)
    {
        _isShielded = true;
        _deflectionPercent = Deflect;
        if (Shield is not null)
        {
            Shield.Stop(clear: true);
            Shield.Play();
            Shield.Transform.TweenScale(Vector3.One, 0.2f);
        }
    }
}
