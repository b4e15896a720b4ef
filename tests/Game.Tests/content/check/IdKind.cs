namespace Shoreline.Game.Tests.Content.Check;

/// <summary>An id as written somewhere in a scene or its content: the id and where it is written ("Object [Component]._field").</summary>
internal readonly record struct IdUse(string Id, string Where);

/// <summary>
/// One kind of id: where ids of the kind are declared (each once) and where they are referred to
/// (each must name a declared one). <see cref="IsWellFormed"/> says what a declared id must look like.
/// </summary>
internal sealed record IdKind(string Name, Func<ContentScene, IEnumerable<IdUse>> Declared, Func<ContentScene, IEnumerable<IdUse>> Referenced)
{
    public Func<string, bool> IsWellFormed { get; init; } = id => !string.IsNullOrWhiteSpace(id);
}
