using Frostivo.Engine.Headless;

namespace Frostivo.Tests.Sdk.Core.Audio;

static class TaggedControl
{
    /// <summary>Covers the screen with a button that does nothing, and clicks it.</summary>
    public static void PressControlTagged(this HeadlessHost host, string tag)
    {
        var button = new SceneObject { Tag = tag }.With(UiRect.Stretched(0), new Image(), new Button());
        var canvas = new Canvas { SortingLayer = Canvas.SortingLayers.LastOrDefault(), SortingOrder = short.MaxValue };
        new SceneObject().With(canvas).With(button).Spawn();
        host.Step();
        host.Click(new(100, 300));
    }
}
