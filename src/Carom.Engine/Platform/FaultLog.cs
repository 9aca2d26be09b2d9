namespace Carom.Engine;

/// <summary>
/// Logs the values of a file that cannot be read. A file edited by hand can hold any number of them, in keys of any text:
/// the log gets the first few, each on one line, and then how many more there were.
/// </summary>
/// <param name="file">The file as a sentence names it, such as "The save file".</param>
/// <param name="rest">What happens all the same, such as "the rest of the record loads".</param>
public sealed class FaultLog(string file, string rest)
{
    const int MostLogged = 10;

    int _faults;

    /// <param name="key">Where in the file the fault lies, as read from it.</param>
    /// <param name="outcome">What becomes of the value, such as "so it keeps its default".</param>
    public void Add(string key, string outcome)
    {
        if (++_faults > MostLogged)
            return;
        Log.Error($"{file}'s {Log.FileText(key)} cannot be read, {outcome}; {rest}.");
    }

    /// <summary>Logs how many faults were left unnamed.</summary>
    public void End()
    {
        if (_faults > MostLogged)
            Log.Error($"{file} has {_faults - MostLogged} more values that cannot be read.");
    }
}
