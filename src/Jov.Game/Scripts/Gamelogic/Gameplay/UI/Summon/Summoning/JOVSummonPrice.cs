/*
 * Draws the price of another summon for both result views, which call Draw once their cards have
 * been revealed. The price comes from the summon manager and the held amount from the score
 * manager.
 */
using System.Globalization;
using Jov.Engine.UI;
using Jov.Game.Scripts.Gamelogic.Core;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.Summon.Summoning;

/// <summary>The price line of a summon-again button: red digits and a hidden button when the player cannot pay.</summary>
internal static class JOVSummonPrice
{
    public const string UnaffordableFormat = "<color=#ff0000>{0}</color>";

    public static void Draw(JOVGamelogic? game, int summonAmount, Button? summonAgainButton, Image? costImage, Label? costAmountText)
    {
        var cost = game?.SummonManager?.GetSummonCost(summonAmount);
        var scores = game?.ScoreManager;
        var held = cost is null ? 0 : scores?.GetScore(cost.ScoreType) ?? 0;
        // A missing price counts as not affordable, not as free. Holding exactly the price is
        // enough.
        var affordable = cost is not null && held >= cost.ScoreAmount;
        if (costImage is not null && cost is not null)
        {
            costImage.Sprite = scores?.GetScoreSprite(cost.ScoreType);
        }
        if (costAmountText is not null)
        {
            // With a price of 300 and 250 held, the label shows 300 in red and the button below is
            // hidden; with 300 held, it shows plain digits.
            costAmountText.Text = cost is null
                ? string.Empty
                : affordable
                    ? cost.ScoreAmount.ToString(CultureInfo.InvariantCulture)
                    : string.Format(CultureInfo.InvariantCulture, UnaffordableFormat, cost.ScoreAmount);
        }
        if (summonAgainButton is not null)
        {
            summonAgainButton.Owner.SetActive(affordable);
            summonAgainButton.Interactable = affordable;
        }
    }
}
