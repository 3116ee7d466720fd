/*
 * Checks the ability catalogue at three points: the shipped JSON and its EN and RU texts, the
 * reader and lookups on small inline catalogues, and the icons painted into a sprite atlas.
 * Shipped and Table read the files packaged beside the test assembly, so those tests guard the
 * data as well as the code. Localize is replaced by simple functions where a test must tell a
 * localized text from its raw key.
 */
using System.Text.Json;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Cards;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Tests.UI;

public class AbilityCatalogueTests
{
    /// <summary>
    /// Resolved from the output folder and not the working directory, so the result does not depend
    /// on where the test run was started.
    /// </summary>
    private static string AssetPath(params string[] parts) => Path.Combine(AppContext.BaseDirectory, "Assets", Path.Combine(parts));

    private static AbilityContent Shipped() => AbilityContentReader.Read(File.ReadAllText(AssetPath("Data", "AbilityContent.json")));

    private static Dictionary<string, string> Table(string locale) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(AssetPath("Localization", locale, "AbilityContent.json")))!;

    [Fact]
    public void Shipped_catalogue_has_one_entry_per_ability_with_texts_in_both_locales()
    {
        var content = Shipped();
        var en = Table("EN");
        var ru = Table("RU");

        // An exact count, so adding or removing a catalogue entry means changing this number too.
        Assert.Equal(22, content.AbilityItems.Count);
        foreach (var type in Enum.GetValues<EAbilityType>())
        {
            // Assert.Single fails both for a type with no entry and for one with two, and returns
            // the entry it found.
            var item = Assert.Single(content.AbilityItems, i => i.typeOfAbility == type);
            Assert.False(string.IsNullOrEmpty(item.picture));
            Assert.Null(item.videoClip);
            Assert.NotEmpty(item.characteristics);
            // Gathers the name key of each characteristic, then the ability's own name and
            // description keys, so one loop checks them all in both tables.
            foreach (var key in item.characteristics.Select(c => c.nameKey).Append(item.nameOfAbilityKey).Append(item.descriptionKey))
            {
                // GetValueOrDefault gives null for a missing key, so missing, empty and blank
                // texts all fail here with the locale and key in the message.
                Assert.False(string.IsNullOrWhiteSpace(en.GetValueOrDefault(key)), "EN lacks " + key);
                Assert.False(string.IsNullOrWhiteSpace(ru.GetValueOrDefault(key)), "RU lacks " + key);
            }
            Assert.All(item.characteristics, c => Assert.Equal(10, c.countText.Count));
        }
        foreach (var c in Enum.GetValues<EAbilityClass>())
        {
            Assert.True(en.ContainsKey(AbilityContent.GetAbilityClassKey(c)));
            Assert.True(ru.ContainsKey(AbilityContent.GetAbilityClassKey(c)));
        }
    }

    /// <summary>
    /// The last row casts 9, a rarity without a colour or name of its own: the colour falls back to
    /// gray's 183, 183, 183, while asking for the name throws.
    /// </summary>
    [Theory]
    [InlineData(EAbilityClass.Gray, 183, 183, 183, "AbilityClassGray")]
    [InlineData(EAbilityClass.Green, 0, 182, 20, "AbilityClassGreen")]
    [InlineData(EAbilityClass.Blue, 82, 176, 255, "AbilityClassBlue")]
    [InlineData(EAbilityClass.Purple, 215, 76, 198, "AbilityClassPurple")]
    [InlineData(EAbilityClass.Gold, 247, 196, 44, "AbilityClassGold")]
    [InlineData((EAbilityClass)9, 183, 183, 183, null)]
    public void Rarity_colour_and_name(EAbilityClass rarity, int r, int g, int b, string? key)
    {
        // The brackets prove that the name went through Localize: Gold must come back as
        // "<AbilityClassGold>", not as the bare key.
        var content = new AbilityContent { Localize = k => "<" + k + ">" };
        var color = content.GetAbilityColorByClass(rarity);
        Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)255), (color.R8, color.G8, color.B8, color.A8));
        var item = new AbilityContent.AbilityItem(content) { rarity = rarity };
        if (key == null)
            Assert.Equal("abilityClass", Assert.Throws<ArgumentOutOfRangeException>(() => item.GetClassName()).ParamName);
        else
            Assert.Equal("<" + key + ">", item.GetClassName());
    }

    [Fact]
    public void Lookups_use_the_first_entry_and_miss_cleanly()
    {
        var content = AbilityContentReader.Read("""
            {"AbilityItems":[
              {"typeOfAbility":"Feat","rarity":"Blue","nameOfAbilityKey":"first","descriptionKey":"d1"},
              {"typeOfAbility":"Feat","rarity":"Gold","nameOfAbilityKey":"second"}]}
            """);
        // Set after the items were read, yet they use it, so an item must ask its catalogue for
        // Localize at the time of the call.
        content.Localize = k => k.ToUpperInvariant();

        var item = content.GetAbilityItem(EAbilityType.Feat)!;
        // Blue belongs to the first of the two Feat entries; Gold here would mean that the later
        // one had won.
        Assert.Equal(EAbilityClass.Blue, item.rarity);
        Assert.Equal("FIRST", content.GetAbilityName(EAbilityType.Feat));
        Assert.Equal("D1", item.GetDescription());
        Assert.Null(content.GetAbilityItem(EAbilityType.Bait));
        Assert.Null(content.GetAbilityIcon(EAbilityType.Bait));
        Assert.Null(content.GetAbilityName(EAbilityType.Bait));
    }

    /// <summary>
    /// The rows are an unknown ability name, a number written as text, an unknown rarity and a
    /// missing AbilityItems list. The "3" row matters because Enum.TryParse alone would accept it.
    /// </summary>
    [Theory]
    [InlineData("""{"AbilityItems":[{"typeOfAbility":"Fireball","rarity":"Gray"}]}""")]
    [InlineData("""{"AbilityItems":[{"typeOfAbility":"3","rarity":"Gray"}]}""")]
    [InlineData("""{"AbilityItems":[{"typeOfAbility":"Feat","rarity":"Pink"}]}""")]
    [InlineData("""{"Items":[]}""")]
    public void Malformed_catalogue_fails_with_a_format_error(string json) =>
        Assert.Throws<FormatException>(() => AbilityContentReader.Read(json));

    [Fact]
    public void Icon_is_the_picture_in_the_rarity_colour_on_a_dark_disc()
    {
        var content = Shipped();
        var atlas = new SpriteAtlas();
        AbilityIconPainter.PaintIcons(content, atlas);
        var item = content.GetAbilityItem(EAbilityType.GodShield)!;
        var icon = item.icon!;
        Assert.Equal("ability/GodShield", icon.Id);

        var page = atlas.Pages[icon.Page];
        (byte, byte, byte) Pixel(int x, int y)
        {
            // Pages hold four bytes per pixel, row by row, and the icon starts at its own X and Y
            // inside the page. Alpha is the fourth byte, which the corner check reads with + 3.
            int o = ((icon.Y + y) * SpriteAtlas.PageSize + icon.X + x) * 4;
            return (page.Pixels[o], page.Pixels[o + 1], page.Pixels[o + 2]);
        }
        // Light rim at the edge, dark disc just inside it, gold where the shield covers fully, transparent corner.
        Assert.Equal(((byte)250, (byte)246, (byte)236), Pixel(48, 2));
        Assert.Equal(((byte)32, (byte)28, (byte)40), Pixel(48, 10));
        var cover = IconPaint.Coverage(item.picture, AbilityIconPainter.PictureSize)!;
        // The first fully covered pixel is used because a partly covered one would blend the
        // rarity colour with the disc. The picture must have at least one.
        int full = Array.FindIndex(cover, c => c >= 1f);
        // The picture is centred in the icon, so this margin is added on both axes.
        int offset = (AbilityIconPainter.IconSize - AbilityIconPainter.PictureSize) / 2;
        // The coverage index is split into column and row: in a picture 64 wide, index 130 would
        // be column 2, row 2. The expected colour is the Gold row of Rarity_colour_and_name.
        Assert.Equal(((byte)247, (byte)196, (byte)44), Pixel(offset + full % AbilityIconPainter.PictureSize, offset + full / AbilityIconPainter.PictureSize));
        Assert.Equal((byte)0, page.Pixels[((icon.Y) * SpriteAtlas.PageSize + icon.X) * 4 + 3]);
        Assert.NotNull(item.characteristics[0].icon);
    }
}
