/*
 * Tests how the game copes with damaged resume files by flipping single bits and playing on. Sweep
 * takes the moments, saves them to a temporary folder and hands numbered work items to worker
 * processes, which run this same verb with --serve. Each worker loads moments from that folder,
 * and Flip launches the game and turns what happens into a FlipResult. Report then groups the
 * results by moment and decides the exit code. Sweep and Serve must agree on the item numbering
 * and on the order of Moments.All.
 */
using System.CommandLine;
using Carom.Workbench.Stages;

namespace Carom.Workbench.Flips;

/// <summary>
/// The verb that flips each bit of real resume files, one at a time, and plays every flipped file that the game takes:
/// each must be refused or give a game that comes back to aiming after every turn and ends in a result.
/// </summary>
public static class FlipsCommand
{
    /// <summary>A work item is a moment's number times this, plus a bit's; the last stands for the file as written.</summary>
    public const int PerMoment = 1_000_000;

    /// <summary>
    /// Item 2,000,017 is bit 17 of moment 2. Since 999,999 is reserved here, a resume file may have
    /// at most 124,999 bytes before its bit numbers collide with it.
    /// </summary>
    public const int AsWritten = PerMoment - 1;

    public static Command Create()
    {
        var every = new Option<int>("--every") { Description = "Flip only every Nth bit.", DefaultValueFactory = _ => 1 };
        var serve = new Option<DirectoryInfo?>("--serve") { Hidden = true };
        var command = new Command("flips", "Flip every bit of real resume files and play each flipped file to its result.")
        {
            every, serve,
        };
        command.SetAction(given => given.GetValue(serve) is { } folder
            ? Serve(folder)
            : Sweep(given.GetValue(every)));
        return command;
    }

    static int Sweep(int every)
    {
        // Zero would make the remainder in the bit filter below divide by zero.
        if (every < 1)
        {
            Console.Error.WriteLine($"--every takes a number of 1 or more, not {every}.");
            return 2;
        }
        var folder = Directory.CreateTempSubdirectory("carom-flips-");
        try
        {
            var moments = Moments.All.Select(moment => moment.Take()).ToList();
            // Saving comes before the workers start, because they read the moments from this
            // folder.
            moments.ForEach(moment => moment.Save(folder));
            // AsWritten is appended after the filter, so a sparse run still includes it and Report
            // can look it up. With --every 1000, a file of 100 bytes gives just bit 0 and
            // AsWritten.
            var work = moments.SelectMany((moment, index) => Enumerable.Range(0, moment.Resume.Length * 8)
                .Where(bit => bit % every == 0).Append(AsWritten).Select(bit => index * PerMoment + bit));
            var results = Workers.Run<FlipResult>("flips", work, "flips", "--serve", folder.FullName);
            return Report(moments, results);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Prints what became of each moment's flips, and returns the exit code: 1 when any stuck or did not play.</summary>
    public static int Report(List<Moment> moments, SortedDictionary<int, FlipResult> results)
    {
        int stuck = 0;
        for (int index = 0; index < moments.Count; index++)
        {
            var own = results.Where(result => result.Key / PerMoment == index).ToList();
            var flips = own.Where(result => result.Key % PerMoment != AsWritten).Select(result => result.Value).ToList();
            // The lookup throws if the unflipped file has no result, so each moment needs one.
            var written = results[index * PerMoment + AsWritten];
            var played = own.Where(result => result.Key % PerMoment != AsWritten && result.Value.Outcome == FlipResult.Played)
                .ToList();

            // A sparse run can leave a moment with no flip that plays at all.
            string longest = "";
            if (played.Count > 0)
            {
                // Taking key % 8 directly works because PerMoment is a multiple of 8: key
                // 2,000,017 is byte 2, bit 1. On a tie the lowest key wins, as the results are
                // sorted.
                var (key, most) = played.MaxBy(result => result.Value.Turns);
                longest = $" in {most.Turns} turns at most (byte {key % PerMoment / 8} bit {key % 8})";
            }
            Console.WriteLine(
                $"{moments[index].Name}: {moments[index].Resume.Length} bytes, {flips.Count} flips: "
                + $"{flips.Count(flip => flip.Outcome == FlipResult.Refused)} refused, "
                + $"{flips.Count(flip => flip.Outcome == FlipResult.NoGame)} no game, "
                + $"{played.Count} played to a result{longest}, "
                + $"{flips.Count(flip => flip.Outcome == FlipResult.Stuck)} stuck; as written: {written.Outcome} in {written.Turns} turns");
            // This goes through all of the moment's results, so an unflipped file that sticks adds
            // to both totals below.
            foreach (var (key, result) in own.Where(result => result.Value.Outcome == FlipResult.Stuck))
            {
                stuck++;
                Console.WriteLine($"  byte {key % PerMoment / 8} bit {key % 8}: {result.Detail}");
            }
        }
        // The unflipped file is held to more than the flips: being refused or giving no game is a
        // fair end for a flip but a failure here.
        int unplayed = moments.Select((_, index) => results[index * PerMoment + AsWritten])
            .Count(written => written.Outcome != FlipResult.Played);
        Console.WriteLine($"stuck: {stuck}; files as written that do not play to a result: {unplayed}");
        return stuck == 0 && unplayed == 0 ? 0 : 1;
    }

    static int Serve(DirectoryInfo folder)
    {
        // Keeps each moment after its first use, so a worker reads the files once however many
        // bits it is given.
        var taken = new Dictionary<int, Moment>();
        Workers.Serve(item =>
        {
            int index = item / PerMoment, bit = item % PerMoment;
            // The board is not among the saved files, so it comes from Moments.All under the same
            // index that Sweep used.
            if (!taken.TryGetValue(index, out var moment))
                taken[index] = moment = Moment.Load(folder, Moments.All[index].Name, Moments.All[index].Board);
            return Flip(moment, bit);
        });
        return 0;
    }

    static FlipResult Flip(Moment moment, int bit)
    {
        // Work on a copy: the moment is kept for later items, and flips made in place would pile
        // up. Bit 17 toggles mask 2 in byte 2.
        byte[] resume = moment.Resume.ToArray();
        if (bit != AsWritten)
            resume[bit / 8] ^= (byte)(1 << bit % 8);
        try
        {
            var game = moment.Launch(resume);
            // A refusal is recognised by a logged error that names the resume file. Otherwise the
            // game counts as resumed only if it stands paused with a Resume button to click.
            bool refused = game.Machine.Log.Errors.Any(line => line.Contains(GamePlayManager.m_PauseSaveDataFile));
            bool resumed = !refused && Time.Scale == 0 && game.CanClick("Resume");
            if (!resumed)
            {
                // Without a resumed game there is still something to check: an exception while
                // settling turns the outcome into stuck.
                PatientPlayer.Settle(game);
                return new(refused ? FlipResult.Refused : FlipResult.NoGame, 0, null);
            }
            // Seeding with the bit number gives a flip the same random sequence on each run, which
            // helps to repeat a failure.
            return new(FlipResult.Played, PatientPlayer.PlayToResult(game, new Random(bit)), null);
        }
        catch (Exception error)
        {
            // Any exception becomes a result, so one bad flip does not end the worker. A
            // StuckException's message is enough, while other errors keep their type and stack
            // trace.
            return new(FlipResult.Stuck, 0, error is StuckException ? error.Message : error.ToString());
        }
    }
}

/// <summary>What became of one flipped file.</summary>
public sealed record FlipResult(string Outcome, int Turns, string? Detail)
{
    public const string Refused = "refused", NoGame = "no game", Played = "played", Stuck = "stuck";
}
