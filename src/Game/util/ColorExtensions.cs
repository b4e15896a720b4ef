/*
 * Copies a colour with a new alpha; red, green and blue stay as they are.
 */
using Shoreline.Engine;

namespace QuorGames;

public static class ColorExtensions
{
    public static Color WithA(this Color color, float a) => color with { A = a };
}
