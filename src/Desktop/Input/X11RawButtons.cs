using System.Numerics;
using System.Runtime.InteropServices;

namespace Shoreline.Desktop.Input;

/// <summary>
/// The X display's own record of left-button presses (XInput 2 raw events on the root window), read
/// over a connection of our own, so presses the window lost between two polls can be given back
/// (<see cref="ShortClicks"/>). Presses count only while the window has focus and the pointer is over
/// it. Linux with an X display (or XWayland) only; elsewhere <see cref="TryOpen"/> gives none and the
/// window's own input is all there is.
/// </summary>
internal sealed class X11RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiRawButtonRelease = 16;
    private const int XiAllMasterDevices = 1;
    private const int LeftButton = 1;

    // Where Xlib (64-bit) keeps what is read here: an event is a union of 24 longs; a generic event's
    // cookie has its extension at 32, its type at 36 and its data at 48; a raw event its button at 56.
    private const int EventSize = 192;
    private const int CookieExtension = 32;
    private const int CookieType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private nint _display;
    private readonly int _opcode;
    private readonly nint _event = Marshal.AllocHGlobal(EventSize);

    private X11RawButtons(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Presses on the window so far.</summary>
    public int Presses { get; private set; }

    /// <summary>Whether the display has the button down now.</summary>
    public bool Held { get; private set; }

    /// <summary>Where the pointer is on the screen (root window coordinates), as of the last <see cref="Drain"/>.</summary>
    public Vector2 Pointer { get; private set; }

    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return null;
            // From 2.1 on, raw events come even while a button grab is on, so releases are not missed.
            int major = 2, minor = 2;
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0
                || !Select(display))
            {
                XCloseDisplay(display);
                return null;
            }
            return new X11RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static bool Select(nint display)
    {
        var bits = Marshal.AllocHGlobal(4);
        try
        {
            Marshal.WriteInt32(bits, (1 << XiRawButtonPress) | (1 << XiRawButtonRelease));
            var selection = new XIEventMask { DeviceId = XiAllMasterDevices, MaskLength = 4, Mask = bits };
            bool ok = XISelectEvents(display, XDefaultRootWindow(display), ref selection, 1) == 0;
            XFlush(display);
            return ok;
        }
        finally
        {
            Marshal.FreeHGlobal(bits);
        }
    }

    /// <summary>
    /// Reads the presses and releases that came since the last call. <paramref name="onWindow"/>
    /// says whether a press at a screen point belongs to the window (focused, pointer inside).
    /// </summary>
    public void Drain(Func<Vector2, bool> onWindow)
    {
        if (_display == 0) return;
        UpdatePointer();
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != GenericEvent || Marshal.ReadInt32(_event, CookieExtension) != _opcode) continue;
            if (!XGetEventData(_display, _event)) continue;
            int type = Marshal.ReadInt32(_event, CookieType);
            var data = Marshal.ReadIntPtr(_event, CookieData);
            if (data != 0 && Marshal.ReadInt32(data, RawDetail) == LeftButton)
            {
                if (type == XiRawButtonPress)
                {
                    if (!Held && onWindow(Pointer)) Presses++;
                    Held = true;
                }
                else if (type == XiRawButtonRelease) Held = false;
            }
            XFreeEventData(_display, _event);
        }
    }

    private void UpdatePointer()
    {
        if (XQueryPointer(_display, XDefaultRootWindow(_display), out _, out _, out int x, out int y, out _, out _, out _))
            Pointer = new Vector2(x, y);
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            XCloseDisplay(_display);
            _display = 0;
        }
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public nint Mask;
    }

    private const string Xlib = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    [DllImport(Xlib)] private static extern nint XOpenDisplay(nint name);
    [DllImport(Xlib)] private static extern int XCloseDisplay(nint display);
    [DllImport(Xlib)] private static extern int XFlush(nint display);
    [DllImport(Xlib)] private static extern int XPending(nint display);
    [DllImport(Xlib)] private static extern int XNextEvent(nint display, nint e);
    [DllImport(Xlib)] private static extern nuint XDefaultRootWindow(nint display);
    [DllImport(Xlib)] [return: MarshalAs(UnmanagedType.Bool)] private static extern bool XGetEventData(nint display, nint cookie);
    [DllImport(Xlib)] private static extern void XFreeEventData(nint display, nint cookie);
    [DllImport(Xlib)] [return: MarshalAs(UnmanagedType.Bool)] private static extern bool XQueryExtension(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(Xlib)] [return: MarshalAs(UnmanagedType.Bool)] private static extern bool XQueryPointer(nint display, nuint window, out nuint root, out nuint child, out int rootX, out int rootY, out int winX, out int winY, out uint mask);
    [DllImport(Xi)] private static extern int XIQueryVersion(nint display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(nint display, nuint window, ref XIEventMask masks, int count);
}
