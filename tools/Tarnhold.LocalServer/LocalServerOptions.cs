/*
 * Groups the settings for the meta and battle servers, each starting from its own defaults.
 */
using Tarnhold.LocalServer.Battle;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.LocalServer;

/// <summary>Options of both local servers.</summary>
public sealed class LocalServerOptions
{
    public MetaServerOptions Meta { get; set; } = new();
    public BattleServerOptions Battle { get; set; } = new();
}
