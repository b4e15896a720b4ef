namespace Shoreline.Engine.Tweening;

/// <summary>Implemented by <see cref="Tween"/> and <see cref="Sequence"/> so settings and controls serve both.</summary>
public interface ITweenHandle
{
    Tween Handle { get; }
}
