using System.Globalization;
using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The deck: five slots, 0-3 for units and 4 for the ability; -1 marks an empty slot.</summary>
public sealed partial class JOVCharacterManager
{
    /// <summary>A copy of the deck.</summary>
    public List<int> GetDeck() => new(_data.DeckDatas);

    /// <summary>
    /// Character id to level for every deck slot, in slot order: the owned level, or 0 for a
    /// character not owned (an empty slot gives -1 with 0). A repeated id gives one entry.
    /// </summary>
    public Dictionary<int, int> GetDeckLevels()
    {
        var levels = new Dictionary<int, int>();
        foreach (var uniqueId in _data.DeckDatas)
        {
            if (!levels.ContainsKey(uniqueId))
            {
                levels.Add(uniqueId, _data.CharacterDatas.TryGetValue(uniqueId, out var owned) ? owned.LevelData : 0);
            }
        }
        return levels;
    }

    /// <summary>The id in a slot, or -1 for a slot outside the deck.</summary>
    public int GetDeckData(int index) => IsDeckIndex(index) ? _data.DeckDatas[index] : -1;

    /// <summary>Puts a character into a slot, saves and raises <c>OnSetDeck</c> (previous id, new id). A slot outside the deck is refused and reported.</summary>
    public void SetDeckData(int index, int uniqueId)
    {
        if (!IsDeckIndex(index))
        {
            Crash?.LogException(string.Format(CultureInfo.InvariantCulture,
                "SetDeckData, deck index {0} is outside the deck of {1} slots; UniqueId = {2} was not placed, Fix it!", index, _data.DeckDatas.Count, uniqueId));
            return;
        }
        var previous = _data.DeckDatas[index];
        _data.DeckDatas[index] = uniqueId;
        Save();
        Raise(JOVEventName.OnSetDeck, (previous, uniqueId));
    }

    /// <summary>Empties a slot and saves; nothing for a slot outside the deck. Raises no event.</summary>
    public void RemoveDeckIndex(int index)
    {
        if (!IsDeckIndex(index))
        {
            return;
        }
        _data.DeckDatas[index] = -1;
        Save();
    }

    /// <summary>Whether any slot holds the character.</summary>
    public bool GetIsAlreadyInDeck(int uniqueId) => _data.DeckDatas.Contains(uniqueId);

    private bool IsDeckIndex(int index) => index >= 0 && index < _data.DeckDatas.Count;
}
