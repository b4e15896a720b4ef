using Shoreline.Engine;
using Shoreline.Engine.Tweening;

/// <summary>Places the player at a building being upgraded: moves and turns it onto the align point together.</summary>
public sealed class UpgradeBuildingPlayerAnimation : Component
{
    internal Transform? _alignTransform;
    internal float _duration = 1f;

    /// <summary>Wired to an upgrade event in the level; an absent player or align point does nothing.</summary>
    public void AnimatePlayer(GameObject playerObject)
    {
        if (!playerObject.IsAlive() || !_alignTransform.IsAlive()) return;
        var player = playerObject.Transform;
        player.TweenMove(_alignTransform!.Position, _duration);
        player.TweenRotateTo(_alignTransform.Rotation, _duration);
    }
}
