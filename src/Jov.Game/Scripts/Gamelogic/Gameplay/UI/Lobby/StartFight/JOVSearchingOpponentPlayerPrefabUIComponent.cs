using System.Globalization;
using Jov.Engine.Rendering;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby.StartFight;

/// <summary>One card of the opponent search: a profile icon, a name and trophies.</summary>
public sealed class JOVSearchingOpponentPlayerPrefabUIComponent : JOVLogicMonoBehaviour
{
    private Image? _image;
    private Label? _nameText;
    private Label? _trophiesText;

    /// <summary>Sets the authored parts.</summary>
    public void Configure(Image? image, Label? nameText, Label? trophiesText)
    {
        _image = image;
        _nameText = nameText;
        _trophiesText = trophiesText;
    }

    /// <summary>The shown name.</summary>
    public string? ShownName => _nameText?.Text;

    /// <summary>The shown trophies text.</summary>
    public string? ShownTrophies => _trophiesText?.Text;

    /// <summary>Fills the card.</summary>
    public void SetSearchingPlayer(Sprite? sprite, string? name, int trophies)
    {
        if (_image is not null)
        {
            _image.Sprite = sprite;
        }
        if (_nameText is not null)
        {
            _nameText.Text = name ?? string.Empty;
        }
        if (_trophiesText is not null)
        {
            _trophiesText.Text = trophies.ToString(CultureInfo.InvariantCulture);
        }
    }
}
