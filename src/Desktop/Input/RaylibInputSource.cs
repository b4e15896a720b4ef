using System.Numerics;
using Raylib_cs;
using Shoreline.Engine.Input;

namespace Shoreline.Desktop.Input;

/// <summary>
/// The window's input for the game: the left mouse button held is finger 0, real touches are
/// fingers from <see cref="FirstTouchId"/> on, the keys the game knows, and the text typed since
/// the last frame. Only the window runner installs it; a headless run never reaches Raylib.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    public const int MouseContactId = 0;
    public const int FirstTouchId = 1;

    /// <summary>Touch points this close to a held mouse are the platform echoing the mouse as a touch.</summary>
    private const float EchoDistance = 1.5f;

    public void Sample(RawInput into)
    {
        var mouse = Raylib.GetMousePosition();
        into.MousePosition = mouse;
        bool mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (mouseDown) into.AddContact(MouseContactId, mouse);

        int touches = Raylib.GetTouchPointCount();
        for (int i = 0; i < touches; i++)
        {
            var at = Raylib.GetTouchPosition(i);
            if (IsMouseEcho(at, mouse, mouseDown)) continue;
            into.AddContact(FirstTouchId + Raylib.GetTouchPointId(i), at);
        }

        foreach (var (host, key) in RaylibKeyMap.Pairs)
            if (Raylib.IsKeyDown(host)) into.SetKey(key, true);

        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            TypedCodepoint.AddTo(into, c);
    }

    internal static bool IsMouseEcho(Vector2 touch, Vector2 mouse, bool mouseDown) =>
        mouseDown && Vector2.DistanceSquared(touch, mouse) <= EchoDistance * EchoDistance;
}
