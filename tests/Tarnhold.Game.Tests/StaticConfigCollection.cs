namespace Tarnhold.Game.Tests;

/// <summary>
/// Every test class that writes the static battle constants (<c>Config</c>), directly or by loading
/// the server's configuration or the ability catalogue, joins this collection. It runs its tests
/// one after another and never beside any other test, since every battle test reads those values.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticConfigCollection
{
    public const string Name = "Static Config";
}
