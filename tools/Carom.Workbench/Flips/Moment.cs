using System.Globalization;
using Carom.Headless;

namespace Carom.Workbench.Flips;

/// <summary>The files of a game killed at some moment of its play, and how to launch it again on them.</summary>
public sealed record Moment(string Name, GAME_PLAYMODE Mode, BoardSetup? Board, DateTime Clock, Dictionary<string, byte[]> Files)
{
    static readonly string[] FileNames =
        [SaveDataManager.FileName, GamePlayManager.m_PauseSaveDataFile, GamePlayManager.m_UndoSaveDataFile, Preferences.FileName];

    const string MetaFile = "moment.txt";

    public byte[] Resume => Files[GamePlayManager.m_PauseSaveDataFile];

    /// <summary>Takes the files of a game as a kill would leave them.</summary>
    public static Moment Of(string name, HeadlessGame game, BoardSetup? board) => new(
        name, UIManager.Instance.m_GameMode, board, game.Machine.Clock.Now,
        FileNames.Where(game.Machine.Storage.Exists).ToDictionary(file => file, file => game.Machine.Storage.Read(file)!));

    /// <summary>Launches the game on the moment's files, with this in the resume file.</summary>
    public HeadlessGame Launch(byte[] resume)
    {
        var machine = new HeadlessMachine();
        machine.Clock.Now = Clock;
        Board?.InstallMap(machine);
        foreach (var (file, bytes) in Files)
            machine.Storage.Write(file, file == GamePlayManager.m_PauseSaveDataFile ? resume : bytes);
        return new HeadlessGame(machine, Mode);
    }

    public void Save(DirectoryInfo folder)
    {
        var own = folder.CreateSubdirectory(Name);
        foreach (var (file, bytes) in Files)
            File.WriteAllBytes(Path.Combine(own.FullName, file.TrimStart('/')), bytes);
        File.WriteAllLines(Path.Combine(own.FullName, MetaFile), [Clock.Ticks.ToString(CultureInfo.InvariantCulture), Mode.ToString()]);
    }

    /// <summary>Reads what <see cref="Save"/> wrote.</summary>
    public static Moment Load(DirectoryInfo folder, string name, BoardSetup? board)
    {
        string own = Path.Combine(folder.FullName, name);
        var files = FileNames.Where(file => File.Exists(Path.Combine(own, file.TrimStart('/'))))
            .ToDictionary(file => file, file => File.ReadAllBytes(Path.Combine(own, file.TrimStart('/'))));
        string[] meta = File.ReadAllLines(Path.Combine(own, MetaFile));
        return new(name, Enum.Parse<GAME_PLAYMODE>(meta[1]), board, new DateTime(long.Parse(meta[0], CultureInfo.InvariantCulture)), files);
    }
}
