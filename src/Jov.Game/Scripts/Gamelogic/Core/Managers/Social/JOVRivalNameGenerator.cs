using System.Globalization;
using Jov.Engine;
using Jov.Game.Scripts.Core.Utils;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

/// <summary>Makes names for generated rivals and new players from the engine's random generator.</summary>
public static class JOVRivalNameGenerator
{
    /// <summary>Prefix of numbered names.</summary>
    public const string DEFAULT_NAME = "User";

    /// <summary>The letters a wrapped name may start and end with.</summary>
    public const string LETTERS = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>"User" and a number from 1 to 9998.</summary>
    public static string GetDefaultName() =>
        DEFAULT_NAME + Runtime.Random.Range(1, 9999).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Half the time a numbered name; otherwise a name of the pool, either plain or wrapped in two
    /// random letters. An empty pool gives numbered names only.
    /// </summary>
    public static string GetRandomName(string[]? names)
    {
        if (!JOVExtension.GetRandomBool() || names is null || names.Length == 0)
        {
            return GetDefaultName();
        }
        var first = JOVExtension.GetRandomFromArray(names) ?? string.Empty;
        if (!JOVExtension.GetRandomBool())
        {
            return JOVExtension.GetRandomFromArray(names) ?? string.Empty;
        }
        var before = LETTERS[Runtime.Random.Range(0, LETTERS.Length)];
        var after = LETTERS[Runtime.Random.Range(0, LETTERS.Length)];
        return before + first + after;
    }
}
