using System.Numerics;
using Shoreline.Engine.Navigation;

namespace Shoreline.Game.Tests.Content.Check;

/// <summary>Whether the navigation's planned way from one point ends next to another, as the reachability rules judge it.</summary>
internal sealed class Walk
{
    /// <summary>A path that stops further from its target than this has not reached it.</summary>
    public const float Reach = 0.6f;

    private readonly List<Vector3> _corners = new();

    /// <summary>True when the way reaches <paramref name="target"/>; otherwise how far short (on the ground) it ends.</summary>
    public bool Reaches(NavigationWorld navigation, Vector3 from, Vector3 target, out float missed)
    {
        bool planned = navigation.CalculatePath(from, target, _corners) && _corners.Count > 0;
        var end = planned ? _corners[^1] : from;
        missed = Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(target.X, target.Z));
        return planned && missed <= Reach;
    }
}
