using System.Runtime.InteropServices;

namespace Shoreline.Desktop.Audio;

/// <summary>
/// Keeps native libraries' chatter off standard error for one call: on a machine without a sound
/// card the system's sound library writes a screenful of lines while the device is probed, where
/// the game has one warning of its own to give.
/// </summary>
internal static partial class NativeErrorOutput
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static T Hushed<T>(Func<T> call)
    {
        if (!OperatingSystem.IsLinux()) return call();
        int saved = -1;
        try
        {
            Console.Error.Flush();
            saved = Dup(StandardError);
            int sink = Open("/dev/null", WriteOnly);
            if (saved >= 0 && sink >= 0) Dup2(sink, StandardError);
            if (sink >= 0) Close(sink);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return call();
        }
        try
        {
            return call();
        }
        finally
        {
            if (saved >= 0)
            {
                Dup2(saved, StandardError);
                Close(saved);
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
