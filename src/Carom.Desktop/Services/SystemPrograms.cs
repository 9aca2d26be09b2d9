using System.ComponentModel;
using System.Diagnostics;

namespace Carom.Desktop;

/// <summary>The desktop's own programs.</summary>
public interface IPrograms
{
    /// <summary>False when there is nothing to open it with.</summary>
    bool OpenInBrowser(Uri address);

    /// <summary>What a short-lived program printed; null when it is missing, fails or hangs.</summary>
    Task<string?> Run(string program, params string[] arguments);
}

/// <summary>
/// Starts programs directly, each argument as it stands: no shell ever reads one. They start in a fixed folder, and
/// elsewhere than on Windows with only the absolute folders of the search path as their PATH, since some look up
/// further programs by name.
/// </summary>
/// <param name="searchPath">
/// The folders, in the form of PATH, where a program named without one is looked for: by default PATH itself, and
/// on Windows the system folder.
/// </param>
public sealed class SystemPrograms(string? searchPath = null) : IPrograms
{
    static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(10);

    /// <summary>
    /// A folder that only the system may write to, unlike the one the game was started in or the temporary one, so
    /// that nothing there can pass for a program that a started one looks for.
    /// </summary>
    static readonly string WorkingFolder = OperatingSystem.IsWindows() ? Environment.SystemDirectory : "/";

    const UnixFileMode Executable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    readonly string[] _folders = SearchPath.AbsoluteFolders(
        searchPath ?? (OperatingSystem.IsWindows() ? Environment.SystemDirectory : Environment.GetEnvironmentVariable("PATH")));

    public bool OpenInBrowser(Uri address)
    {
        using var opener = Start(
            OperatingSystem.IsWindows() ? new("rundll32.exe", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
            : new(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]));

        // An opener that finds no browser gives up at once; one that does may run for as long as the browser.
        return opener != null && (!opener.WaitForExit(milliseconds: 200) || opener.ExitCode == 0);
    }

    public async Task<string?> Run(string program, params string[] arguments)
    {
        using var process = Start(new(program, arguments) { RedirectStandardOutput = true });
        if (process is null)
            return null;
        using var limit = new CancellationTokenSource(TimeLimit);
        try
        {
            string output = await process.StandardOutput.ReadToEndAsync(limit.Token).ConfigureAwait(false);
            await process.WaitForExitAsync(limit.Token).ConfigureAwait(false);
            return process.ExitCode == 0 ? output : null;
        }
        catch (OperationCanceledException)
        {
            process.Kill();
            return null;
        }
    }

    /// <summary>Null when the program is not found, which is taken as the desktop having no such service.</summary>
    Process? Start(ProcessStartInfo command)
    {
        if (Find(command.FileName) is not { } file)
            return null;
        command.FileName = file;
        command.WorkingDirectory = WorkingFolder;
        if (!OperatingSystem.IsWindows())
            command.Environment["PATH"] = _folders.Length == 0 ? null : string.Join(Path.PathSeparator, _folders);
        try
        {
            return Process.Start(command);
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// A program's file, by its full path. Given a bare name, the runtime would also look in the game's own folder
    /// and the current one, where a file of that name may be anybody's; so only the absolute folders are searched.
    /// </summary>
    string? Find(string program)
    {
        if (Path.IsPathFullyQualified(program))
            return program;
        string name = OperatingSystem.IsWindows() && !Path.HasExtension(program) ? program + ".exe" : program;
        return _folders.Select(folder => Path.Combine(folder, name)).FirstOrDefault(IsProgram);
    }

    static bool IsProgram(string file) =>
        File.Exists(file) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(file) & Executable) != 0);
}
