using System.Numerics;
using Shoreline.Engine.Navigation;

/// <summary>
/// The last place a hired worker was sent to. Workers ask for their destination again every frame
/// while they wait; the mover hears of it only when the place changes or the worker was pushed off
/// it (a crowd's separation), so standing at the waiting point plans no path.
/// </summary>
internal sealed class WorkerDestination
{
    /// <summary>Pushed further than this from where it stood, a worker walks back.</summary>
    public const float DRIFT_TOLERANCE = 0.3f;

    private const float SAME_POINT_SQR = 1e-6f;

    private Vector3 _point;
    private bool _hasPoint;

    public void Walk(CharacterControllerDestination controller, Vector3 point)
    {
        if (_hasPoint && Vector3.DistanceSquared(_point, point) < SAME_POINT_SQR && !Drifted(controller.Agent)) return;
        _point = point;
        _hasPoint = true;
        controller.SetDestination(point, null);
    }

    /// <summary>The next order goes to the mover whatever it is (the worker was switched off, its agent forgot its path).</summary>
    public void Forget() => _hasPoint = false;

    /// <summary>Stopped short of a reachable point it had arrived at; a point it cannot reach is not walked at again.</summary>
    private static bool Drifted(NavAgent? agent) =>
        agent is not null
        && !agent.PathPending
        && !agent.HasPath
        && agent.PathStatus == NavPathStatus.Complete
        && agent.RemainingDistance > agent.StoppingDistance + DRIFT_TOLERANCE;
}
