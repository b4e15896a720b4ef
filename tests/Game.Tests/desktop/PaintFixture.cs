/*
 * Runs the UI from components to painter calls without a window. The constructor builds a world,
 * hooks up scripted input and makes a canvas; tests add images and texts to it, then call Paint,
 * which builds the draw list and replays it through UIPainter into a recorder.
 */
using System.Numerics;
using Shoreline.Desktop.UI;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;

namespace Shoreline.Game.Tests.Desktop;

/// <summary>A headless UI on a 1000x1000 screen whose canvas units are pixels, painted into a recorder.</summary>
internal sealed class PaintFixture
{
    public PaintFixture()
    {
        World = TestWorld.Create();
        // Fingers is set by its property initializer, which runs before this constructor body, so
        // it is not null here.
        World.GetModule<InputModule>().Source = Fingers;
        UI = World.GetModule<UIModule>();
        UI.Screen.Resize(1000, 1000);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>(c =>
        {
            c.ScaleMode = CanvasScaleMode.ConstantPixelSize;
            // With a constant factor of 1, a rectangle given in canvas units can be compared
            // directly with recorded pixels.
            c.ConstantScaleFactor = 1;
        });
    }

    public World World { get; }
    public UIModule UI { get; }
    public Canvas Canvas { get; }
    public ScriptedInputSource Fingers { get; } = new();

    public Image Image(ScreenRect at, ImageShape shape, Action<Image>? configure = null)
    {
        var go = Child(at);
        return go.AddComponent<Image>(i =>
        {
            i.Shape = shape;
            configure?.Invoke(i);
        });
    }

    public Text Text(ScreenRect at, string value, Action<Text>? configure = null)
    {
        var go = Child(at);
        // The caller's configure runs after the defaults, so it can replace the font size of 20.
        return go.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = 20;
            configure?.Invoke(t);
        });
    }

    public List<PaintCall> Paint()
    {
        // The draw list must be rebuilt first, or the painter would replay commands from before
        // the latest changes. A new recorder for each call keeps earlier paints out of the result.
        UI.BuildDrawList();
        var recorder = new RecordingPainter();
        new UIPainter(recorder).Paint(UI.DrawList.Commands);
        return recorder.Calls;
    }

    private GameObject Child(ScreenRect at)
    {
        var go = new GameObject("box");
        go.Transform.SetParent(Canvas.Transform, worldPositionStays: false);
        go.AddComponent<UIRect>().Place(UIAlignment.UpperLeft, at.Size, at.Min);
        return go;
    }
}
