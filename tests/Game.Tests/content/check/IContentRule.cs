namespace Shoreline.Game.Tests.Content.Check;

/// <summary>One kind of content fault. A rule reads a built scene and reports what it finds; it never changes the scene.</summary>
internal interface IContentRule
{
    void Check(ContentScene scene, List<ContentProblem> problems);
}
