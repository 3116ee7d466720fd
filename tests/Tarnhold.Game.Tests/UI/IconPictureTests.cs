/*
 * Checks that abilities, characteristics, stats, marks and map items show pictures from the baked
 * icon set. The painters fill a SpriteAtlas, and Alpha reads a sprite's coverage back from its
 * page, while Shape draws the same picture alone for comparison. AssertIsASetPicture is the shared
 * test of a picture's name, file, mask and credits line. The window tests instead instantiate a
 * template and compare sprite ids on the images that FindByPath locates.
 */
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Cards;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Account;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.Tests.UI;

public class IconPictureTests
{
    private static AbilityContent Shipped() =>
        AbilityContentReader.Read(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", "Data", "AbilityContent.json")));

    private static string Credits() => File.ReadAllText(Path.Combine(IconPictures.Folder, "CREDITS.md"));

    // The alpha of every pixel of a painted sprite, row by row.
    private static byte[] Alpha(SpriteAtlas atlas, Sprite sprite)
    {
        // Sprites share large pages, so a pixel is addressed by page row and column with four
        // bytes each, alpha last. For a sprite at (10, 20), its pixel (2, 1) is on page row 21,
        // column 12, at byte (21 * PageSize + 12) * 4 + 3.
        var page = atlas.Pages[sprite.Page].Pixels;
        var alpha = new byte[sprite.Width * sprite.Height];
        for (int y = 0; y < sprite.Height; y++)
            for (int x = 0; x < sprite.Width; x++)
                alpha[y * sprite.Width + x] = page[((sprite.Y + y) * SpriteAtlas.PageSize + sprite.X + x) * 4 + 3];
        return alpha;
    }

    // The shape a baked picture paints at that edge, as the atlas stores it.
    private static byte[] Shape(string picture, int size)
    {
        var canvas = new PixelCanvas(size, size);
        IconPaint.Draw(canvas, picture, 0, 0, size, Color.White);
        var alpha = new byte[size * size];
        // Pixel k owns bytes k * 4 to k * 4 + 3, so the alpha of pixel 5 is byte 23.
        for (int k = 0; k < alpha.Length; k++)
            alpha[k] = canvas.Pixels[k * 4 + 3];
        return alpha;
    }

    /// <summary>
    /// Four conditions, cheapest first: a name is given, its baked file exists, the file yields a
    /// mask, and the credits list it.
    /// </summary>
    private static void AssertIsASetPicture(string picture, string credits)
    {
        Assert.False(string.IsNullOrEmpty(picture));
        Assert.True(File.Exists(IconPictures.PathOf(picture)), picture + " has no baked file");
        Assert.NotNull(IconPictures.Mask(picture));
        // Line ends are unified first, so a checkout with CRLF passes too. The newline after the
        // name makes the match whole: an entry "- sword-large" does not satisfy "sword". The last
        // entry therefore needs a line end as well.
        Assert.Contains("- " + picture + "\n", credits.Replace("\r\n", "\n"));
    }

    [Fact]
    public void Every_ability_has_its_own_picture_from_the_icon_set_and_none_is_a_monogram()
    {
        var content = Shipped();
        var atlas = new SpriteAtlas();
        // Painting comes before the loop, which reads the glyph and icon of each item.
        AbilityIconPainter.PaintIcons(content, atlas);
        var credits = Credits();
        var shapes = new Dictionary<EAbilityType, byte[]>();
        foreach (var item in content.AbilityItems)
        {
            AssertIsASetPicture(item.picture, credits);
            // The strip's glyph is exactly the baked picture (no letters painted over or instead of it),
            // and it covers a real share of its square.
            var glyph = Alpha(atlas, item.glyph!);
            Assert.Equal(Shape(item.picture, AbilityIconPainter.GlyphSize), glyph);
            // A pixel counts as covered above half alpha. The count must lie between a tenth and
            // nine tenths of the square, ends included: a 64 by 64 glyph of 4096 pixels would need
            // 409 to 3686. This rejects a nearly empty picture and a nearly solid block.
            int covered = glyph.Count(a => a > 128);
            Assert.InRange(covered, glyph.Length / 10, glyph.Length * 9 / 10);
            Assert.Equal(AbilityIconPainter.GlyphId(item.typeOfAbility), item.glyph!.Id);
            Assert.False(item.icon!.IsMissing);
            shapes[item.typeOfAbility] = glyph;
        }
        // The dictionary is keyed by ability type, so its size equals the enum's only when each
        // type has at least one item in the shipped data.
        Assert.Equal(Enum.GetValues<EAbilityType>().Length, shapes.Count);
        var names = content.AbilityItems.Select(i => i.picture).ToList();
        // Different names alone are not enough, as two files could hold the same drawing; the loop
        // below therefore compares the shapes too.
        Assert.Equal(names.Count, names.Distinct().Count());
        // The key comparison takes each pair once and leaves out a glyph paired with itself.
        foreach (var a in shapes)
            foreach (var b in shapes)
                if (a.Key < b.Key)
                {
                    // Pixels at the same position differ when their alpha is more than 64 apart,
                    // which ignores small differences at soft edges. Over a twentieth of the
                    // square must differ: for 4096 pixels that is at least 205.
                    int differing = a.Value.Zip(b.Value).Count(p => Math.Abs(p.First - p.Second) > 64);
                    Assert.True(differing > a.Value.Length / 20, a.Key + " and " + b.Key + " look alike");
                }
    }

    [Fact]
    public void Every_characteristic_shows_a_picture_of_the_set()
    {
        var content = Shipped();
        var atlas = new SpriteAtlas();
        // Characteristic icons are read after this call, on the same content object that was
        // painted.
        AbilityIconPainter.PaintIcons(content, atlas);
        var credits = Credits();
        foreach (var item in content.AbilityItems)
            foreach (var ch in item.characteristics)
            {
                AssertIsASetPicture(ch.picture, credits);
                Assert.NotNull(ch.icon);
                Assert.False(ch.icon!.IsMissing);
            }
    }

    /// <summary>
    /// Three rows per stat, one for each window that shows it. The lobby finds the icon by the
    /// stat's name, the other two by its index, so the order of KnightStatArt.All must agree with
    /// the numbered icons: the second stat is expected at "StatIcon1" and "Row0/TalentIcon1".
    /// </summary>
    public static TheoryData<string, string, string> StatImages()
    {
        var data = new TheoryData<string, string, string>();
        for (int i = 0; i < KnightStatArt.All.Length; i++)
        {
            var stat = KnightStatArt.All[i];
            data.Add(WindowTemplates.WindowFolder + nameof(LobbyView), stat.Name + "/Icon", stat.SpriteId);
            data.Add(WindowTemplates.WindowFolder + nameof(StatsInfoView), "StatIcon" + i, stat.SpriteId);
            data.Add(WindowTemplates.WindowFolder + nameof(Tarnhold.Game.Battle.Client.Windows.BattleResultView), "Row0/TalentIcon" + i, stat.SpriteId);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(StatImages))]
    public void Every_stat_shows_its_picture_in_the_lobby_the_talents_and_the_result_table(string template, string part, string spriteId)
    {
        var host = new HeadlessHost();
        var library = WindowTable.CreateLibrary();
        var resources = new ResourcesManager(host.Context, library);
        var root = resources.Instantiate(library.Load(template)!, host.Context.Scenes.Active.CreateObject("window", isRect: true));
        // Null both when the path leads nowhere and when the object there has no Image, so the
        // next assert covers either case.
        var image = FindByPath(root, part)?.GetComponent<Image>();
        Assert.NotNull(image);
        // An image without a sprite gives a null id here and fails as a plain mismatch.
        Assert.Equal(spriteId, image!.Sprite?.Id);
    }

    /// <summary>
    /// The parts are paths below some object of the window, not necessarily its root. Gold and
    /// Brass share one picture, so this test does not tell them apart.
    /// </summary>
    [Theory]
    [InlineData(nameof(Tarnhold.Game.Battle.Client.Windows.BattleResultView), "Row0/RatingIcon", "trophy")]
    [InlineData(nameof(Tarnhold.Game.Battle.Client.Windows.BattleResultView), "Row0/Medals/Gold", "medal")]
    [InlineData(nameof(Tarnhold.Game.Battle.Client.Windows.BattleResultView), "Row0/Medals/Brass", "medal")]
    [InlineData(nameof(Tarnhold.Game.Windows.Progression.Challenges.ChallengeView), "Day0/Blocked/Check", "check-mark")]
    [InlineData(nameof(Tarnhold.Game.Windows.Progression.Challenges.ChallengeView), "Special0/Check/Tick", "check-mark")]
    [InlineData(nameof(Tarnhold.Game.Windows.Progression.Challenges.ChallengeView), "Special0/Locked/Shade/Lock", "padlock")]
    public void Marks_that_stood_as_plain_squares_show_their_picture(string template, string part, string picture)
    {
        var host = new HeadlessHost();
        var library = WindowTable.CreateLibrary();
        var resources = new ResourcesManager(host.Context, library);
        var root = resources.Instantiate(library.Load(WindowTemplates.WindowFolder + template)!, host.Context.Scenes.Active.CreateObject("window", isRect: true));
        var image = FindByPath(root, part)?.GetComponent<Image>();
        Assert.NotNull(image);
        // The window must use the sprite id derived from the picture name; the line after it
        // checks that the picture itself belongs to the set.
        Assert.Equal(IconSprites.IdOf(picture), image!.Sprite?.Id);
        AssertIsASetPicture(picture, Credits());
    }

    [Theory]
    [InlineData(EAbilityClass.Gray)]
    [InlineData(EAbilityClass.Gold)]
    public void A_chest_line_of_cards_shows_the_cards_picture_in_the_class_colour(EAbilityClass rarity)
    {
        var host = new HeadlessHost();
        var library = WindowTable.CreateLibrary();
        var resources = new ResourcesManager(host.Context, library);
        var root = resources.Instantiate(library.Load(WindowTemplates.WindowFolder + nameof(Tarnhold.Game.Windows.Progression.Chests.ChestInfoView))!, host.Context.Scenes.Active.CreateObject("window", isRect: true));
        // Inactive rows are included, so the row is found even if the template starts with it
        // hidden; SetCards must then leave the icon active.
        var row = root.GetComponentsInChildren<Tarnhold.Game.Windows.Progression.Chests.ChestContentRow>(includeInactive: true)[0];
        row.SetCards(rarity, "1-8");
        Assert.True(row.cardIcon!.GameObject.ActiveSelf);
        Assert.Equal(IconSprites.IdOf("card-random"), row.cardIcon.Sprite!.Id);
        // Sprite and colour are checked separately: the picture is the same for both classes and
        // only the image's tint follows the rarity.
        Assert.Equal(AbilityContent.ColorOfClass(rarity), row.cardIcon.Color);
        AssertIsASetPicture("card-random", Credits());
    }

    [Fact]
    public void Every_stat_has_its_own_picture_of_the_set()
    {
        var credits = Credits();
        var atlas = new SpriteAtlas();
        foreach (var stat in KnightStatArt.All)
        {
            AssertIsASetPicture(stat.Picture, credits);
            // Painting into an empty atlas must return a real sprite, not the missing one.
            Assert.False(KnightStatArt.Paint(atlas, stat).IsMissing);
        }
        Assert.Equal(KnightStatArt.All.Length, KnightStatArt.All.Select(s => s.Picture).Distinct().Count());
    }

    /// <summary>
    /// Left and top place the picture within the sprite, and size is the edge it is drawn at. A
    /// negative left crops it: the obelisk at -8 starts with its ninth column at the sprite's left
    /// edge.
    /// </summary>
    [Theory]
    [InlineData(BattleArt.TowerBody, "stone-tower", 4, 4, 56)]
    [InlineData(BattleArt.ObeliskBody, "obelisk", -8, 2, 64)]
    public void Map_items_are_drawn_as_their_picture_in_white_for_the_owner_colour(string spriteId, string picture, int left, int top, int size)
    {
        var atlas = new SpriteAtlas();
        BattleArt.Paint(atlas);
        var sprite = atlas.Get(spriteId);
        var page = atlas.Pages[sprite.Page].Pixels;
        var shape = Shape(picture, size);
        int opaque = 0;
        for (int y = 0; y < sprite.Height; y++)
            for (int x = 0; x < sprite.Width; x++)
            {
                // Sprite coordinates are turned into picture coordinates, and outside the picture
                // the sprite must be transparent. For the tower with left 4, column 0 gives px -4
                // and expects alpha 0, while column 4 gives px 0 and expects the picture's first
                // column.
                int px = x - left, py = y - top;
                byte expected = px >= 0 && py >= 0 && px < size && py < size ? shape[py * size + px] : (byte)0;
                int o = ((sprite.Y + y) * SpriteAtlas.PageSize + sprite.X + x) * 4;
                Assert.Equal(expected, page[o + 3]);
                // Only fully opaque pixels are held to exact white; soft edge pixels are compared
                // by alpha alone.
                if (expected == 255)
                {
                    // Opaque white, so the owner's colour shows as it is.
                    Assert.Equal((255, 255, 255), (page[o], page[o + 1], page[o + 2]));
                    opaque++;
                }
            }
        // Guards against an empty pass: if picture and sprite were both blank, the alphas above
        // would agree. More than a twentieth of the sprite must be opaque.
        Assert.True(opaque > sprite.Width * sprite.Height / 20, opaque + " opaque pixels");
    }

    [Fact]
    public void A_picture_without_its_file_paints_the_missing_magenta()
    {
        // A null mask is how an absent file shows itself; drawing must still work and leave a
        // visible mark instead of throwing.
        Assert.Null(IconPictures.Mask("no-such-picture"));
        var canvas = new PixelCanvas(8, 8);
        IconPaint.Draw(canvas, "no-such-picture", 0, 0, 8, Color.White);
        // One pixel near the middle of the 8 by 8 canvas stands for the fill. Red and blue are
        // compared with magenta, and green must be zero.
        Assert.Equal(Color.Magenta.R8, canvas.Get(4, 4).R8);
        Assert.Equal(Color.Magenta.B8, canvas.Get(4, 4).B8);
        Assert.Equal(0, canvas.Get(4, 4).G8);
    }

    // The first object, at any depth, under which the path names a descendant.
    private static GameObject? FindByPath(GameObject root, string path)
    {
        // The path is tried from this object first and then from each child in turn, depth first,
        // so a match under an ancestor wins over a deeper one on its branch. The starting object's
        // own name is not part of the path.
        if (root.Find(path) is { } direct)
            return direct;
        foreach (var child in root.Children)
            if (FindByPath(child, path) is { } found)
                return found;
        return null;
    }
}
