using Shoreline.Engine;

/// <summary>Marks a character (the player, a desk assistant) that staffs a reception while it stands in the desk zone.</summary>
public sealed class Worker_Reception : Component
{
}
