/*
 * Returns free points and newValue; nothing here names the stat changed.
 */
namespace Tarnhold.Game.Meta.Records.Profile;

public sealed class SetKnightStatLevelResponse : MetaResponse<SetKnightStatLevelResponse.Dummy>
{
    public sealed class Dummy
    {
        public int FreeSkillPoints { get; set; }
        public int newValue { get; set; }
    }
}
