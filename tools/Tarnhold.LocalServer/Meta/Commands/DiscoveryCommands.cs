/*
 * Answers the commands a client can send without a session: the version check under two paths, and
 * a table of constants. The version check is rebuilt on each call from the server's options, the
 * clock and the shard address in the shared CommandContext. The constants are fixed in code, with
 * the knight limits taken from ProfileCommands. No account is read or changed here.
 */
using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Meta;

/// <summary>The version check with the maintenance notice, and the battle constants.</summary>
internal sealed class DiscoveryCommands(MetaState state, CommandContext context) : CommandFamily(state)
{
    public void Register(CommandRoutes routes)
    {
        // Registered with Open, so no "suid" is looked up. Both discovery paths give the same
        // answer.
        routes.Open(MetaCommands.DiscoveryPath, body => Ok(VersionCheck(Str(body, "version_number"))));
        routes.Open(MetaCommands.DiscoveryPath + "/check_tech_works", body => Ok(VersionCheck(Str(body, "version_number"))));
        routes.Open("get_config", _ => Ok(BattleConfig()));
    }

    private JsonObject VersionCheck(string? version)
    {
        var options = State.Options;
        // Without a minimum every client is enabled, even one that sends no version. With one, a
        // missing or unreadable version is refused. Parts compare as numbers: against a minimum of
        // 1.2.0, "1.10.0" passes, but "1.2" does not, because an absent part ranks below 0.
        bool enabled = options.MinimumVersion == null
            || (Version.TryParse(version, out var asked) && asked >= options.MinimumVersion);
        // Maintenance and the version verdict are independent, so a client can be enabled while
        // works are on. The due date is always an hour from the moment of asking and is filled in
        // even without maintenance.
        return new JsonObject
        {
            ["tech_works"] = new JsonObject
            {
                ["works_on_air"] = options.Maintenance,
                ["text_msg"] = options.Maintenance ? options.MaintenanceText : "",
                ["due_date"] = MetaState.Text(State.Now.AddHours(1)),
            },
            ["version_check"] = new JsonObject
            {
                ["enabled"] = enabled,
                ["shard_url"] = context.ShardUrl,
            },
            ["store_url"] = options.StoreUrl,
        };
    }

    /// <summary>The battle and game constants, at the client's built-in values.</summary>
    private static JsonObject BattleConfig() => new()
    {
        ["MaxAFKGoldSpeedLevel"] = 10,
        ["MaxKnightLevel"] = ProfileCommands.MaxKnightLevel,
        ["MaxKnightStatLevel"] = ProfileCommands.MaxStatLevel,
        ["TowerSpawnLimit"] = 100,
        ["NeutralTowerStartUnits"] = 10,
        ["TowerShootRadius"] = 10f,
        ["TowerShootingTempInTicks"] = 18,
        ["TowerShootingChanceToHit"] = 0.6f,
        ["CountDownDuration"] = 7,
        ["PreAmbushFightTickCount"] = 15,
        ["TicksPerFightRound"] = 4,
        ["ObeliskSpeedBonus"] = 0.25f,
        ["ObeliskSpawnSpeedBonus"] = 0.25f,
        ["ObeliskAttackBonus"] = 0.25f,
        ["SandStormMapPadding"] = 10,
        ["SandStormCenterMargin"] = 7f,
        ["SandStormStartRadius"] = 200f,
        ["SandStormTimeToStart"] = 30,
        ["SandStormTimeToCollapse"] = 270,
        ["SandStormCohortDamage"] = 10,
        ["SandStormDamageTickTemp"] = 10,
        ["SandStormCohortFirstDamage"] = 50,
        ["SandStormIncreaseDamageTickTemp"] = 10,
        ["SandStormIncreaseDamageMultiplier"] = 2,
        ["TesterButtonEnabled"] = 0,
        ["TimeOfMessageShowInBattle"] = 0.3f,
        ["TimeOfMessageHideInBattle"] = 0.3f,
        ["TimeOfMessageStayInBattle"] = 2f,
        ["AbilityIconFadeInSec"] = 0.3f,
        ["AbilityIconStay"] = 2f,
        ["AbilityIconFadeOutSec"] = 0.3f,
        ["CohortMinSpeedMove"] = 0.01f,
        ["miniGameParams"] = new JsonArray(),
        ["startCurrentGold"] = 0,
        ["startGoldRevenue"] = 500,
        ["startCamelsCount"] = 20,
        ["startTradersCount"] = 20,
        ["maxAttemptsToRestartMiniGame"] = 1,
        ["pauseTimeToNextPhase"] = 0,
    };
}
