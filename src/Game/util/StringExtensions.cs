/*
 * Negates string.IsNullOrEmpty as an extension call, which also works on a null reference.
 */
namespace QuorGames;

public static class StringExtensions
{
    public static bool IsNotNullOrEmpty(this string? text) => !string.IsNullOrEmpty(text);
}
