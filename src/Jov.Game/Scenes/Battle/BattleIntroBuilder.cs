using Jov.Engine.UI;
using Jov.Game.Scenes.Authoring;
using Jov.Game.Scenes.Theme;
using Jov.Game.Scripts.Gamelogic.Gameplay.UI.Lobby.StartFight;

namespace Jov.Game.Scenes.Battle;

/// <summary>
/// The battle's opening: the last picture of the scene before it (the search's cards on the menu's
/// backdrop, or the loader's closed clouds) laid over the battle, which fades and parts to show it.
/// </summary>
public static class BattleIntroBuilder
{
    /// <summary>Sort order of the intro's canvas: above every other battle screen while it lasts.</summary>
    public const int SortOrder = 40;

    /// <summary>Builds the intro on its own canvas and returns its component.</summary>
    public static JOVCombatSearchingOpponentUIComponent Build()
    {
        var canvas = UiBuilder.Canvas("IntroCanvas", SortOrder).Owner;
        var holder = UiBuilder.Stretched(canvas, "SearchingOpponentIntro");
        var effect = CloudArt.Cover(holder, "CloudEffect");
        effect.TransitionRate = 0f;
        effect.RaycastTarget = true;

        // As the opponent search ends: the same backdrop, clouds and cards, where the search left them.
        var cards = UiBuilder.Stretched(holder, "Cards");
        var group = cards.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var (clouds, playerCard) = OpponentCardLook.Stage(cards, "Opponent found!");
        var opponent = UiPlace.Centre(cards, "OpponentCard", OpponentCardLook.Size.X, OpponentCardLook.Size.Y, 0, 380);
        var opponentCard = OpponentCardLook.Fill(opponent, Palette.ButtonRed, Palette.ButtonRedDeep);

        var intro = holder.AddComponent<JOVCombatSearchingOpponentUIComponent>();
        intro.Configure(holder, effect, clouds, group, playerCard, opponentCard);
        return intro;
    }
}
