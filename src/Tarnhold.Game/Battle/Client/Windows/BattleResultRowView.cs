/*
 * Shows one player's result in a table row whose parts are looked up by object name.
 * BattleResultView calls SetPlayerIcon and InitView for each player it lists; both run Bind first,
 * which does the lookups once and keeps references that are already set. InitView writes the texts
 * and colours and passes each ability slot to FillAbility, which takes icons and colours from
 * Config.AbilityContent. Parts that are not found are skipped, so a row layout may leave some out.
 */
using System.Globalization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>
/// One player row of a result table: place, colour, avatar, name (plain text), talent levels, up
/// to two chosen abilities, rating, the own-row mark and, in tournaments, a medal.
/// </summary>
public sealed class BattleResultRowView : Component
{
    /// <summary>
    /// Limits both the lookup in Bind and the filling in InitView: a third ability is ignored, and
    /// a missing second one hides its slot.
    /// </summary>
    public const int AbilitySlots = 2;
    /// <summary>
    /// Shown in place of a negative place or rating.
    /// </summary>
    public const string Unknown = "...";

    public Label? counter;
    public Label? playerName;
    public readonly List<Label> talentsValues = new();
    public Label? ratingValue;
    public RawImage? playerIcon;
    public Image? iconBorder;
    public Image? gradientImage;
    /// <summary>
    /// The four ability lists are read with the same slot index, so a slot needs its background,
    /// border, icon and level for the entries to line up.
    /// </summary>
    public readonly List<Image> abilityIcons = new();
    public readonly List<Image> abilityBorders = new();
    public readonly List<Image> abilityBackgrounds = new();
    public readonly List<Label> abilityLevels = new();
    /// <summary>
    /// Optional: where the sprite for a rarity is null, FillAbility colours the background instead.
    /// </summary>
    public Sprite? grayBackground, greenBackground, blueBackground, purpleBackground, goldBackground;
    public GameObject? selector;
    public GameObject? ratingIcon;
    public GameObject? goldMedal, silverMedal, bronzeMedal, ironMedal, brassMedal;

    private bool _bound;

    protected override void Awake() => Bind();

    // The parts are found on first use, so a row filled while its window is hidden (and the row
    // not yet awake) is filled all the same.
    private void Bind()
    {
        if (_bound)
            return;
        // Set before the lookups, so they run only once; a child added to the row later is not
        // picked up.
        _bound = true;
        counter ??= Find<Label>("Counter");
        playerName ??= Find<Label>("PlayerName");
        ratingValue ??= Find<Label>("Rating");
        playerIcon ??= Find<RawImage>("Border/Icon");
        iconBorder ??= Find<Image>("Border");
        // The gradient is the image on the row's own object, not on a child.
        gradientImage ??= GameObject.GetComponent<Image>();
        selector ??= GameObject.Find("Selector");
        ratingIcon ??= GameObject.Find("RatingIcon");
        goldMedal ??= GameObject.Find("Medals/Gold");
        silverMedal ??= GameObject.Find("Medals/Silver");
        bronzeMedal ??= GameObject.Find("Medals/Bronze");
        ironMedal ??= GameObject.Find("Medals/Iron");
        brassMedal ??= GameObject.Find("Medals/Brass");
        // A list that already holds three labels is left alone. An empty one takes Talent0,
        // Talent1 and Talent2 in that order, which must match the order of the values given to
        // InitView.
        for (int i = 0; talentsValues.Count < 3 && i < 3; i++)
            AddIfFound(talentsValues, "Talent" + i.ToString(CultureInfo.InvariantCulture));
        // The number of backgrounds alone decides whether the parts of all four ability lists are
        // looked up.
        for (int i = 0; abilityBackgrounds.Count < AbilitySlots && i < AbilitySlots; i++)
        {
            string slot = "Ability" + i.ToString(CultureInfo.InvariantCulture);
            AddIfFound(abilityBackgrounds, slot);
            AddIfFound(abilityBorders, slot + "/Border");
            AddIfFound(abilityIcons, slot + "/Icon");
            AddIfFound(abilityLevels, slot + "/Level");
        }
    }

