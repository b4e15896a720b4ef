using Shoreline.Engine;

namespace Shoreline.Game.Tests.Content.Check;

/// <summary>Building and entering the scene logs no error: builders and creation steps report what they could not wire.</summary>
internal sealed class LoggedErrorRule : IContentRule
{
    public void Check(ContentScene scene, List<ContentProblem> problems)
    {
        foreach (var entry in scene.Logged)
            if (entry.Level == LogLevel.Error)
                problems.Add(new ContentProblem(scene.Name, entry.Context ?? "the scene", "", "logged an error while it was built and entered: " + entry.Message));
    }
}
