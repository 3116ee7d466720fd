/*
 * Bundles a battle participant's player, name, rating, abilities and per-subtype obelisk numbers,
 * all set once in the constructor; only the avatar can be assigned later.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>One participant of the current battle as the battle screen knows them.</summary>
public sealed class SocialPlayerProfile
{
    private readonly Model.Battle _battle;
    private readonly List<EAbilityType> _abilities;
    private readonly Dictionary<EObeliskSubType, int> _obeliskTypes;

    public SocialPlayerProfile(Model.Battle battle, BattlePlayer player, string name, int rating,
        IEnumerable<EAbilityType>? abilities = null, IReadOnlyDictionary<EObeliskSubType, int>? obeliskTypes = null)
    {
        _battle = battle;
        Player = player;
        Name = name;
        Rating = rating;
        // Copied, so later changes to the caller's sequence don't show here; order and duplicates
        // are kept, and null becomes an empty list.
        _abilities = abilities == null ? new List<EAbilityType>() : new List<EAbilityType>(abilities);
        // Also a copy, empty for null; indexing a subtype that was not passed in throws, so look
        // up with TryGetValue.
        _obeliskTypes = obeliskTypes == null ? new Dictionary<EObeliskSubType, int>() : new Dictionary<EObeliskSubType, int>(obeliskTypes);
    }

    public BattlePlayer Player { get; }

    public string Name { get; }

    public int Rating { get; }

    /// <summary>
    /// Null until set from outside, as the constructor takes no picture.
    /// </summary>
    public TextureHandle? Avatar { get; set; }

    public Model.Battle Battle => _battle;

    public IReadOnlyList<EAbilityType> Abilities => _abilities;

    public IReadOnlyDictionary<EObeliskSubType, int> ObeliskTypes => _obeliskTypes;
}
