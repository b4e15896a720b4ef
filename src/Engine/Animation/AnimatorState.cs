namespace Shoreline.Engine.Animation;

/// <summary>A state of a layer: one clip with its length, looping, speed and timed events.</summary>
public sealed class AnimatorState
{
    private readonly AnimatorController _owner;
    internal readonly List<AnimatorStateEvent> EventList = new();

    internal AnimatorState(AnimatorController owner, string name, float length, bool loop)
    {
        _owner = owner;
        Name = name;
        Hash = Animator.StringToHash(name);
        Length = MathF.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }
    public int Hash { get; }

    /// <summary>Clip length in seconds at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }
    public float Speed { get; private set; } = 1f;

    /// <summary>A float parameter the speed is multiplied by, if any.</summary>
    public string? SpeedParameter { get; private set; }

    public IReadOnlyList<AnimatorStateEvent> Events => EventList;

    internal int SpeedParameterIndex = -1;

    public AnimatorState WithSpeed(float speed, string? speedParameter = null)
    {
        Speed = speed;
        SpeedParameter = speedParameter;
        _owner.Touch();
        return this;
    }

    /// <summary>Adds an event at <paramref name="normalizedTime"/> (clamped to 0..1), kept in time order.</summary>
    public AnimatorState AddEvent(float normalizedTime, string name, object? parameter = null)
    {
        var e = new AnimatorStateEvent(Math.Clamp(normalizedTime, 0f, 1f), name, parameter);
        int i = EventList.Count;
        while (i > 0 && EventList[i - 1].NormalizedTime > e.NormalizedTime) i--;
        EventList.Insert(i, e);
        _owner.Touch();
        return this;
    }

    public override string ToString() => Name;
}
