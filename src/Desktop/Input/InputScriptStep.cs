using System.Numerics;
using Shoreline.Engine.Input;

namespace Shoreline.Desktop.Input;

/// <summary>One line of an input script: what happens, when (seconds after the window opened) and where it was written.</summary>
internal abstract record InputScriptStep(double At, int Line);

/// <summary>A finger goes down at <see cref="From"/>, slides to <see cref="To"/> over <see cref="Duration"/> seconds and lifts (a tap and a hold stay in place).</summary>
internal sealed record FingerStep(double At, int Line, Vector2 From, Vector2 To, double Duration) : InputScriptStep(At, Line);

/// <summary>A key held for <see cref="Duration"/> seconds.</summary>
internal sealed record KeyStep(double At, int Line, Key Key, double Duration) : InputScriptStep(At, Line);

/// <summary>The window takes a new size in pixels.</summary>
internal sealed record ResizeStep(double At, int Line, int Width, int Height) : InputScriptStep(At, Line);

/// <summary>A PNG of the frame drawn at that moment.</summary>
internal sealed record ScreenshotStep(double At, int Line, string File) : InputScriptStep(At, Line);

/// <summary>The run ends, as closing the window would end it.</summary>
internal sealed record QuitStep(double At, int Line) : InputScriptStep(At, Line);
