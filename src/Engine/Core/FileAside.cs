namespace Shoreline.Engine;

/// <summary>
/// Moves a stored file that cannot be read out of the way, keeping it for a look later:
/// "&lt;name&gt;.corrupt", or "&lt;name&gt;.corrupt.1" and on when that is taken. Works for a
/// folder standing where the file should be, too.
/// </summary>
public static class FileAside
{
    public const string CorruptSuffix = ".corrupt";

    /// <summary>Moves <paramref name="path"/> aside and returns where it went.</summary>
    /// <exception cref="IOException">The file could not be moved.</exception>
    /// <exception cref="UnauthorizedAccessException">The file could not be moved.</exception>
    public static string Move(string path)
    {
        var aside = FreeName(path);
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside);
        return aside;
    }

    /// <summary>Copies <paramref name="path"/> aside (the original stays in use) and returns where the copy went.</summary>
    public static string Copy(string path)
    {
        var aside = FreeName(path);
        File.Copy(path, aside);
        return aside;
    }

    private static string FreeName(string path)
    {
        var aside = path + CorruptSuffix;
        for (int i = 1; File.Exists(aside) || Directory.Exists(aside); i++) aside = path + CorruptSuffix + "." + i;
        return aside;
    }
}
