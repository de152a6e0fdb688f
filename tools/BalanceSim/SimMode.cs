namespace Jov.Tools.BalanceSim;

/// <summary>What a simulation run plays.</summary>
public enum SimMode
{
    /// <summary>A player with an arena's typical collection, after warm-up matches that let the difficulty adapt.</summary>
    Arena,

    /// <summary>A new player's guided first battle.</summary>
    Guided,

    /// <summary>A new player's guided battle, then lobby matches, spending and levelling up between them.</summary>
    Climb,
}
