using Carom.Workbench.Flips;

namespace Carom.Tests;

public sealed class WorkbenchVerbTests
{
    /// <summary>A sparse run flips so few bits of a file that none of them may give a game.</summary>
    [Fact]
    public void AFlipsRunReportsAFileNoFlipOfWhichPlays()
    {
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
        Assert.Contains("none plays: 4 bytes, 2 flips: 1 refused, 1 no game, 0 played to a result, 0 stuck", printed);
        Assert.Contains("one plays: 4 bytes, 1 flips: 0 refused, 0 no game, 1 played to a result in 5 turns at most (byte 1 bit 1)", printed);
    }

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
            return (verb(), output.ToString(), error.ToString());
        }
        finally
        {
            Console.SetOut(oldOutput);
            Console.SetError(oldError);
        }
    }
}
