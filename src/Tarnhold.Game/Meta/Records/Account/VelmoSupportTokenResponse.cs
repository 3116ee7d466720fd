namespace Tarnhold.Game.Meta.Records;

public sealed class VelmoSupportTokenResponse : MetaResponse
{
    public string? value { get; set; }
}
