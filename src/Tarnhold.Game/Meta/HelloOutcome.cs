namespace Tarnhold.Game.Meta;

/// <summary>The end of a greeting and, when it signed in, whether the answer asked for news.</summary>
public readonly record struct HelloOutcome(EHelloResult Result, bool NeededNews);
