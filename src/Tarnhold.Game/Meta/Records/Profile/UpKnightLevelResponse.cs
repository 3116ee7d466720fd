/*
 * Carries the knight's level, step progress, free points, gold and next costs after an upgrade
 * request. The result text is separate from the envelope's err_mes, and IsOk does not look at it.
 */
namespace Tarnhold.Game.Meta.Records.Profile;

public sealed class UpKnightLevelResponse : MetaResponse<UpKnightLevelResponse.Dummy>
{
    public sealed class Dummy
    {
        public string? result { get; set; }
        public int knight_level { get; set; }
        public int knight_level_step { get; set; }
        public int knight_next_level_steps_count { get; set; }
        public int knight_level_step_made { get; set; }
        public int FreeSkillPoints { get; set; }
        public int goldValue { get; set; }
        public int KnightNextLevelCost { get; set; }
        public int KnightLevelStepCost { get; set; }
    }
}
