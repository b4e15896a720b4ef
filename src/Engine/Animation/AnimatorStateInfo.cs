namespace Shoreline.Engine.Animation;

/// <summary>What a layer plays now; a plain value, so renderers can read it every frame for free.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(int layer, AnimatorState state, double time, float weight)
    {
        Layer = layer;
        _name = state.Name;
        NameHash = state.Hash;
        Length = state.Length;
        Loop = state.Loop;
        Weight = weight;
        if (state.Loop)
        {
            double cycles = Math.Floor(time);
            LoopCount = (int)cycles;
            NormalizedTime = (float)(time - cycles);
        }
        else
        {
            NormalizedTime = (float)Math.Min(time, 1d);
        }
    }

    public int Layer { get; }

    /// <summary>The state's name; empty when the animator plays nothing.</summary>
    public string Name => _name ?? "";

    private readonly string? _name;

    public int NameHash { get; }

    /// <summary>Progress through the clip, 0 to 1 (the fraction of the current loop for looping states).</summary>
    public float NormalizedTime { get; }

    /// <summary>Whole loops played in this state.</summary>
    public int LoopCount { get; }

    public float Length { get; }
    public bool Loop { get; }
    public float Weight { get; }

    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
