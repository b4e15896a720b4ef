using Shoreline.Engine;
using Shoreline.Engine.Animation;
using Shoreline.Engine.Physics;

/// <summary>
/// Puts a board under any character standing in the water and tells its animator it is surfing.
/// Water zones are counted, so leaving one of two overlapping zones keeps the board.
/// </summary>
public sealed class CharacterSurfingAnimationController : Component
{
    public const string WATER_EFFECT = "Water";
    public const string ANIMATOR_PARAM_SURFING_NAME = "Surfing";

    internal Animator? _animator;
    internal GameObject? _surfboard;

    /// <summary>Played where the character goes into the water and where it comes out.</summary>
    [Optional] internal string _splashPlayableId = "";
    [NonSerialized] private readonly int ANIMATOR_PARAM_SURFING = Animator.StringToHash(ANIMATOR_PARAM_SURFING_NAME);
    [NonSerialized] internal int _surfingCount;
    [NonSerialized] private bool _wasSurfing;

    public bool IsSurfing => _surfingCount > 0;

    protected override void OnTriggerEnter(Component other)
    {
        if (!IsWater(other)) return;
        _surfingCount++;
        Apply();
    }

    protected override void OnTriggerExit(Component other)
    {
        if (!IsWater(other) || _surfingCount == 0) return;
        _surfingCount--;
        Apply();
    }

    private static bool IsWater(Component other) =>
        other is Collider collider
        && collider.GameObject.TryGetComponent<EffectSwitcher>(out var zone)
        && string.Equals(zone.EffectName, WATER_EFFECT, StringComparison.Ordinal);

    private void Apply()
    {
        bool surfing = _surfingCount > 0;
        if (surfing != _wasSurfing && !string.IsNullOrEmpty(_splashPlayableId)) PlayableManager.GetPool(_splashPlayableId)?.PlayAtPosition(Transform.Position);
        _wasSurfing = surfing;
        if (_animator is not null && _animator.HasParameter(ANIMATOR_PARAM_SURFING)) _animator.SetBool(ANIMATOR_PARAM_SURFING, surfing);
        _surfboard?.SetActive(surfing);
    }
}
