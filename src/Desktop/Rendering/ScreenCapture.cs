using Raylib_cs;

namespace Shoreline.Desktop.Rendering;

internal static class ScreenCapture
{
    /// <summary>Saves what has been drawn so far this frame as a PNG; call before the frame ends. Returns an error naming <paramref name="option"/>, or none.</summary>
    public static string? SavePng(string path, string option = "--screenshot")
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"{option}: cannot write '{path}': {e.Message}";
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, Path.GetFullPath(path));
        Raylib.UnloadImage(image);
        return saved ? null : $"{option}: cannot write '{path}'";
    }
}
