namespace Shoreline.Engine.Animation;

/// <summary>A clip event that fired: its name and argument, and the layer and state that played it.</summary>
public readonly record struct AnimatorEvent(string Name, int Layer, string StateName, object? Parameter = null);
