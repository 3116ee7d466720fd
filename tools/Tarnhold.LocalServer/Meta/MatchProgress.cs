namespace Tarnhold.LocalServer.Meta;

/// <summary>The parts of a match the commands change: left, result polls and the result paid out.</summary>
internal readonly record struct MatchProgress(bool Left, int ResultPolls, bool ResultApplied, int PaidPlace);
