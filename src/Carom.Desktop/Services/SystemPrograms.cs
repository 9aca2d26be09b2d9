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

/// <summary>Starts programs directly, each argument as it stands: no shell ever reads one.</summary>
public sealed class SystemPrograms : IPrograms
{
    static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(10);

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

    static Process? Start(ProcessStartInfo command)
    {
        try
        {
            return Process.Start(command);
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
