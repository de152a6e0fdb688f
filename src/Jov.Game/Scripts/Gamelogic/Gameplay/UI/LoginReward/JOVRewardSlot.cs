using Jov.Engine.Scenes;
using Jov.Engine.UI;

namespace Jov.Game.Scripts.Gamelogic.Gameplay.UI.LoginReward;

/// <summary>A further reward place on a day cell: shown only when the day pays that many rewards.</summary>
/// <param name="Holder">Shown or hidden as a whole.</param>
/// <param name="Image">The currency icon.</param>
/// <param name="Text">The amount.</param>
public sealed record JOVRewardSlot(SceneObject Holder, Image Image, Label Text);
