/*
 * Checks the order in which a layer collection draws, and that this order stays right as layers
 * are added, removed or given a new order. Recording layers write their names to a shared log as
 * they draw, so a test compares one string with the expected sequence. Several tests draw once
 * before the change, so that an order already worked out must be renewed.
 */
using Jov.Engine.Rendering;
using Jov.Engine.Tests.Support;

namespace Jov.Engine.Tests.Rendering;

public sealed class RenderLayersTests
{
    /// <summary>
    /// Take also empties the log, so every call returns the names of this one pass only.
    /// </summary>
    private static string Draw(RenderLayers layers, HookLog log)
    {
        layers.RenderAll(new NullRenderer());
        return log.Take();
    }

    [Fact]
    public void Layers_draw_in_ascending_order_and_ties_keep_their_adding_order()
    {
        var log = new HookLog();
        var layers = new RenderLayers();
        layers.Add(new RecordingLayer("ui", 100, log));
        layers.Add(new RecordingLayer("world", 0, log));
        layers.Add(new RecordingLayer("overlay", 100, log));
        layers.Add(new RecordingLayer("backdrop", -10, log));

        Assert.Equal("backdrop world ui overlay", Draw(layers, log));
        // A second pass must not swap the two layers that tie at 100.
        Assert.Equal("backdrop world ui overlay", Draw(layers, log));
    }

    [Fact]
    public void Adding_twice_draws_once_and_removed_layers_stop_drawing()
    {
        var log = new HookLog();
        var layers = new RenderLayers();
        var a = new RecordingLayer("a", 0, log);
        var b = new RecordingLayer("b", 1, log);
        layers.Add(a);
        layers.Add(a);
        layers.Add(b);
        Assert.Equal(2, layers.Count);
        Assert.Equal("a b", Draw(layers, log));

        layers.Remove(a);

        Assert.Equal(1, layers.Count);
        Assert.Equal("b", Draw(layers, log));
    }

    [Fact]
    public void Layer_added_after_drawing_joins_in_order()
    {
        var log = new HookLog();
        var layers = new RenderLayers();
        layers.Add(new RecordingLayer("b", 1, log));
        // This draw settles the order with b alone; the lower layer added next must still come
        // first.
        Draw(layers, log);

        layers.Add(new RecordingLayer("a", 0, log));

        Assert.Equal("a b", Draw(layers, log));
    }

    [Fact]
    public void Invalidate_resorts_after_an_order_change()
    {
        var log = new HookLog();
        var layers = new RenderLayers();
        var a = new RecordingLayer("a", 0, log);
        layers.Add(a);
        layers.Add(new RecordingLayer("b", 1, log));
        Draw(layers, log);

        // Moves a from 0 past b at 1. The change is made on the layer and not through the
        // collection, so Invalidate tells the collection about it.
        a.RenderOrder = 2;
        layers.Invalidate();

        Assert.Equal("b a", Draw(layers, log));
    }
}
