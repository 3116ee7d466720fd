/*
 * Builds the JSON pieces that answers are put together from: cards, rewards, the knight's figures
 * and the win series. The money, chest and card rewards start from one private base record, and
 * the chest and card kinds then add their own keys to it. The methods only read the account or
 * card passed in and build new nodes on every call. That matters because a JsonNode can have only
 * one parent, so a piece already placed in one answer cannot be added to another.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Meta;

/// <summary>The shared sub-records of the answers, written with the exact keys the client reads.</summary>
public static class MetaRecords
{
    /// <summary>
    /// The rarity goes out twice, as "className" and "rareClass", so both keys must stay in step.
    /// </summary>
    public static JsonObject Card(MetaCard card) => new()
    {
        ["HandIndex"] = card.HandIndex,
        ["type"] = "Ability",
        ["className"] = card.RareClass,
        ["name"] = card.Name,
        ["name_value"] = card.NameValue,
        ["levelIndex"] = card.LevelIndex,
        ["maxLevelIndex"] = card.MaxLevelIndex,
        ["upgradeCost"] = card.UpgradeCost,
        ["upgradeCardsCount"] = card.UpgradeCardsCount,
        ["rareClass"] = card.RareClass,
        ["count"] = card.Count,
    };

    /// <summary>
    /// Keeps the order of the input. With handOnly, a card with a negative HandIndex is left out;
    /// index 0 is a hand slot and stays.
    /// </summary>
    public static JsonArray Cards(IEnumerable<MetaCard> cards, bool handOnly = false)
    {
        var array = new JsonArray();
        foreach (var card in cards)
        {
            if (!handOnly || card.HandIndex >= 0)
                array.Add(Card(card));
        }
        return array;
    }

    public static JsonObject Money(int quantity, int day = 0) => Reward("Money", quantity, day);

    public static JsonObject Chest(string chestType, int day = 0)
    {
        var reward = Reward("Chest", 1, day);
        reward["chest"] = new JsonObject { ["chestType"] = chestType };
        return reward;
    }

    public static JsonObject CardReward(MetaCard card, int quantity, bool isNew)
    {
        var reward = Reward("Ability", quantity, 0);
        reward["ability"] = Card(card);
        // Replaces the false that the base record has set.
        reward["isNew"] = isNew;
        return reward;
    }

    private static JsonObject Reward(string type, int quantity, int day) => new()
    {
        ["quantity"] = quantity,
        ["type"] = type,
        ["day"] = day,
        ["isNew"] = false,
        ["armyShardType"] = "None",
    };

    /// <summary>
    /// Throws when an item already sits in another object or array.
    /// </summary>
    public static JsonArray List(params JsonNode[] items)
    {
        var array = new JsonArray();
        foreach (var item in items)
            array.Add(item);
        return array;
    }

    /// <summary>
    /// Needs at least six stat levels, in the order the indexes below show. At knight level 3
    /// Health is 24 + 6 = 30; a leadership level of 2 gives 20 + 10 = 30.
    /// </summary>
    public static JsonObject Knight(MetaAccount a)
    {
        int[] s = a.StatLevels;
        return new JsonObject
        {
            ["Level"] = a.KnightLevel,
            ["FreeSkillPoints"] = a.FreeSkillPoints,
            ["Health"] = 24 + 2 * a.KnightLevel,
            ["AttackLevel"] = s[0],
            ["DefenceLevel"] = s[1],
            ["SpeedLevel"] = s[2],
            ["LeadershipLevel"] = s[3],
            ["AgilityLevel"] = s[4],
            ["RecruitmentLevel"] = s[5],
            ["Attack"] = 1f + 0.1f * s[0],
            ["Defence"] = 1f + 0.1f * s[1],
            ["Speed"] = 1f + 0.05f * s[2],
            ["Agility"] = 1f + 0.1f * s[4],
            ["Recruitment"] = 1f + 0.1f * s[5],
            ["Leadership"] = 20 + 5 * s[3],
            ["TowerDefence"] = 4f,
            ["TowerAttack"] = 3f,
            ["CollideRadius"] = 2f,
            ["AmbushAttackBonus"] = 3f,
            ["AmbushRadius"] = "9",
            ["SpeedOnGround"] = string.Join(':', "1.2", "0.85", "0.3", "0.4", "0.8"),
        };
    }

    /// <summary>
    /// Steps beyond the total are capped in the answer only: 5 wins show as 3 of 3 with the reward
    /// open, 2 wins as 2 of 3 without it.
    /// </summary>
    public static JsonObject Serial(MetaAccount a) => new()
    {
        ["current_steps"] = Math.Min(a.SerialSteps, SerialTotal),
        ["total_steps"] = SerialTotal,
        ["is_reward_access"] = a.SerialSteps >= SerialTotal,
        ["rewards"] = List(Chest("Silver")),
    };

    /// <summary>Wins a win series needs.</summary>
    public const int SerialTotal = 3;

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
