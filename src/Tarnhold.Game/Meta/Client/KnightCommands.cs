using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Meta.Records;
using Tarnhold.Game.Meta.Records.Profile;
using Tarnhold.Maps;

namespace Tarnhold.Game.Meta.Client;

// The knight: its props, talent points, level steps and the talent reset.
internal sealed class KnightCommands(MetaTransport transport, MetaSession session) : MetaCommandFamily(transport, session)
{
    private static readonly ECellGroundType[] GroundOrder =
        { ECellGroundType.road, ECellGroundType.field, ECellGroundType.water, ECellGroundType.rocks, ECellGroundType.ravine };

    /// <summary>"get_knight_props": an "ok" answer replaces the player's knight; then the lobby refresh when asked.</summary>
    public async Task GetKnightProps(bool needUpdateLobby)
    {
        var request = MakeRequest("get_knight_props", WithSuid().ToString());
        if (request == null)
            return;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.GetKnightResponse);
        if (answer != null && answer.IsOk && Player != null)
            Player.knight = GetKnightFromDict(answer.value);
        if (needUpdateLobby)
            Host?.UpdateLobby();
    }

    public static InfantryKnight GetKnightFromJsonString(string? data) =>
        GetKnightFromDict(MetaJson.Read(data, MetaJsonContext.Default.GetKnightResponse)?.value ?? new KnightData());

    /// <summary>
    /// A new infantry knight from the record. The ambush radius is 9 on every ground; the speeds on
    /// road, field, water, rocks and ravine come from the ':'-joined text, each one that does not
    /// read (or is missing) being 1.
    /// </summary>
    public static InfantryKnight GetKnightFromDict(KnightData data)
    {
        var knight = new InfantryKnight
        {
            FreeSkillPoints = data.FreeSkillPoints,
            Level = data.Level,
        };
        knight.Health = data.Health;
        knight.AttackLevel = data.AttackLevel;
        knight.SpeedLevel = data.SpeedLevel;
        knight.DefenceLevel = data.DefenceLevel;
        knight.LeadershipLevel = data.LeadershipLevel;
        knight.AgilityLevel = data.AgilityLevel;
        knight.RecruitmentLevel = data.RecruitmentLevel;
        knight.Attack = data.Attack;
        knight.Defence = data.Defence;
        knight.Speed = data.Speed;
        knight.Agility = data.Agility;
        knight.Leadership = data.Leadership;
        knight.Recruitment = data.Recruitment;
        knight.TowerAttack = data.TowerAttack;
        knight.TowerDefence = data.TowerDefence;
        knight.CollideRadius = data.CollideRadius;
        knight.AmbushAttackBonus = data.AmbushAttackBonus;
        var parts = (data.SpeedOnGround ?? string.Empty).Split(':');
        for (int i = 0; i < GroundOrder.Length; i++)
        {
            knight.Stats.AmbushRadius[GroundOrder[i]] = 9;
            knight.Stats.SpeedOnGround[GroundOrder[i]] = i < parts.Length ? GroundSpeed(parts[i]) : 1f;
        }
        return knight;
    }

    // A speed with a decimal comma does not read: taken as a group separator, "1,5" would be 15.
    private static float GroundSpeed(string text) => text.Contains(',') ? 1f : VMath.StrToFloat(text, 1f);

    /// <summary>
    /// Spends a talent point at once and asks for the stat's next level; an "ok" answer gives the
    /// points left and the stat's level, then the lobby refresh.
    /// </summary>
    public void SetKnightStatLevel(string statName, int statLevel)
    {
        if (Player != null)
            Player.knight.FreeSkillPoints -= 1;
        var body = WithSuid().Add("stat_name", statName).Add("stat_level", statLevel).ToString();
        MakeRequest("set_knight_stat_level", body, text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.SetKnightStatLevelResponse);
            var knight = Player?.knight;
            if (answer == null || !answer.IsOk || knight == null)
                return;
            knight.FreeSkillPoints = answer.value.FreeSkillPoints;
            int level = answer.value.newValue;
            switch (statName)
            {
                case "leadership": knight.LeadershipLevel = level; break;
                case "speed": knight.SpeedLevel = level; break;
                case "agility": knight.AgilityLevel = level; break;
                case "recruitment": knight.RecruitmentLevel = level; break;
                case "attack": knight.AttackLevel = level; break;
                case "defence": knight.DefenceLevel = level; break;
            }
            Host?.UpdateLobby();
        });
    }

    /// <summary>"reset_knight": "ok" and the three known refusals reopen the lobby with a renewal.</summary>
    public void ResetKnight() =>
        MakeRequest("reset_knight", WithSuid().ToString(), text =>
        {
            var code = MetaJson.Read(text, MetaJsonContext.Default.ResetKnightResponse)?.err_mes;
            if (code is "ok" or "player_not_found" or "not_enougth_money" or "nothing_to_reset")
                _ = Host?.OpenLobby(true);
        });

    /// <summary>"up_knight_level": a step or a new level; the critical gain shows when the server made more than one step.</summary>
    public async Task SetKnightLevel()
    {
        var request = MakeRequest("up_knight_level", WithSuid().ToString());
        if (request == null)
            return;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.UpKnightLevelResponse);
        if (answer == null || !answer.IsOk)
        {
            Log.Error(answer?.err_mes ?? "up_knight_level: no answer record");
            return;
        }
        var value = answer.value;
        if (value.knight_level_step_made > 1)
            Host?.GetCriticalExperienceInLobby(value.knight_level_step_made);
        if (value.result is not ("level_up" or "step_made"))
            return;
        var player = Player;
        if (player == null)
            return;
        if (value.result == "level_up")
        {
            var rating = PlayerRating.Bucket(player.RatingValue);
            AppAnalytics.UpLevel(player.knight.Level, rating, OneWayId.Of(player.AuthID));
            AppAnalytics.UpLevelWithCost(player.LevelUpgradeCost, player.knight.Level, rating, OneWayId.Of(player.AuthID));
            player.knight.Level = value.knight_level;
            player.knight.FreeSkillPoints = value.FreeSkillPoints;
        }
        player.CurrentExperience = value.knight_level_step;
        player.ExperienceToNewLevel = value.knight_next_level_steps_count;
        player.LevelUpgradeCost = value.KnightLevelStepCost;
        player.GoldValue = value.goldValue;
        Host?.UpdateLobby();
    }
}
