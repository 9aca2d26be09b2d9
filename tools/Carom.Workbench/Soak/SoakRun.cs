using Carom.Desktop;

namespace Carom.Workbench.Soak;

/// <summary>
/// A line of players, each on a machine of their own and with a seed that follows from the one before. So a fault found
/// millions of frames in can be replayed in a second, from the seed of the player who met it.
/// </summary>
public sealed class SoakRun : IDisposable
{
    const int FramesPerPlayer = 12_000;
    const int MostFaults = 20;

    readonly int _seed;
    readonly DirectoryInfo _eventLogs = Directory.CreateTempSubdirectory("carom-soak-");
    readonly DesktopServices _desktop;
    int _playerSeed;

    public SoakRun(int seed) => (_seed, _playerSeed, _desktop) = (seed, seed, new(_eventLogs.FullName, setClipboard: _ => true));

    public Tally Tally { get; } = new();

    public long Frames { get; private set; }

    public int Faults { get; private set; }

    /// <summary>Plays at least this many more frames. A fault ends its player's game, and the next player goes on.</summary>
    public void Play(long frames, Action<string> reportFault)
    {
        for (long end = Frames + frames; Frames < end && Faults < MostFaults; _playerSeed = new Random(_playerSeed).Next())
        {
            var game = new WatchedGame(Player.Invent(_playerSeed), _desktop.Services, Tally);
            try
            {
                // Now and then somebody stays for long: some faults need a history.
                new Monkey(game).Play(Math.Min(end - Frames, FramesPerPlayer * (_playerSeed % 16 == 0 ? 10 : 1)));
            }
            catch (Exception error)
            {
                Faults++;
                reportFault($"""
                    seed {_seed}, frame {Frames + game.Frames}: {(error is SoakFault ? error.Message : error)}
                      replay: soak --seed {_playerSeed} --frames {game.Frames + 1}
                      {game.Story}
                    """);
            }
            Frames += game.Frames;
        }
    }

    public void Dispose()
    {
        _desktop.Dispose();
        _eventLogs.Delete(recursive: true);
    }
}