    /// <summary>Fills the row; <paramref name="playerColor"/> is on the 0–255 scale.</summary>
    public void InitView(int number, Color playerColor, string? name, IReadOnlyList<int> talentValues, AbilityData[] abilities,
        int rating, bool self, EMedalType medalType, ETournamentType tournamentType)
    {
        Bind();
        // Only the three colour channels are scaled and alpha is fixed at 1. The table's fallback
        // colour (255, 235, 196, 1) becomes about (1, 0.92, 0.77, 1); dividing its alpha as well
        // would make it almost invisible.
        var c = new Color(playerColor.R / 255f, playerColor.G / 255f, playerColor.B / 255f, 1f);
        counter?.SetPlainText(number < 0 ? Unknown : number.ToString(CultureInfo.InvariantCulture));
        if (iconBorder != null)
            iconBorder.Color = c;
        // The gradient takes the player's colour but keeps its own transparency.
        if (gradientImage != null)
            gradientImage.Color = new Color(c.R, c.G, c.B, gradientImage.Color.A);
        PlayerNameText.Show(playerName, name);
        // Stops at the shorter of the two lists, so surplus values or labels are passed over.
        for (int i = 0; i < talentsValues.Count && i < talentValues.Count; i++)
            talentsValues[i].SetPlainText(talentValues[i].ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < AbilitySlots; i++)
            FillAbility(i, i < abilities.Length ? abilities[i] : null);
        ratingValue?.SetPlainText(rating < 0 ? Unknown : rating.ToString(CultureInfo.InvariantCulture));
        selector?.SetActive(self);
        ratingIcon?.SetActive(tournamentType == ETournamentType.None);
        // All medals are hidden first, so a row that is filled again cannot keep the one from
        // before; at most one is then shown, and only in a tournament.
        goldMedal?.SetActive(false);
        silverMedal?.SetActive(false);
        bronzeMedal?.SetActive(false);
        ironMedal?.SetActive(false);
        brassMedal?.SetActive(false);
        if (tournamentType != ETournamentType.None)
            MedalOf(medalType)?.SetActive(true);
    }

    /// <summary>
    /// A null picture leaves the current texture in place, so a player without a loaded avatar
    /// still has whatever the row showed.
    /// </summary>
    public void SetPlayerIcon(TextureHandle? picture)
    {
        Bind();
        if (playerIcon != null && picture != null)
            playerIcon.Texture = picture;
    }

    /// <summary>The shown medal of <paramref name="medal"/>; none for <see cref="EMedalType.None"/>.</summary>
    public GameObject? MedalOf(EMedalType medal) => medal switch
    {
        EMedalType.Gold => goldMedal,
        EMedalType.Silver => silverMedal,
        EMedalType.Bronze => bronzeMedal,
        EMedalType.Iron => ironMedal,
        EMedalType.Brass => brassMedal,
        _ => null,
    };

    private void FillAbility(int i, AbilityData? ability)
    {
        var background = i < abilityBackgrounds.Count ? abilityBackgrounds[i] : null;
        if (ability == null)
        {
            // Border, icon and level are children of the background object, so hiding it hides the
            // whole slot.
            background?.GameObject.SetActive(false);
            return;
        }
        background?.GameObject.SetActive(true);
        // Type and rarity arrive as names; BrotherHood and Gray are passed as the values to fall
        // back on.
        var type = MetaEnum.ParseName(ability.name, EAbilityType.BrotherHood);
        var rarity = MetaEnum.ParseName(ability.rareClass, EAbilityClass.Gray);
        var items = Config.AbilityContent?.AbilityItems;
        AbilityContent.AbilityItem? byType = null, byRarity = null;
        if (items != null)
        {
            // One pass makes two independent searches: the first item of the same type gives the
            // icon, the first of the same rarity gives the border colour. They may be different
            // items.
            foreach (var item in items)
            {
                if (byType == null && item.typeOfAbility == type)
                    byType = item;
                if (byRarity == null && item.rarity == rarity)
                    byRarity = item;
            }
        }
        // Assigned even when nothing matched, so the icon of an earlier ability does not remain.
        if (i < abilityIcons.Count)
            abilityIcons[i].Sprite = byType?.icon;
        if (i < abilityBorders.Count)
            abilityBorders[i].Color = byRarity?.RarityColor ?? Color.Clear;
        if (background != null)
        {
            var sprite = BackgroundOf(rarity);
            if (sprite != null)
                background.Sprite = sprite;
            else
                background.Color = AbilityContent.ColorOfClass(rarity);
        }
        // Levels count from zero in the data and from one on screen: index 0 reads "1".
        if (i < abilityLevels.Count)
            abilityLevels[i].SetPlainText((ability.levelIndex + 1).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Gray and any rarity not listed share the gray sprite.
    /// </summary>
    private Sprite? BackgroundOf(EAbilityClass rarity) => rarity switch
    {
        EAbilityClass.Green => greenBackground,
        EAbilityClass.Blue => blueBackground,
        EAbilityClass.Purple => purpleBackground,
        EAbilityClass.Gold => goldBackground,
        _ => grayBackground,
    };

    private T? Find<T>(string path) where T : class => GameObject.Find(path)?.GetComponent<T>();

    /// <summary>
    /// Leaves missing parts out instead of storing null, so users of the lists check only the
    /// index.
    /// </summary>
    private void AddIfFound<T>(List<T> list, string path) where T : class
    {
        var found = Find<T>(path);
        if (found != null)
            list.Add(found);
    }
}
