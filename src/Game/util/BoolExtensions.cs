/*
 * Turns a bool into one of two values.
 */
namespace QuorGames;

public static class BoolExtensions
{
    /// <summary>
    /// Both arguments are evaluated, whichever is returned.
    /// </summary>
    public static T To<T>(this bool value, T valueIfTrue, T valueIfFalse) => value ? valueIfTrue : valueIfFalse;
    public static float ToFloat01(this bool value) => value ? 1f : 0f;
}
