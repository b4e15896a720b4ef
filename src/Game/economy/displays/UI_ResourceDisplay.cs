using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.Tweening;
using Shoreline.Engine.UI;

/// <summary>
/// The on-screen counter of one resource kind: its icon on its plate and the owned amount in short
/// form, which punches whenever the amount changes. The counter shows only while something is
/// owned; while it shows, its icon is where the kind's reward icons fly to.
/// </summary>
public sealed class UI_ResourceDisplay : Component
{
    internal Resource _resource = null!;
    internal Image _iconImage = null!;
    /// <summary>The plate behind the icon; a counter may show the icon alone.</summary>
    [Optional] internal Image? _iconBackgroundImage;
    internal Text _amountText = null!;
    internal string _numberFormat = NumberFormatter.DEFAULT_FORMAT;
    internal float _force = 0.2f;
    internal float _duration = 0.1f;

    [NonSerialized] private Tween _punch;
    [NonSerialized] private Resource? _subscribed;
    [NonSerialized] private int _shownAmount;
    [NonSerialized] private bool _hasShown;
    [NonSerialized] private readonly Action<int> _onAmountChanged;

    public UI_ResourceDisplay() => _onAmountChanged = _ => ShowAmount(animate: true);

    public Resource Resource => _resource;

    protected override void OnEnable() => UI_ResourceRewardReceiveAnimation.RegisterResourceIconPoint(_resource, _iconImage.Rect);

    protected override void OnDisable() => UI_ResourceRewardReceiveAnimation.UnregisterResourceIconPoint(_resource, _iconImage.Rect);

    protected override void Start()
    {
        _punch = _amountText.Transform.TweenPunchScale(new Vector3(_force), _duration, vibrato: 10, elasticity: 1f).SetAutoKill(false).Pause();
        _subscribed = _resource;
        _resource.AmountChanged += _onAmountChanged;
        ShowAmount(animate: false);
        _iconImage.Icon = _resource.Icon;
        if (_iconBackgroundImage is not null) _iconBackgroundImage.Icon = _resource.BackgroundIcon;
    }

    protected override void OnDestroy()
    {
        if (_subscribed is not null) _subscribed.AmountChanged -= _onAmountChanged;
        _subscribed = null;
        _punch.Kill();
    }

    private void ShowAmount(bool animate)
    {
        int amount = _resource.Amount;
        GameObject.SetActive(amount > 0);
        // A new string only when the amount really changed.
        if (!_hasShown || amount != _shownAmount)
        {
            NumberFormatter.Show(_amountText, amount, _numberFormat);
            _shownAmount = amount;
            _hasShown = true;
        }
        if (animate) _punch.Restart();
    }
}
