/*
 * Tests the command-line verbs of the workbench from inside the process. Some tests call a verb's
 * report or plan directly with small made-up data, while others parse an argument string and
 * invoke the command as a shell would. Run catches the exit code and what was written to both
 * console streams, so messages can be compared word for word.
 */
using System.CommandLine;
using Carom.Workbench;
using Carom.Workbench.Flips;
using Carom.Workbench.Gallery;
using Carom.Workbench.Sweep;

namespace Carom.Tests;

public sealed class WorkbenchVerbTests
{
    /// <summary>A sparse run flips so few bits of a file that none of them may give a game.</summary>
    [Fact]
    public void AFlipsRunReportsAFileNoFlipOfWhichPlays()
    {
        // Keys are eight times the byte plus the bit, and each moment's start PerMoment after the
        // last. Second + 9 is thus byte 1, bit 1 of the second moment.
        const int Second = FlipsCommand.PerMoment;
        var results = new SortedDictionary<int, FlipResult>
        {
            [0] = new(FlipResult.Refused, 0, null),
            [16] = new(FlipResult.NoGame, 0, null),
            [FlipsCommand.AsWritten] = new(FlipResult.Played, 3, null),
            [Second + 9] = new(FlipResult.Played, 5, null),
            [Second + FlipsCommand.AsWritten] = new(FlipResult.Played, 4, null),
        };
        var (code, printed, _) = Run(() => FlipsCommand.Report([Moment("none plays"), Moment("one plays")], results));
        Assert.Equal(0, code);
        // AsWritten is the unflipped file and is not counted as a flip. The first moment has two
        // flips, neither of which plays, although the file as written does. The report still
        // returns 0.
        Assert.Contains("none plays: 4 bytes, 2 flips: 1 refused, 1 no game, 0 played to a result, 0 stuck", printed);
        Assert.Contains("one plays: 4 bytes, 1 flips: 0 refused, 0 no game, 1 played to a result in 5 turns at most (byte 1 bit 1)", printed);
    }

    public static TheoryData<string, string, string> Refused => new()
    {
        { "sweep", "--games -3", "--games takes a number of 0 or more, not -3." },
        { "flips", "--every 0", "--every takes a number of 1 or more, not 0." },
        { "gallery", "pictures --height 0", "--height takes a number from 2 to 16384, not 0." },
        { "gallery", "pictures --height 32768", "--height takes a number from 2 to 16384, not 32768." },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AVerbRefusesANumberItCannotWorkWith(string verb, string arguments, string message)
    {
        var command = Verbs[verb]();
        // With the library's own exception handler off, an exception would escape to the test, so
        // the 2 must come from the verb refusing the number.
        var (code, _, error) = Run(() => command.Parse(arguments).Invoke(new() { EnableDefaultExceptionHandler = false }));
        Assert.Equal((2, message), (code, error.Trim()));
    }

    /// <summary>A run too large to plan can be too large to hold, so it is refused before anything of it is made.</summary>
    [Theory]
    [InlineData(-3, "--games takes a number of 0 or more, not -3.")]
    [InlineData(100_000, null)]
    public void ASweepThatCannotBePlannedIsRefusedBeforeItIsPlanned(int games, string? message)
    {
        var stages = ShippedStages.Read();
        // The stages are read before the measuring starts, so what is counted is the refusal
        // alone. It may take up to 1 << 20 bytes, one mebibyte, far less than a plan of such a
        // size.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var refusal = Assert.Throws<InvalidOperationException>(() => SweepPlan.Make(stages, games, sample: 300, seed: 1));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1 << 20);
        // A null message stands for the limit on the size of a run, whose text holds a number that
        // depends on the shipped stages. Count must therefore work even for a plan that Make
        // refuses.
        message ??= $"That is {SweepPlan.Count(stages, games, 300)} games, and a run holds at most {SweepGame.MostGames}.";
        Assert.Equal(message, refusal.Message);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, -1)]
    [InlineData(5, 20)]
    [InlineData(2, 2000)]
    public void ASweepCountsTheGamesItPlans(int games, int sample)
    {
        var stages = ShippedStages.Read();
        // Count works out the size without a plan and Make builds one, so a change to how games
        // are chosen must reach both. The cases include no games and a sample of 0, -1 and 2000.
        Assert.Equal(SweepPlan.Count(stages, games, sample), SweepPlan.Make(stages, games, sample, seed: 1).Count);
    }

    static readonly Dictionary<string, Func<Command>> Verbs = new()
    {
        ["flips"] = FlipsCommand.Create,
        ["gallery"] = GalleryCommand.Create,
        ["sweep"] = SweepCommand.Create,
    };

    /// <summary>
    /// The file's four bytes are the "4 bytes" that the report prints.
    /// </summary>
    static Moment Moment(string name) =>
        new(name, GAME_PLAYMODE.eStage, null, default, new() { [GamePlayManager.m_PauseSaveDataFile] = new byte[4] });

    /// <summary>What a verb returns, and what it writes to the output and to the error output.</summary>
    static (int Code, string Output, string Error) Run(Func<int> verb)
    {
        var (output, error, oldOutput, oldError) = (new StringWriter(), new StringWriter(), Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(error);
        try
        {
            // The tuple is evaluated from left to right, so the verb has finished before the two
            // writers are read.
            return (verb(), output.ToString(), error.ToString());
        }
        finally
        {
            // The console streams belong to the whole process, so they are put back even when the
            // verb throws.
            Console.SetOut(oldOutput);
            Console.SetError(oldError);
        }
    }
}
