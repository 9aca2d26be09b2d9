namespace Carom;

public interface ICrashReporter
{
    /// <summary>Leaves a note for whoever reads the report of a later crash.</summary>
    void SetCustomKey(string key, string value);
}
