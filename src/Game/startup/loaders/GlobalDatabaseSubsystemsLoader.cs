/// <summary>The start scene's loader: the game-wide subsystems, for the whole run.</summary>
public sealed class GlobalDatabaseSubsystemsLoader : BaseDatabaseSubsystemsLoader
{
}
