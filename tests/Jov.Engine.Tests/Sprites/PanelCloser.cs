using Jov.Engine.Scenes;

namespace Jov.Engine.Tests.Sprites;

/// <summary>Receives an animator's end-of-clip call by method name, as a panel's closing animation does.</summary>
internal sealed class PanelCloser : Behaviour
{
    public int Closed { get; private set; }

    private void ClosePanelAnimationEvent() => Closed++;
}
