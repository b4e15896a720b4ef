using System.Numerics;
using QuorGames;
using Shoreline.Engine;
using Shoreline.Engine.Testing;

namespace Shoreline.Game.Tests.Stacks;

/// <summary>A plain animated pooled object for stack tests.</summary>
internal sealed class Token : AnimatedPooledObject
{
}

/// <summary>A stack of tokens with the grid layout, as the resource and item stacks instantiate it.</summary>
internal sealed class TokenGrid : MultiColumnStack<Token>
{
}

internal sealed class TokenColumn : SingleColumnStack<Token>
{
}

internal sealed class SwayingTokenColumn : ShiftedSingleColumnStack<Token>
{
}

internal sealed class SwayingTokenGrid : ShiftedMultiColumnStack<Token>
{
}

internal sealed class TokenHeap : RandomizedObjectStack<Token>
{
}

/// <summary>A move-intensity source the test sets by hand.</summary>
internal sealed class HandIntensity : MoveIntensitySource
{
    public float Intensity { get; set; }
    public override float MoveIntensity => Intensity;
}

/// <summary>A shift source that leans by a tenth of a unit per unit of height.</summary>
internal sealed class LinearShift : Component, IObjectStackShiftSource
{
    public float PerHeight = 0.1f;
    public float GetShiftAmount(float height) => height * PerHeight;
}

/// <summary>Writes what a stack reports, one line per event, stamped with the frame it happened in.</summary>
internal sealed class StackEventLog
{
    private readonly World _world;
    public readonly List<string> Lines = new();

    public StackEventLog(World world, AnimatedObjectStack<Token> stack)
    {
        _world = world;
        stack.ObjectReceiveBegan += t => Add("began", t);
        stack.ObjectReceived += t => Add("received", t);
        stack.ObjectReceiveCompleted += t => Add("completed", t);
        stack.OnGiveObject += t => Add("gave", t);
        stack.OnGiveObjects += list => Lines.Add($"{_world.Time.FrameCount} gave all {list.Count}");
    }

    private void Add(string what, Token t) => Lines.Add($"{_world.Time.FrameCount} {what} {t.Name}");
}

internal static class StackFixture
{
    public static World NewWorld() => TestWorld.Create();

    public static Token Token(string name = "token", Vector3? position = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = position ?? Vector3.Zero;
        var token = go.AddComponent<Token>();
        token.Create();
        return token;
    }

    public static Token[] Tokens(int count, Vector3? position = null)
    {
        var tokens = new Token[count];
        for (int i = 0; i < count; i++) tokens[i] = Token("t" + i, position);
        return tokens;
    }

    public static T Stack<T>(Action<T>? configure = null, Vector3? position = null) where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.Position = position ?? Vector3.Zero;
        return go.AddComponent<T>(s => configure?.Invoke(s));
    }

    /// <summary>A straight glide of <paramref name="seconds"/> that turns in the same time.</summary>
    public static ObjectTravelTweenSettings Glide(float seconds) =>
        new() { TravelType = TravelType.Move, Duration = seconds, RotationDuration = seconds };

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
