/*
 * Sets up what the UI tests share and turns gestures into input plus frames. The constructor
 * creates the world, points its input module at the scripted source, sizes the screen and adds a
 * canvas. Boxes hang under that canvas unless given a parent. Tap, Type and PressKey change the
 * source and then step the world, so their effects can be checked as soon as they return.
 */
using System.Numerics;
using Shoreline.Engine.Input;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;

namespace Shoreline.Engine.Tests.UI;

/// <summary>A headless world with a screen canvas, scripted fingers and keys, and builders for UI objects.</summary>
internal sealed class UIFixture
{
    public UIFixture(float width = 1080, float height = 1920)
    {
        // The world comes first: its modules are fetched from it, and the canvas is a GameObject
        // that is created without being handed a world.
        World = TestWorld.Create();
        Input = World.GetModule<InputModule>();
        Input.Source = Source;
        UI = World.GetModule<UIModule>();
        UI.Screen.Resize(width, height);
        Canvas = NewCanvas("Canvas");
    }

    public World World { get; }
    public InputModule Input { get; }
    public UIModule UI { get; }
    public ScriptedInputSource Source { get; } = new();
    public Canvas Canvas { get; }

    public Canvas NewCanvas(string name, int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A UI object under <paramref name="parent"/> (the canvas by default) placed at a corner.</summary>
    public UIRect Box(string name, UIAlignment at, Vector2 size, Vector2 offset = default, Component? parent = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent((parent ?? Canvas).Transform, worldPositionStays: false);
        var rect = go.AddComponent<UIRect>();
        rect.Place(at, size, offset);
        return rect;
    }

    public Image ImageBox(string name, UIAlignment at, Vector2 size, Vector2 offset = default, Component? parent = null) =>
        Box(name, at, size, offset, parent).GameObject.AddComponent<Image>();

    /// <summary>
    /// The button shares its GameObject with the image, so GetComponent on either finds the other.
    /// </summary>
    public Button ButtonBox(string name, UIAlignment at, Vector2 size, Vector2 offset = default, Component? parent = null)
    {
        var image = ImageBox(name, at, size, offset, parent);
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>Finger down for a frame at <paramref name="down"/>, then up for a frame at <paramref name="up"/>.</summary>
    public void Tap(Vector2 down, Vector2? up = null)
    {
        Source.Press(down);
        World.Step(frames: 1);
        // A release point adds a frame for the move while the finger is still down, so such a tap
        // takes three frames; without one the finger lifts where it went down, after two.
        if (up is { } u)
        {
            Source.MoveTo(u);
            World.Step(frames: 1);
        }
        Source.Release();
        World.Step(frames: 1);
    }

    public void Type(string text)
    {
        Source.Type(text);
        World.Step(frames: 1);
    }

    public void PressKey(Key key)
    {
        // Down and up get a frame each; released before the first step, the key would not be held
        // during any frame.
        Source.HoldKey(key);
        World.Step(frames: 1);
        Source.ReleaseKey(key);
        World.Step(frames: 1);
    }
}
