/*
 * Serves the session commands that read the player record and the knight, raise the knight and its
 * stats, and change the avatar or name. Register ties command names to handlers that take the
 * account and the request body. A handler changes the account only after its last check, so a
 * refusal leaves gold, points and levels as they were. Knight levels earn the free skill points
 * that stat levels use up, and a reset turns stat levels back into points.
 */
using System.Text.Json.Nodes;
using Tarnhold.Engine.Text;

namespace Tarnhold.LocalServer.Meta;

/// <summary>The player's own record: the knight, its stats and levels, the avatar and the name.</summary>
internal sealed class ProfileCommands(MetaState state, PlayerRecord player) : CommandFamily(state)
{
    public const int MaxKnightLevel = 30;
    public const int MaxStatLevel = 10;
    private const int ResetKnightCost = 100;
    private const int ChangeCost = 100;

    public void Register(CommandRoutes routes)
    {
        routes.Session("get_player", (a, body) => Ok(player.Data(a, Str(body, "suid"))));
        routes.Session("get_knight_props", (a, _) => Ok(MetaRecords.Knight(a)));
        routes.Session("set_knight_stat_level", SetStatLevel);
        routes.Session("reset_knight", ResetKnight);
        routes.Session("up_knight_level", UpKnightLevel);
        // The price follows the count of earlier changes: the first is free, later ones cost
        // ChangeCost. SetAvatar and SetName work out the same price, so the rule must change in
        // both places.
        routes.Session("get_avatar_change_cost", (a, _) => Ok(new JsonObject { ["cost"] = (double)(a.AvatarChanges == 0 ? 0 : ChangeCost) }));
        routes.Session("get_name_change_cost", (a, _) => Ok(new JsonObject { ["cost"] = (double)(a.NameChanges == 0 ? 0 : ChangeCost) }));
        routes.Session("set_avatar", SetAvatar);
        routes.Session("set_name", SetName);
    }

    private JsonObject SetStatLevel(MetaAccount a, JsonObject body)
    {
        // The position in StatNames is also the index into StatLevels, so the two must keep the
        // same order. An unknown or missing name gives a negative index and is refused.
        int stat = Array.IndexOf(MetaAccount.StatNames, Str(body, "stat_name"));
        if (stat < 0)
            return BadArgument("stat_name");
        if (Int(body, "stat_level") is not int level)
            return BadArgument("stat_level");
        if (a.FreeSkillPoints <= 0)
            return Error("no_free_points");
        // Levels go up one at a time: from 3 only 4 is taken, and from 10 nothing is. A repeated
        // request therefore fails instead of spending a second point.
        if (level != a.StatLevels[stat] + 1 || level > MaxStatLevel)
            return Error("wrong_level");
        a.StatLevels[stat] = level;
        a.FreeSkillPoints--;
        return Ok(new JsonObject { ["FreeSkillPoints"] = a.FreeSkillPoints, ["newValue"] = level });
    }

    private static JsonObject ResetKnight(MetaAccount a, JsonObject body)
    {
        // A stat level costs one point, so the sum of the levels is the number of points to give
        // back: levels 2, 3 and 1 return 6.
        int used = 0;
        foreach (int level in a.StatLevels)
            used += level;
        if (used == 0)
            return Error("nothing_to_reset");
        if (a.Gold < ResetKnightCost)
            return Error("not_enougth_money");
        a.Gold -= ResetKnightCost;
        Array.Clear(a.StatLevels);
        a.FreeSkillPoints += used;
        return Ok();
    }

    private static JsonObject UpKnightLevel(MetaAccount a, JsonObject body)
    {
        if (a.KnightLevel >= MaxKnightLevel)
            return Error("max_level");
        if (a.Gold < a.KnightLevelStepCost)
            return Error("not_enougth_money");
        a.Gold -= a.KnightLevelStepCost;
        a.KnightLevelStep++;
        string result = "step_made";
        // With 2 of 3 steps made at 20 gold each, the next payment fills the level: steps return
        // to 0, the next level needs 4 steps at 30 gold, and KnightNextLevelCost becomes 30 * 4 =
        // 120.
        if (a.KnightLevelStep >= a.KnightNextLevelSteps)
        {
            result = "level_up";
            a.KnightLevel++;
            a.FreeSkillPoints++;
            a.KnightLevelStep = 0;
            a.KnightNextLevelSteps++;
            a.KnightLevelStepCost += 10;
        }
        return Ok(new JsonObject
        {
            ["result"] = result,
            ["knight_level"] = a.KnightLevel,
            ["knight_level_step"] = a.KnightLevelStep,
            ["knight_next_level_steps_count"] = a.KnightNextLevelSteps,
            ["knight_level_step_made"] = 1,
            ["FreeSkillPoints"] = a.FreeSkillPoints,
            ["goldValue"] = a.Gold,
            ["KnightNextLevelCost"] = a.KnightLevelStepCost * (a.KnightNextLevelSteps - a.KnightLevelStep),
            ["KnightLevelStepCost"] = a.KnightLevelStepCost,
        });
    }

    private static JsonObject SetAvatar(MetaAccount a, JsonObject body)
    {
        // Ids 0 to 31 and the single id 99 are taken.
        if (Int(body, "avatar_id") is not int id || id is not (>= 0 and < 32 or 99))
            return BadArgument("avatar_id");
        int cost = a.AvatarChanges == 0 ? 0 : ChangeCost;
        if (a.Gold < cost)
            return Error("not_enougth_money");
        a.Gold -= cost;
        a.AvatarChanges++;
        a.AvatarId = id;
        return Ok(new JsonObject { ["new_avatar_id"] = id });
    }

    private static JsonObject SetName(MetaAccount a, JsonObject body)
    {
        string? name = Str(body, "name");
        if (name == null || !NameRule.Valid(name))
            return BadArgument("name");
        int cost = a.NameChanges == 0 ? 0 : ChangeCost;
        if (a.Gold < cost)
            return Error("not_enougth_money");
        a.Gold -= cost;
        a.NameChanges++;
        // Valid measured the cleaned text, so the cleaned text is what must be stored to keep the
        // 24 character limit.
        a.Name = ShownText.Clean(name);
        return Ok(new JsonObject { ["new_name"] = a.Name });
    }
}
