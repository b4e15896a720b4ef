/*
 * Turns the state of the animator's layer 0 into limb rotations each LateUpdate. The state's name
 * hash selects a PoseKind, CharacterPose computes the offsets, and the rig applies them over its
 * rest pose. During a transition the state being left is computed as well and the two frames are
 * blended.
 */
namespace Shoreline.Engine.Animation;

/// <summary>
/// Poses a <see cref="CharacterRig"/> every frame from the animator on the same object: the
/// state picks the pose, the state's time drives the cycle and the "Speed" float its size. During
/// a transition the pose blends from the state being left by the transition's weight.
/// </summary>
public sealed class CharacterPoser : Component
{
    public static readonly int SpeedHash = Animator.StringToHash("Speed");
    /// <summary>
    /// Equal in value to CarryStateHash, but this one looks up a parameter and the other matches a
    /// state name.
    /// </summary>
    public static readonly int CarryHash = Animator.StringToHash("Carry");
    private static readonly int WalkHash = Animator.StringToHash("Walk");
    private static readonly int CarryStateHash = Animator.StringToHash("Carry");
    private static readonly int SurfHash = Animator.StringToHash("Surf");
    private static readonly int AttackHash = Animator.StringToHash("Attack");

    private Animator? _animator;
    private CharacterRig? _rig;

    protected internal override void Awake()
    {
        // Looked up once, so a component added after Awake is not picked up; LateUpdate does
        // nothing while either is missing.
        _animator = GetComponent<Animator>();
        _rig = GetComponent<CharacterRig>();
    }

    protected internal override void LateUpdate()
    {
        if (_animator is null || _rig is null || _animator.LayerCount == 0) return;
        var state = _animator.GetCurrentStateInfo(0);
        var kind = KindOf(state.NameHash);
        // A controller without these parameters still poses, with speed 0 and nothing carried.
        float speed = _animator.HasParameter(SpeedHash) ? _animator.GetFloat(SpeedHash) : 0f;
        bool carrying = _animator.HasParameter(CarryHash) && _animator.GetBool(CarryHash);
        float time = (float)World.Time.Time;
        var f = CharacterPose.Compute(kind, state.NormalizedTime, speed, time, carrying);
        if (_animator.IsInTransition(0))
        {
            var from = _animator.GetFadingStateInfo(0);
            var left = CharacterPose.Compute(KindOf(from.NameHash), from.NormalizedTime, speed, time, carrying);
            // The state being left is the start of the blend: with a leg at 20 degrees there and 0
            // in the new state, a weight of 0.25 gives 15.
            f = PoseFrame.Lerp(left, f, _animator.GetTransitionWeight(0));
        }
        // The rig sets rest plus offset rather than adding to the last frame, so limbs with zero
        // angles return to rest.
        _rig.Apply(CharacterLimb.Body, f.BodyOffset, f.BodyEuler);
        _rig.Apply(CharacterLimb.Head, default, f.HeadEuler);
        _rig.Apply(CharacterLimb.LegLeft, default, f.LegLeftEuler);
        _rig.Apply(CharacterLimb.LegRight, default, f.LegRightEuler);
        _rig.Apply(CharacterLimb.ArmLeft, default, f.ArmLeftEuler);
        _rig.Apply(CharacterLimb.ArmRight, default, f.ArmRightEuler);
    }

    /// <summary>
    /// Any hash not listed falls back to Idle, so a new state name needs a case here to get its own
    /// pose.
    /// </summary>
    public static PoseKind KindOf(int stateHash) =>
        stateHash == WalkHash ? PoseKind.Walk
        : stateHash == CarryStateHash ? PoseKind.Carry
        : stateHash == SurfHash ? PoseKind.Surf
        : stateHash == AttackHash ? PoseKind.Attack
        : PoseKind.Idle;
}
