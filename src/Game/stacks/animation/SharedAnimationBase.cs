using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

/// <summary>
/// One small animation that many objects share (a stack's pulse when it receives or gives). Each
/// registered holder gets its own paused, reusable tween, built once and restarted on demand.
/// </summary>
public abstract class SharedAnimationBase : DataAsset
{
    public const string NOT_REGISTERED_ERROR = "Animated object is not registered for animation!";

    private readonly Dictionary<ITransformHolder, Tween> _tweens = new();

    /// <summary>Whether a pulse restarts while the holder's previous one is still playing.</summary>
    internal bool _animateIfTweening;

    public bool IsRegistered(ITransformHolder holder) => _tweens.ContainsKey(holder);

    /// <summary>Builds the holder's tween once; registering again keeps the first one.</summary>
    public void RegisterAnimatedObject(ITransformHolder holder)
    {
        if (_tweens.ContainsKey(holder)) return;
        var tween = CreateTween(holder.Transform).SetAutoKill(false).Pause();
        _tweens.Add(holder, tween);
    }

    /// <summary>
    /// Forgets the holder and ends its tween, which would otherwise stay alive for good; a pulse cut
    /// short jumps to its end, so the holder is left at rest.
    /// </summary>
    public void UnregisterAnimatedObject(ITransformHolder holder)
    {
        if (_tweens.Remove(holder, out var tween)) tween.Kill(complete: true);
    }

    public void Animate(ITransformHolder holder)
    {
        if (!_tweens.TryGetValue(holder, out var tween))
        {
            Log.Error(NOT_REGISTERED_ERROR);
            return;
        }
        if (_animateIfTweening || !tween.IsPlaying()) tween.Restart();
    }

    protected abstract Tween CreateTween(Transform transform);
}
