using Jov.Game.Scripts.Core.Managers.Tools;

namespace Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

/// <summary>The owned characters and their copies. A character is owned once it has an entry; entries are never removed.</summary>
public sealed partial class JOVCharacterManager
{
    /// <summary>The owned entry, or none.</summary>
    public CharacterData? GetCharacterData(int uniqueId) => _data.CharacterDatas.GetValueOrDefault(uniqueId);

    /// <summary>The owned level, or 1 for a character not owned.</summary>
    public int GetCharacterLevel(int uniqueId) => _data.CharacterDatas.TryGetValue(uniqueId, out var owned) ? owned.LevelData : 1;

    /// <summary>The owned copies, or 0.</summary>
    public int GetCharacterAmount(int uniqueId) => _data.CharacterDatas.TryGetValue(uniqueId, out var owned) ? owned.AmountData : 0;

    /// <summary>The ids of owned characters above level 0, in the order they were first owned.</summary>
    public List<int> GetUnlockCharacters() =>
        _data.CharacterDatas.Where(pair => pair.Value.LevelData > 0).Select(pair => pair.Key).ToList();

    /// <summary>A new map of the owned characters above level 0.</summary>
    public Dictionary<int, CharacterData> GetAllPossibleCharacter() =>
        _data.CharacterDatas.Where(pair => pair.Value.LevelData > 0).ToDictionary(pair => pair.Key, pair => pair.Value);

    /// <summary>Number of owned characters.</summary>
    public int GetOwnedCharactersAmount() => _data.CharacterDatas.Count;

    /// <summary>Sets a character's copies (owning it at level 1 when it was not owned), raises <c>OnSetCharacterAmount</c> and saves.</summary>
    public void SetCharacterAmount(int uniqueId, int amount)
    {
        if (_data.CharacterDatas.TryGetValue(uniqueId, out var owned))
        {
            owned.AmountData = amount;
            if (owned.LevelData == 0)
            {
                owned.LevelData = 1;
            }
        }
        else
        {
            _data.CharacterDatas.Add(uniqueId, new CharacterData { LevelData = 1, AmountData = amount });
        }
        Raise(JOVEventName.OnSetCharacterAmount, uniqueId);
        Save();
    }

    /// <summary>Adds copies to a character (owning it when it was not owned).</summary>
    public void AddCharacterAmount(int uniqueId, int amountToAdd) =>
        SetCharacterAmount(uniqueId, GetCharacterAmount(uniqueId) + amountToAdd);
}
