namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

/// <summary>An amount of one currency: the unit of every reward and every cost.</summary>
public sealed class JOVScoreHelper
{
    /// <summary>The currency.</summary>
    public JOVScoreType ScoreType;

    /// <summary>The amount.</summary>
    public int ScoreAmount;

    /// <summary>An empty amount, for the serializer.</summary>
    public JOVScoreHelper()
    {
    }

    /// <summary>An amount of a currency.</summary>
    public JOVScoreHelper(JOVScoreType scoreType, int scoreAmount)
    {
        ScoreType = scoreType;
        ScoreAmount = scoreAmount;
    }
}
