using System.Globalization;
using Jov.Engine;
using Jov.Engine.Rendering;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Core.Managers.Backend;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Combat;

/// <summary>The battle card catalogue: which cards a side may be offered each round, the weighted draw of the three it is shown, and lookups.</summary>
public sealed class JOVCardManager
{
    /// <summary>Resource folder of the card icon library.</summary>
    public const string ICONS_PATH = "Icons/Cards";

    private JOVCardConfig _config = new();

    /// <summary>Loads the card tuning and attaches the icons; then calls back once.</summary>
    public JOVCardManager(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var configManager = JOVManager.Instance?.ConfigManager;
        if (configManager is null)
        {
            OnConfigLoaded(null, onComplete);
            return;
        }
        configManager.GetConfigAsync<JOVCardConfig>(JOVConfigType.CardConfig, config => OnConfigLoaded(config, onComplete));
    }

    /// <summary>The cards one side may be offered this round, in catalogue order, for its deck's characters and its army.</summary>
    public List<CardConfig> GetPossibleCards(List<int> characterUniqueIds, int currentRound, List<JOVCombatCardHelper> selectedCards)
    {
        ArgumentNullException.ThrowIfNull(characterUniqueIds);
        ArgumentNullException.ThrowIfNull(selectedCards);
        return JOVCardRules.GetPossibleCards(Catalogue, characterUniqueIds, currentRound, selectedCards);
    }

    /// <summary>Up to three different cards of <paramref name="possibleCards"/> drawn by weight; the list is not changed.</summary>
    public List<CardConfig> GetRandomCards(List<CardConfig> possibleCards) => JOVCardRules.GetRandomCards(possibleCards);

    /// <summary>The first card in catalogue order that meets the condition; none without a condition.</summary>
    public CardConfig? GetCardConfig(Func<CardConfig, bool>? condition)
    {
        if (condition is null)
        {
            return null;
        }
        foreach (var card in Catalogue)
        {
            if (card is not null && condition(card))
            {
                return card;
            }
        }
        return null;
    }

    /// <summary>The card with that id, or none (reported as a tuning fault).</summary>
    public CardConfig? GetCardConfig(int uniqueId)
    {
        var card = GetCardConfig(row => row.UniqueId == uniqueId);
        if (card is null)
        {
            Crash?.LogException(string.Format(CultureInfo.InvariantCulture, "GetCardConfig, card config not found, UniqueId = {0}. Fix it in the remote config!", uniqueId));
        }
        return card;
    }

    /// <summary>Every card of a character, in catalogue order.</summary>
    public List<CardConfig> GetAllCharacterCards(int characterUniqueId) =>
        Catalogue.Where(card => card is not null && card.CharacterUniqueId == characterUniqueId).Select(card => card!).ToList();

    private CardConfig?[] Catalogue => _config.CardConfigs ?? [];

    private void OnConfigLoaded(JOVCardConfig? config, Action onComplete)
    {
        if (config is null)
        {
            Crash?.LogException("JOVCardConfig is missing; no battle card can be offered. Fix it!");
        }
        _config = config ?? new JOVCardConfig();
        BindIcons();
        onComplete();
    }

    private void BindIcons()
    {
        var library = Runtime.IsRunning ? Runtime.Resources.LoadAll<SpriteLibrary>(ICONS_PATH).FirstOrDefault() : null;
        if (library is null)
        {
            Crash?.Log($"No sprite library under {ICONS_PATH}; cards have no icons.");
            return;
        }
        foreach (var card in Catalogue)
        {
            var sprite = card is null
                ? null
                : library.GetSprite(card.CharacterUniqueId.ToString(CultureInfo.InvariantCulture), card.UniqueId.ToString(CultureInfo.InvariantCulture));
            if (sprite is not null)
            {
                card!.Sprite = sprite;
            }
        }
    }

    private static JOVCrashManager? Crash => JOVManager.Instance?.CrashManager;
}
