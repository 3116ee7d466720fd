/*
 * Carries the new avatar id, which reads 0 if missing.
 */
namespace Tarnhold.Game.Meta.Records.Profile;

public sealed class SetNewAvatarResponse : MetaResponse<SetNewAvatarResponse.Dummy>
{
    public sealed class Dummy
    {
        public int new_avatar_id { get; set; }
    }
}
