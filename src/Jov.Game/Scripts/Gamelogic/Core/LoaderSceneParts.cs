using Jov.Engine.Scenes;
using Jov.Engine.UI;
using Jov.Game.Scripts.Core.Components;

namespace Jov.Game.Scripts.Gamelogic.Core;

/// <summary>The objects of the loader scene its component works with, as the scene authors them.</summary>
public sealed record LoaderSceneParts(
    SceneObject Clouds,
    CloudTransition CloudEffect,
    SceneObject UpdatePanel,
    SceneObject AuthFailPanel,
    JOVAcceptTermsComponent AcceptTerms,
    Label VersionText,
    Slider ProgressSlider,
    Label ProgressText);
