using Jov.Engine.Scenes;
using Jov.Game.Scenes.Authoring;

namespace Jov.Game.Tests.Scripts.Gamelogic.Gameplay.UI.Core;

/// <summary>Authors a widget on a UI object built switched off, so it is configured before its creation hook runs.</summary>
internal static class JOVWidgetFixture
{
    public static SceneObject Canvas() => UiBuilder.Canvas("Canvas").Owner;

    public static T Add<T>(SceneObject obj, Action<T> configure) where T : Behaviour, new()
    {
        var wasActive = obj.ActiveSelf;
        obj.SetActive(false);
        var component = obj.AddComponent<T>();
        configure(component);
        obj.SetActive(wasActive);
        return component;
    }
}
