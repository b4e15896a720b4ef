using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Input;
using Shoreline.Engine.Testing;
using Shoreline.Engine.UI;
using Shoreline.Game.Tests.Startup;

namespace Shoreline.Game.Tests.Content;

/// <summary>Plays a world's UI like a finger would: taps on named widgets and reads what the last frame drew.</summary>
internal sealed class ScreenDriver
{
    private readonly World _world;

    public ScreenDriver(World world)
    {
        _world = world;
        world.GetModule<InputModule>().Source = Input;
    }

    /// <summary>Starts the game (in <paramref name="level"/>, or the previously played one) and waits until its loading screen has gone.</summary>
    public static (World World, ScreenDriver Screen) Play(string dataPath, int? level = null)
    {
        var world = GameRun.Launch(dataPath, level);
        var screen = new ScreenDriver(world);
        world.StepUntilInLevel();
        var loading = world.Scenes.FindFirst<UI_LoadingScreen>(includeInactive: true)!;
        for (int i = 0; i < 600 && loading.IsShown; i++) world.Step(frames: 1);
        Assert.False(loading.IsShown, "The loading screen did not go.");
        world.StepSeconds(0.5f);
        return (world, screen);
    }

    public ScriptedInputSource Input { get; } = new();
    public UIModule UI => _world.GetModule<UIModule>();

    /// <summary>A press and a release one frame apart.</summary>
    public void Tap(Vector2 at)
    {
        Input.Press(at);
        _world.Step(frames: 1);
        Input.Release();
        _world.Step(frames: 1);
    }

    /// <summary>Taps the middle of the active object at the end of <paramref name="path"/> (names from an ancestor down).</summary>
    public void Tap(params string[] path) => Tap(Box(path).ScreenRect.Center);

    /// <summary>The layout box of the active object at the end of <paramref name="path"/>.</summary>
    public UIRect Box(params string[] path)
    {
        var found = FindActive(path);
        Assert.True(found is not null, $"No active object at {string.Join('/', path)}.");
        return found!.GetComponent<UIRect>()!;
    }

    public bool IsShown(params string[] path) => FindActive(path) is not null;

    /// <summary>The last frame's text line with exactly this text, if one was drawn.</summary>
    public UIDrawCommand? Drawn(string text)
    {
        foreach (var c in UI.DrawList.Commands)
            if (c.Kind == UIDrawKind.Text && c.Text == text) return c;
        return null;
    }

    /// <summary>The last frame's command drawn by <paramref name="graphic"/>, if any.</summary>
    public UIDrawCommand? DrawnBy(UIGraphic graphic)
    {
        foreach (var c in UI.DrawList.Commands)
            if (c.Source == graphic) return c;
        return null;
    }

    private GameObject? FindActive(string[] path)
    {
        var all = new List<Transform>();
        _world.Scenes.FindAll(all);
        foreach (var t in all)
        {
            if (t.GameObject.Name != path[0] || !t.GameObject.ActiveInHierarchy) continue;
            var found = Descend(t, path, 1);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? Descend(Transform at, string[] path, int index)
    {
        if (index == path.Length) return at.GameObject;
        foreach (var child in at.Children)
        {
            if (!child.GameObject.ActiveInHierarchy) continue;
            var found = (child.GameObject.Name == path[index] ? Descend(child, path, index + 1) : null) ?? Descend(child, path, index);
            if (found is not null) return found;
        }
        return null;
    }
}
