namespace Carom.Workbench.Sweep;

/// <summary>How one game went, and what of its resume files was refused.</summary>
/// <param name="Error">Why a game that broke off did so.</param>
public sealed record GameTally(
    string Outcome, string Error, int Turns, int Writes, int Refused, int Relaunches, int RefusedAtRelaunch, Refusal[] Refusals)
{
    public const string Cleared = "cleared", Failed = "failed", TurnLimit = "turn limit", BrokeOff = "broke off";
}
