using Shoreline.Engine;

/// <summary>At creation, moves its root object into the scene that survives scene loads.</summary>
public sealed class KeepAcrossScenes : Component
{
    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);
}
