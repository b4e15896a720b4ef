using System.Numerics;

namespace Shoreline.Engine.Navigation;

/// <summary>
/// Light separation: agents closer than the sum of their radii are pushed apart by a share of the
/// overlap every frame, never onto a blocked cell. Not an avoidance planner, just enough to keep
/// a queue or a crowd at one spot from collapsing into a point.
/// </summary>
internal static class AgentSeparation
{
    public static void Apply(List<NavAgent> agents, NavGrid? grid, float strength)
    {
        if (strength <= 0f) return;
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            var pa = a.Transform.Position;
            for (int j = i + 1; j < agents.Count; j++)
            {
                var b = agents[j];
                var pb = b.Transform.Position;
                float min = a.Radius + b.Radius;
                float dx = pb.X - pa.X, dz = pb.Z - pa.Z;
                float d2 = dx * dx + dz * dz;
                if (d2 >= min * min) continue;
                float d = MathF.Sqrt(d2);
                Vector3 dir;
                if (d > 1e-4f)
                {
                    dir = new Vector3(dx / d, 0f, dz / d);
                }
                else
                {
                    // Exactly on top of each other: split along a direction fixed by the pair.
                    float angle = (a.InstanceId * 0.618034f + b.InstanceId * 0.414214f) % 1f * MathF.Tau;
                    dir = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                }
                var push = dir * ((min - d) * 0.5f * strength);
                pa = Nudge(a, pa, -push, grid);
                Nudge(b, pb, push, grid);
            }
        }
    }

    private static Vector3 Nudge(NavAgent agent, Vector3 from, Vector3 delta, NavGrid? grid)
    {
        var to = from + delta;
        if (grid is not null && grid.IsWalkable(from) && !grid.IsWalkable(to)) return from;
        agent.Transform.Position = to;
        return to;
    }
}
