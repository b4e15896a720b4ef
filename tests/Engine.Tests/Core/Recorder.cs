/*
 * Supplies the component the life-cycle tests observe: each hook goes through Note into a list the
 * test owns, so several recorders sharing one list show their relative order.
 */
namespace Shoreline.Engine.Tests.Core;

/// <summary>Writes every life-cycle call it gets into a shared journal as "name:Hook".</summary>
internal class Recorder : Component
{
    public List<string> Journal = new();
    public string Label = "";

    private void Note(string hook) => Journal.Add($"{Label}:{hook}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void OnApplicationPause(bool paused) => Note($"Pause({paused})");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

internal static class RecorderExtensions
{
    /// <summary>
    /// Sets the fields in the AddComponent callback, which runs before Awake. Set after
    /// AddComponent returned, they would miss Awake and OnEnable on an active object.
    /// </summary>
    public static Recorder AddRecorder(this GameObject go, List<string> journal, string label) =>
        go.AddComponent<Recorder>(r =>
        {
            r.Journal = journal;
            r.Label = label;
        });
}
