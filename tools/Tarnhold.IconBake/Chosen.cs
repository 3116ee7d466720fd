namespace Tarnhold.IconBake;

/// <summary>
/// The icons the game shows, by their name in the set. The game names the same files (its ability,
/// stat and map pictures); a test of the game checks that every name it uses has its file.
/// </summary>
public static class Chosen
{
    public static readonly string[] Names =
    {
        // abilities
        "rally-the-troops", "shaking-hands", "pine-tree", "thrown-daggers", "magic-shield", "falling-bomb",
        "fire", "gold-bar", "clover", "barbarian", "pocket-bow", "boots", "fist", "hood", "enrage",
        "arrow-cluster", "lasso", "wolf-trap", "punch", "ghost", "land-mine", "bear-head",
        // the abilities' characteristics
        "broadsword", "bear-face", "upgrade", "rolling-dices", "sword-clash", "shield", "hourglass", "two-coins",
        "heart-plus", "radar-sweep", "arrow-flights", "snail", "knockout", "caltrops", "three-friends",
        // the knight's stats and the obelisks' bonuses (the speed stat is also a characteristic)
        "sword-brandish", "sprint", "meeple",
        // the map
        "stone-tower", "obelisk", "crossed-swords",
        // ticks and medals
        "check-mark", "medal", "trophy", "padlock", "card-random",
    };
}
