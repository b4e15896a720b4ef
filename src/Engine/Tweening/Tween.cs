namespace Shoreline.Engine.Tweening;

/// <summary>
/// A handle to a running tween. Handles stay safe after the tween is gone: once it is killed (or an
/// auto-kill tween completes) every call through an old handle does nothing, even when the pooled
/// instance behind it is running another tween. <c>default</c> is "no tween".
/// </summary>
public readonly partial struct Tween : ITweenHandle, IEquatable<Tween>
{
    internal readonly TweenCore? Core;
    internal readonly int Version;

    internal Tween(TweenCore core)
    {
        Core = core;
        Version = core.Version;
    }

    Tween ITweenHandle.Handle => this;

    /// <summary>The tween this handle names, if it is still alive.</summary>
    internal TweenCore? Live => Core is { IsKilled: false } core && core.Version == Version ? core : null;

    /// <summary>Like <see cref="Live"/>, but not a tween a sequence owns (those are driven by their sequence).</summary>
    internal TweenCore? Controllable => Live is { IsNested: false } core ? core : null;

    public bool Equals(Tween other) => ReferenceEquals(Core, other.Core) && Version == other.Version;
    public override bool Equals(object? obj) => obj is Tween other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(Core, Version);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
