namespace Jov.Tools.BalanceSim;

/// <summary>How the simulated player picks from the cards shown.</summary>
public enum PickPolicy
{
    /// <summary>Never clicks: the pick timer runs out and picks one of the shown cards at random.</summary>
    Timer,

    /// <summary>Always the leftmost card shown.</summary>
    First,

    /// <summary>Always the rightmost card shown.</summary>
    Last,

    /// <summary>The card that adds most to the army's strength (see <see cref="ArmyStrength"/>).</summary>
    Greedy,
}
