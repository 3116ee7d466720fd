namespace Tarnhold.LocalServer.Meta;

/// <summary>What a command may need to know of its call: the server's own address and the caller's.</summary>
internal sealed class CommandContext
{
    /// <summary>The shard address the version check names, ending in "/".</summary>
    public string ShardUrl { get; set; } = "http://127.0.0.1/";

    /// <summary>The address of the client whose command is being handled.</summary>
    public string Address { get; set; } = "";
}
