/*
 * Derives from the non-generic MetaResponse because "value" is plain text here, not an object.
 */
namespace Tarnhold.Game.Meta.Records.Account;

public sealed class VelmoSupportTokenResponse : MetaResponse
{
    public string? value { get; set; }
}
