using System.Text.Json;
using Shoreline.Desktop.Cli;

namespace Shoreline.Desktop.Running;

/// <summary>Writes a run report as one JSON object, to a file or to standard output.</summary>
internal static class ReportWriter
{
    private static readonly JsonSerializerOptions s_json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
    };

    public static string ToJson(RunReport report) => JsonSerializer.Serialize(report, s_json);

    /// <summary>Writes the report; returns an error message if the file cannot be written.</summary>
    public static string? Write(RunReport report, string target, TextWriter standardOutput)
    {
        string json = ToJson(report);
        if (target == Options.StandardOutput)
        {
            standardOutput.WriteLine(json);
            return null;
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(target));
            if (folder is not null) Directory.CreateDirectory(folder);
            File.WriteAllText(target, json + Environment.NewLine);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"--report: cannot write '{target}': {e.Message}";
        }
    }
}
