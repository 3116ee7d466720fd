/*
 * Carries the new name, which is null if missing.
 */
namespace Tarnhold.Game.Meta.Records.Profile;

public sealed class SetNewNameResponse : MetaResponse<SetNewNameResponse.Dummy>
{
    public sealed class Dummy
    {
        public string? new_name { get; set; }
    }
}
