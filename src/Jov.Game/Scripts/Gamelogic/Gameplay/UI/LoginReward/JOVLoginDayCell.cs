using Jov.Engine.Rendering;
using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Economy;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.LoginReward;

/// <summary>What both kinds of login day cell show alike: their day's claim and claimed looks, and a reward's icon and amount.</summary>
internal static class JOVLoginDayCell
{
    /// <summary>Shows the claim look exactly when the day can be claimed on <paramref name="track"/>, and the claimed look when it was.</summary>
    public static void ShowState(JOVMonoBehaviour cell, JOVLoginTrackManager? track, int day,
        SceneObject? canCollect, Button? claimButton, SceneObject? collected)
    {
        var claimable = track?.GetCanClaimReward(day) ?? false;
        cell.SetActiveWithNullCheck(canCollect, claimable);
        cell.SetActiveWithNullCheck(claimButton, claimable);
        cell.SetActiveWithNullCheck(collected, track?.GetIsClaimedReward(day) ?? false);
    }

    /// <summary>Shows a reward's icon and amount, each where the cell has a place for it.</summary>
    public static void ShowReward(Image? image, Label? label, Sprite? sprite, string text)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
        }
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
