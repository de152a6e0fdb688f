using System.Globalization;
using Jov.Engine.Rendering;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Collection;

/// <summary>The parts every character card of the menus shows: picture, rarity marks, level and card progress.</summary>
public sealed class JOVCharacterCardParts
{
    /// <summary>The character's picture.</summary>
    public Image? CharacterImage;

    /// <summary>The character's name, where the card has a place for it.</summary>
    public Label? NameText;

    /// <summary>"Level {0}".</summary>
    public Label? LevelText;

    /// <summary>Card progress "{0}/{1}".</summary>
    public Label? SliderText;

    /// <summary>One holder per rarity; only the character's own is shown.</summary>
    public JOVRarityTypeHelper[] RarityTypeHelpers = [];

    /// <summary>Card progress bar, 0 to 1.</summary>
    public Slider? Slider;

    /// <summary>Gives the progress bar its 0 to 1 range.</summary>
    public void SetSliderRange()
    {
        if (Slider is not null)
        {
            Slider.MinValue = 0f;
            Slider.MaxValue = 1f;
        }
    }

    /// <summary>Shows the picture and rarity marks of <paramref name="config"/>.</summary>
    public void DrawIdentity(CharacterConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (CharacterImage is not null)
        {
            CharacterImage.Sprite = config.CharacterSprite;
            // Authored clear, so an empty slot shows no blank picture.
            CharacterImage.Color = Color.White;
        }
        if (NameText is not null)
        {
            NameText.Text = config.CharacterName ?? string.Empty;
        }
        foreach (var helper in RarityTypeHelpers)
        {
            helper.Holder?.SetActive(helper.RarityType == config.RarityType);
        }
    }

    /// <summary>Shows the level and the card progress of an owned record; <paramref name="needed"/> copies buy the next level.</summary>
    public void DrawProgress(CharacterData data, float needed)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (LevelText is not null)
        {
            LevelText.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}", data.LevelData);
        }
        if (Slider is not null)
        {
            Slider.SetValueWithoutNotify(needed > 0f ? data.AmountData / needed : 1f);
        }
        if (SliderText is not null)
        {
            SliderText.Text = FormatProgress(data.AmountData, needed);
        }
    }

    /// <summary>"{0}/{1}" with the copies held and the copies needed (the need in its shortest float form).</summary>
    public static string FormatProgress(int amount, float needed) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", amount, needed);
}
