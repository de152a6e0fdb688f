using System.Globalization;
using Jov.Engine.Rendering;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Social;

/// <summary>Turns the profile icon sprites into a map by icon id: a sprite named by a whole number (or "Icon_" and one) is that icon.</summary>
public static class JOVLeaderBoardIcons
{
    /// <summary>The file-name prefix the icon art carries in front of its id.</summary>
    public const string ICON_PREFIX = "Icon_";

    /// <summary>The icon id a sprite name stands for, if any.</summary>
    public static bool TryGetIconId(string? spriteName, out int iconId)
    {
        var text = spriteName ?? string.Empty;
        if (text.StartsWith(ICON_PREFIX, StringComparison.Ordinal))
        {
            text = text[ICON_PREFIX.Length..];
        }
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out iconId);
    }

    /// <summary>
    /// The icons by id, in ascending id order (sprite names sort as text, "Icon_10" before "Icon_2");
    /// of two sprites with one id the first stays (the second is reported).
    /// </summary>
    public static Dictionary<int, Sprite> Build(IEnumerable<Sprite> sprites, Action<string>? reportFault)
    {
        var byId = new SortedDictionary<int, Sprite>();
        foreach (var sprite in sprites)
        {
            if (!TryGetIconId(sprite.Name, out var iconId))
            {
                continue;
            }
            if (!byId.TryAdd(iconId, sprite))
            {
                reportFault?.Invoke(string.Format(CultureInfo.InvariantCulture,
                    "Leaderboard icon {0} is given twice (sprite {1}); the first one is used. Fix it!", iconId, sprite.Name));
            }
        }
        return new Dictionary<int, Sprite>(byId);
    }
}
