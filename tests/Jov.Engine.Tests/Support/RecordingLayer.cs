using Jov.Engine.Rendering;

namespace Jov.Engine.Tests.Support;

/// <summary>A render layer that writes its label when drawn.</summary>
public sealed class RecordingLayer(string label, int order, HookLog log) : IRenderLayer
{
    public int RenderOrder { get; set; } = order;

    public void Render(IRenderer renderer) => log.Add(label);
}
