namespace Shoreline.Desktop.Cli;

/// <summary>Either the parsed options or a one-line message naming the option at fault.</summary>
internal sealed record ParseResult(Options? Options, string? Error)
{
    public bool Ok => Error is null;

    public static ParseResult Success(Options options) => new(options, null);
    public static ParseResult Failure(string error) => new(null, error);
}
