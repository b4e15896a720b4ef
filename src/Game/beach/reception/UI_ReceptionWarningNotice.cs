using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;

/// <summary>The desk's warning sign: it pops up over the hut when shown and goes when hidden.</summary>
public sealed class UI_ReceptionWarningNotice : Component, INotificationDisplay
{
    internal GameObject? _content;
    internal ObjectPunchScaleTweenSettings _popSettings = new() { Duration = 0.35f, Punch = new Vector3(0.3f) };

    public bool IsShown => _content is not null && _content.ActiveSelf;

    public void Show()
    {
        if (_content is null || _content.ActiveSelf) return;
        _content.SetActive(true);
        var t = _content.Transform;
        t.KillTweens();
        t.LocalScale = Vector3.One;
        _popSettings.CreateTween(t);
    }

    public void Hide() => _content?.SetActive(false);
}
