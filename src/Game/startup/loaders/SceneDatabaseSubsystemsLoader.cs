/// <summary>A level scene's loader: that level's subsystems, for the life of the scene.</summary>
public sealed class SceneDatabaseSubsystemsLoader : BaseDatabaseSubsystemsLoader
{
}
