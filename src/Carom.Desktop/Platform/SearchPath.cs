using System.ComponentModel;
using System.Runtime.InteropServices;

namespace Carom.Desktop;

/// <summary>PATH: the folders where a program named without one is looked for.</summary>
public static partial class SearchPath
{
    const string Variable = "PATH";

    /// <summary>
    /// The absolute folders of a PATH. An empty or relative one stands for wherever a process happens to be, where a
    /// file of any name may be anybody's.
    /// </summary>
    public static string[] AbsoluteFolders(string? path) =>
        [.. (path ?? "").Split(Path.PathSeparator).Where(Path.IsPathFullyQualified)];

    /// <summary>
    /// Keeps only the absolute folders in this process's PATH, or none at all rather than an empty one, which would
    /// stand for the current folder. Libraries read the native environment, as the window library does to find the
    /// tool that starts a session bus, and the runtime keeps a copy of its own for the programs it starts; both change.
    /// Windows finds programs by rules of its own, which this leaves as they are.
    /// </summary>
    public static void KeepAbsoluteFolders()
    {
        if (OperatingSystem.IsWindows() || Environment.GetEnvironmentVariable(Variable) is not { } path)
            return;
        string kept = string.Join(Path.PathSeparator, AbsoluteFolders(path));
        if (kept == path && kept != "")
            return;
        if ((kept == "" ? UnsetNative(Variable) : SetNative(Variable, kept, overwrite: 1)) != 0)
            throw new Win32Exception(Marshal.GetLastPInvokeError());
        Environment.SetEnvironmentVariable(Variable, kept == "" ? null : kept);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int SetNative(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int UnsetNative(string name);
}
