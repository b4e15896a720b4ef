namespace Shoreline.Game.Tests.Content.Check;

/// <summary>One thing wrong with a built scene: where (scene, object path, component and field) and what.</summary>
internal sealed record ContentProblem(string Scene, string Where, string Field, string Message)
{
    public override string ToString() => Field.Length == 0 ? $"{Scene}: {Where}: {Message}" : $"{Scene}: {Where}{Field}: {Message}";
}
