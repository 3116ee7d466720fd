/*
 * Fetches the server's battle constants and lays them over the values that Config holds for the
 * whole program. LoadGameConfig sends the request and hands the answer's text to
 * HandleConfigAnswer, which reads that text twice: once into a typed record for the values, and
 * once through PresentValueKeys for the names that really came. A constant is written only when
 * both readings back it, so a partial answer changes just a part of Config. Nothing is reset in
 * between: a constant set by one answer stays until a later answer carries its key again.
 */
using System.Text.Json;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Meta.Records;

namespace Tarnhold.Game.Meta.Client;

// The game configuration: the server's battle constants copied into Config.
internal sealed class ConfigCommands(MetaTransport transport, MetaSession session) : MetaCommandFamily(transport, session)
{
    /// <summary>Queues "get_config"; the constants are copied when the answer arrives.</summary>
    public void LoadGameConfig()
    {
        // The returned request is dropped, so the caller gets no sign of when, or whether, the
        // constants were copied.
        MakeRequest("get_config", WithSuid().ToString(), HandleConfigAnswer);
    }

    /// <summary>
    /// Copies the constants of an "ok" answer into <see cref="Config"/>, only those whose keys the
    /// answer carries: a missing key keeps the built-in value instead of turning it into zero.
    /// </summary>
    internal void HandleConfigAnswer(string text)
    {
        // Read whole or not at all: a half-read answer must not zero the constants it failed to read.
        var answer = MetaJson.ReadWhole(text, MetaJsonContext.Default.GetBattleConfigResponse);
        if (answer == null || !answer.IsOk)
        {
            // With no readable answer err_mes is null and adds nothing to the message. Returning
            // here comes before the first write, so Config stays exactly as it was.
            Log.Warning("get_config ERROR!!! err_mes: " + answer?.err_mes + "; the built-in battle constants stay");
            return;
        }
        // The typed record can't tell a missing number from a sent 0, as both read as 0. The key
        // set can: "MaxKnightLevel": 0 is copied as 0, while an answer without that key leaves
        // Config.MaxKnightLevel alone.
        var keys = PresentValueKeys(text);
        // Every read of v below sits behind a key check, so when the answer has no "value" object
        // the set is empty and v is not touched.
        var v = answer.value;
        // The string must match the server's key, not the Config field, and the two differ for
        // some constants: here, and for CountDownDuration and CohortMinSpeedMove below.
        if (keys.Contains("MaxAFKGoldSpeedLevel"))
            Config.MaxAFKRewardLevel = v.MaxAFKGoldSpeedLevel;
        if (keys.Contains("MaxKnightLevel"))
            Config.MaxKnightLevel = v.MaxKnightLevel;
        if (keys.Contains("MaxKnightStatLevel"))
            Config.MaxKnightStatLevel = v.MaxKnightStatLevel;
        // The server sends a single limit, which replaces only the first entry of the array; the
        // other levels keep theirs. The length check keeps an empty array from throwing.
        if (keys.Contains("TowerSpawnLimit") && Config.SpawnLimitByLevel.Length > 0)
            Config.SpawnLimitByLevel[0] = v.TowerSpawnLimit;
        if (keys.Contains("NeutralTowerStartUnits"))
            Config.NeutralTowerStartUnits = v.NeutralTowerStartUnits;
        if (keys.Contains("TowerShootRadius"))
            Config.TowerShootRadius = v.TowerShootRadius;
        if (keys.Contains("TowerShootingTempInTicks"))
            Config.TowerShootingTempInTicks = v.TowerShootingTempInTicks;
        if (keys.Contains("TowerShootingChanceToHit"))
            Config.TowerShootingChanceToHit = v.TowerShootingChanceToHit;
        if (keys.Contains("CountDownDuration"))
            Config.BattleCountdownSecs = v.CountDownDuration;
        if (keys.Contains("PreAmbushFightTickCount"))
            Config.PreAmbushFightTickCount = v.PreAmbushFightTickCount;
        if (keys.Contains("TicksPerFightRound"))
            Config.TicksPerFightRound = v.TicksPerFightRound;
        if (keys.Contains("ObeliskSpeedBonus"))
            Config.ObeliskSpeedBonus = v.ObeliskSpeedBonus;
        if (keys.Contains("ObeliskSpawnSpeedBonus"))
            Config.ObeliskSpawnSpeedBonus = v.ObeliskSpawnSpeedBonus;
        if (keys.Contains("ObeliskAttackBonus"))
            Config.ObeliskAttackBonus = v.ObeliskAttackBonus;
        if (keys.Contains("SandStormMapPadding"))
            Config.SandStormMapPadding = v.SandStormMapPadding;
        if (keys.Contains("SandStormCenterMargin"))
            Config.SandStormCenterMargin = v.SandStormCenterMargin;
        if (keys.Contains("SandStormStartRadius"))
            Config.SandStormStartRadius = v.SandStormStartRadius;
        if (keys.Contains("SandStormTimeToStart"))
            Config.SandStormTimeToStart = v.SandStormTimeToStart;
        if (keys.Contains("SandStormTimeToCollapse"))
            Config.SandStormTimeToCollapse = v.SandStormTimeToCollapse;
        if (keys.Contains("SandStormCohortDamage"))
            Config.SandStormCohortDamage = v.SandStormCohortDamage;
        if (keys.Contains("SandStormDamageTickTemp"))
            Config.SandStormDamageTickTemp = v.SandStormDamageTickTemp;
        if (keys.Contains("SandStormCohortFirstDamage"))
            Config.SandStormCohortFirstDamage = v.SandStormCohortFirstDamage;
        if (keys.Contains("SandStormIncreaseDamageTickTemp"))
            Config.SandStormIncreaseDamageTickTemp = v.SandStormIncreaseDamageTickTemp;
        if (keys.Contains("SandStormIncreaseDamageMultiplier"))
            Config.SandStormIncreaseDamageMultiplier = v.SandStormIncreaseDamageMultiplier;
        if (keys.Contains("TesterButtonEnabled"))
            Config.TesterButtonEnabled = v.TesterButtonEnabled;
        if (keys.Contains("AbilityIconFadeInSec"))
            Config.AbilityIconFadeInSec = v.AbilityIconFadeInSec;
        if (keys.Contains("AbilityIconStay"))
            Config.AbilityIconStay = v.AbilityIconStay;
        if (keys.Contains("AbilityIconFadeOutSec"))
            Config.AbilityIconFadeOutSec = v.AbilityIconFadeOutSec;
        if (keys.Contains("CohortMinSpeedMove"))
            Config.CohortMapMinMoveSpeed = v.CohortMinSpeedMove;
    }

    /// <summary>The keys of the answer's "value" object that hold a value (null counts as absent).</summary>
    private static HashSet<string> PresentValueKeys(string text)
    {
        // Ordinal comparison makes the match case-sensitive: "maxKnightLevel" would not count as
        // "MaxKnightLevel".
        var keys = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(text);
            // The kind is tested first because TryGetProperty throws InvalidOperationException on
            // a root that is not an object, and the catch below takes only JsonException.
            if (doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("value", out var value)
                && value.ValueKind == JsonValueKind.Object)
            {
                foreach (var property in value.EnumerateObject())
                {
                    // For {"MaxKnightLevel": 20, "TowerShootRadius": null} only MaxKnightLevel
                    // enters the set.
                    if (property.Value.ValueKind != JsonValueKind.Null)
                        keys.Add(property.Name);
                }
            }
        }
        catch (JsonException)
        {
        }
        // Text that fails to parse gives an empty set, which the caller treats as nothing to copy.
        return keys;
    }
}
