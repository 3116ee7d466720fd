/*
 * Lays out two windows and their repeated pieces from fixed positions and sizes. Each public
 * template method hands ViewTemplate a name, a lambda that fills the root object, and a list of
 * part paths with their component types, so nothing is built until ViewTemplate runs the lambda.
 * The private helpers add the storm, orbits, cards and captions, and share painted sprites through
 * the atlas by id. Object names matter as much as positions: the part lists refer to them, so a
 * renamed child or a changed count has to be matched there.
 */
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>The templates of the matchmaking popup and the result table, built in code on the reference canvas.</summary>
public static class MatchTemplates
{
    /// <summary>
    /// Fills two rows of five. The part list names Card9, the last one, so a smaller count would
    /// leave that path without an object.
    /// </summary>
    public const int OpponentCards = 10;
    /// <summary>
    /// Six rows at a step of 120 fill the 720 high container, from y 300 down to -300. A seventh at
    /// -420 would run into the buttons below the table.
    /// </summary>
    public const int ResultRows = 6;

    /// <summary>
    /// The frame holds the title, while the other pieces hang directly under the root, which is
    /// where the paths in the part list start. Several pieces begin hidden or transparent, and the
    /// view reveals them as the search goes on.
    /// </summary>
    public static ViewTemplate TimerBeforeBattle() => new(nameof(TimerBeforeBattleView), root =>
    {
        root.AddComponent(new TimerBeforeBattleView());
        root.AddComponent<FadeGroup>();
        TemplateKit.Stretch(root);
        var frame = TemplateKit.PopupFrame(root, new Vector2(2000, 1000));
        TemplateKit.Localize(TemplateKit.Title(frame, WindowTemplates.TitlePart, ""), "SearchingForOpponents");
        Storm(root);
        // One ring sprite serves the three halos; each image adds only its own tint and size.
        var ring = Ring(root.Context.Atlas);
        var ringCentre = new Vector2(0, 215);
        // The ring's two places: the small one while the search runs, the big one once it cannot be stopped.
        UiFactory.CreateRect(root, "ZoomSmall", ringCentre, new Vector2(240, 240)).GameObject.SetActive(false);
        // Both markers are inactive rectangles that are never drawn; they only hold a place and a
        // size. The zoom object below starts with exactly the small marker's centre and size.
        UiFactory.CreateRect(root, "ZoomBig", ringCentre, new Vector2(300, 300)).GameObject.SetActive(false);
        var zoom = UiFactory.CreateRect(root, TimerBeforeBattleView.ZoomPart, ringCentre, new Vector2(240, 240)).GameObject;
        Orbits(zoom, root.Context.Atlas);
        var halos = UiFactory.CreateRect(zoom, "Halos", Vector2.Zero, new Vector2(240, 240)).GameObject;
        for (int i = 0; i < 3; i++)
        {
            // The three halos start stacked in the same place at zero alpha, so nothing shows
            // until their colour or alpha is changed.
            var halo = UiFactory.CreateImage(halos, "Halo" + i.ToString(CultureInfo.InvariantCulture), Vector2.Zero, new Vector2(240, 240), TemplateKit.Accent.WithAlpha(0f), ring);
            halo.RaycastTarget = false;
        }
        // Outside the zoom, so the number grows by its font size and stays sharp; centred on the ring.
        var timer = UiFactory.CreateLabel(root, TimerBeforeBattleView.TimerPart, "", 130, ringCentre, new Vector2(600, 240));
        // The label shares the ring's centre, so middle alignment keeps the number centred in the
        // ring whatever its digits or font size.
        timer.Alignment = ETextAnchor.MiddleCenter;
        timer.Color = TemplateKit.Accent;
        timer.Bold = true;
        var laurel = TemplateKit.Localize(UiFactory.CreateLabel(root, TimerBeforeBattleView.LaurelPart, "", 44, new Vector2(0, 360), new Vector2(600, 60)), "MatchTournament");
        laurel.Color = TemplateKit.Ink;
        // Hidden at first, since the laurel caption concerns tournament matches only.
        laurel.GameObject.SetActive(false);
        var starting = TemplateKit.Localize(UiFactory.CreateLabel(root, TimerBeforeBattleView.StartingMessagePart, "", 48, new Vector2(0, 120), new Vector2(900, 70)), "BattleStarting");
        starting.Color = TemplateKit.Ink;
        var cards = UiFactory.CreateRect(root, TimerBeforeBattleView.CardsPart, new Vector2(0, -140), new Vector2(1900, 460)).GameObject;
        for (int i = 0; i < OpponentCards; i++)
        {
            // The remainder picks the column and the integer division the row: card 7 is in column
            // 2 of row 1, at (0, -115). With 360 by 210 cards, the steps of 380 and 230 leave 20
            // units between neighbours both ways.
            var position = new Vector2(-760 + (i % 5) * 380, 115 - (i / 5) * 230);
            OpponentCard(cards, "Card" + i.ToString(CultureInfo.InvariantCulture), position);
        }
        TemplateKit.Localize(TemplateKit.Button(root, TimerBeforeBattleView.StopButtonPart, "", new Vector2(0, -430), new Vector2(420, 120), TemplateKit.Greyed), "MatchStop");
    }, new[]
    {
        new TemplatePart(TimerBeforeBattleView.TimerPart, typeof(Label)),
        new TemplatePart(TimerBeforeBattleView.StopButtonPart, typeof(CustomButton)),
        new TemplatePart(TimerBeforeBattleView.CardsPart + "/Card0", typeof(OpponentBeforBattleView)),
        new TemplatePart(TimerBeforeBattleView.CardsPart + "/Card9", typeof(OpponentBeforBattleView)),
        new TemplatePart(TimerBeforeBattleView.OrbitsPart + "/TournamentOuter", typeof(FadeGroup)),
        new TemplatePart(TimerBeforeBattleView.StormPart, typeof(MatchParticles)),
        new TemplatePart(TimerBeforeBattleView.HalosPart + "/Halo2", typeof(Image)),
    });

    /// <summary>
    /// A multiple of 4, so the four grain sizes made in Storm come out equally often, 14 of each.
    /// </summary>
    public const int StormGrains = 56;

    private static void Storm(GameObject root)
    {
        // The centre repeats ringCentre from TimerBeforeBattle and has to move with it, as the
        // grains circle this object. The 10 by 10 size does not bound them; their radius runs from
        // 60 to 1000.
        var storm = UiFactory.CreateRect(root, TimerBeforeBattleView.StormPart, new Vector2(0, 215), new Vector2(10, 10)).GameObject;
        for (int i = 0; i < StormGrains; i++)
        {
            // Sizes cycle through 6, 9, 12 and 15. The colour starts at zero alpha because
            // MatchParticles.Place sets the alpha from the radius, so no grain shows at the centre
            // before it has been placed.
            float size = 6 + (i % 4) * 3;
            UiFactory.CreateImage(storm, "Grain" + i.ToString(CultureInfo.InvariantCulture), Vector2.Zero, new Vector2(size, size), Color.FromBytes(226, 196, 140, 0)).RaycastTarget = false;
        }
        // Added after the grains, because the component's Awake collects the child images once; a
        // grain created later would never move.
        storm.AddComponent<MatchParticles>();
    }

    // Two pairs of rings around the number, each with a bead so its turn shows: the normal pair
    // in the accent colour, the tournament pair in gold, shown in place of the first.
    private static void Orbits(GameObject zoom, SpriteAtlas atlas)
    {
        // Parented to the zoom object, so the rings grow and shrink with it. The two pairs have
        // the same sizes and sprites and differ in tint and starting alpha, which lets one stand
        // in for the other without a jump.
        var orbits = UiFactory.CreateRect(zoom, "Orbits", Vector2.Zero, new Vector2(240, 240)).GameObject;
        Orbit(orbits, "Inner", OrbitSprite(atlas, "matchmaking-orbit-inner", 0.8f), 290, TemplateKit.Accent.WithAlpha(0.7f), 1f);
        Orbit(orbits, "Outer", OrbitSprite(atlas, "matchmaking-orbit-outer", 2.6f), 345, TemplateKit.Ink.WithAlpha(0.35f), 1f);
        Orbit(orbits, "TournamentInner", OrbitSprite(atlas, "matchmaking-orbit-inner", 0.8f), 290, Color.FromBytes(255, 214, 90, 220), 0f);
        Orbit(orbits, "TournamentOuter", OrbitSprite(atlas, "matchmaking-orbit-outer", 2.6f), 345, Color.FromBytes(255, 236, 170, 160), 0f);
    }

    /// <summary>
    /// Two alphas multiply here: the tint's own, which sets how strong a ring looks, and the
    /// group's, which shows or hides it. Switching pairs through the FadeGroup therefore leaves the
    /// tint untouched.
    /// </summary>
    private static void Orbit(GameObject parent, string name, Sprite sprite, float size, Color color, float alpha)
    {
        var image = UiFactory.CreateImage(parent, name, Vector2.Zero, new Vector2(size, size), color, sprite);
        image.RaycastTarget = false;
        image.GameObject.AddComponent<FadeGroup>().Alpha = alpha;
    }

    /// <summary>
    /// The id alone decides whether a sprite is reused, so beadAngle counts only the first time an
    /// id is painted. Another angle needs another id, or the earlier picture comes back.
    /// </summary>
    private static Sprite OrbitSprite(SpriteAtlas atlas, string id, float beadAngle)
    {
        if (atlas.Has(id))
            return atlas.Get(id);
        return atlas.Paint(id, 256, 256, c =>
        {
            // Drawn in white so that the image colour decides the final tint, which lets the
            // accent and gold rings share one sprite.
            c.StrokeCircle(128, 128, 120, 3, Color.White);
            // The bead's centre lies on the ring. For 0.8 radians that is about (212, 214), well
            // inside the 256 square; at angle 0 the bead would reach x 257 and be cut at the edge.
            c.FillCircle(128 + 120 * MathF.Cos(beadAngle), 128 + 120 * MathF.Sin(beadAngle), 9, Color.White);
        });
    }

    // A thin white ring for the halos, painted once into the atlas.
    private static Sprite Ring(SpriteAtlas atlas)
    {
        const string id = "matchmaking-halo";
        if (atlas.Has(id))
            return atlas.Get(id);
        return atlas.Paint(id, 256, 256, c => c.StrokeCircle(128, 128, 120, 6, Color.White));
    }

    /// <summary>
    /// Builds the card from the outside in: a 360 by 210 frame, then a 350 by 200 inner face, which
    /// leaves a 5 unit rim. The view component is added last, once the named children it works with
    /// exist.
    /// </summary>
    private static void OpponentCard(GameObject parent, string name, Vector2 position)
    {
        var border = UiFactory.CreateImage(parent, name, position, new Vector2(360, 210), TemplateKit.Frame);
        var card = border.GameObject;
        UiFactory.CreateImage(card, OpponentBeforBattleView.BorderPart, new Vector2(0, 0), new Vector2(350, 200), Color.White.WithAlpha(0.25f)).RaycastTarget = false;
        var fake = UiFactory.CreateLabel(card, OpponentBeforBattleView.FakePart, "?", 90, Vector2.Zero, new Vector2(340, 190));
        fake.Color = TemplateKit.Greyed;
        // Takes the same area as the question mark, so the card's view has to show one and hide
        // the other.
        var view = UiFactory.CreateRect(card, OpponentBeforBattleView.ViewPart, Vector2.Zero, new Vector2(350, 200)).GameObject;
        var icon = UiFactory.CreateRect(view, "Icon", new Vector2(-110, 0), new Vector2(110, 110)).GameObject.AddComponent<RawImage>();
        icon.RaycastTarget = false;
        var userName = UiFactory.CreateLabel(view, "UserName", "...", 38, new Vector2(60, 35), new Vector2(230, 60));
        userName.Color = TemplateKit.Ink;
        var rating = UiFactory.CreateLabel(view, "Rating", "...", 34, new Vector2(60, -35), new Vector2(230, 50));
        rating.Color = TemplateKit.Accent;
        // A thin strip along the bottom edge: it spans y -103 to -93, just inside the frame's edge
        // at -105.
        UiFactory.CreateImage(card, OpponentBeforBattleView.IsSelfPart, new Vector2(0, -98), new Vector2(340, 10), Color.White).RaycastTarget = false;
        card.AddComponent(new OpponentBeforBattleView());
    }

    /// <summary>
    /// The rows and the captions are separate children of the root, both centred at x 0, so equal x
    /// values in ResultRow and ResultCaptions line up on screen.
    /// </summary>
    public static ViewTemplate BattleResult() => new(nameof(BattleResultView), root =>
    {
        root.AddComponent(new BattleResultView());
        TemplateKit.Stretch(root);
        var body = TemplateKit.Panel(root, WindowTemplates.BackgroundPart, TemplateKit.Shade).GameObject;
        TemplateKit.Localize(TemplateKit.Title(body, WindowTemplates.TitlePart, ""), "BattleResultTitle");
        var rows = UiFactory.CreateRect(root, BattleResultView.RowsPart, new Vector2(0, 20), new Vector2(2000, 720)).GameObject;
        ResultCaptions(root, new Vector2(0, 400));
        for (int i = 0; i < ResultRows; i++)
            ResultRow(rows, "Row" + i.ToString(CultureInfo.InvariantCulture), new Vector2(0, 300 - i * 120));
        // The player's gold with its coin.
        UiFactory.CreateImage(root, BattleResultView.GoldPart + "Coin", new Vector2(-960, -420), new Vector2(72, 72), Color.White,
            ProgressionArt.Coin(root.Context.Atlas)).RaycastTarget = false;
        // The number starts beside the coin and grows to the right.
        var gold = UiFactory.CreateLabel(root, BattleResultView.GoldPart, "00", 56, new Vector2(-740, -420), new Vector2(340, 90));
        // With left alignment the text starts at the label's left edge, -740 - 170 = -910, which
        // is 14 units right of the coin's edge at -924.
        gold.Color = TemplateKit.Accent;
        gold.Alignment = ETextAnchor.MiddleLeft;
        TemplateKit.Localize(TemplateKit.Button(root, BattleResultView.LobbyButtonPart, "", new Vector2(-200, -420), new Vector2(420, 130)), "ResultLobby");
        TemplateKit.Localize(TemplateKit.Button(root, BattleResultView.StartBattleButtonPart, "", new Vector2(300, -420), new Vector2(420, 130)), "ResultPlayAgain");
        // Has the same position and size as the play-again button, so the two must not be shown
        // together; this one starts inactive.
        var reward = TemplateKit.Localize(TemplateKit.Button(root, BattleResultView.SerialRewardButtonPart, "", new Vector2(300, -420), new Vector2(420, 130)), "ResultReward");
        // The series chest sits on the button's left end, its caption moved right to make room.
        reward.GameObject.Find("Text")!.RectTransform!.OffsetMin = new Vector2(120, 0);
        var chest = UiFactory.CreateImage(reward.GameObject, "Chest", new Vector2(-140, 0), new Vector2(120, 100), Color.White);
        chest.RaycastTarget = false;
        chest.GameObject.AddComponent<ChestViewComponent>();
        reward.GameObject.SetActive(false);
    }, new[]
    {
        new TemplatePart(BattleResultView.LobbyButtonPart, typeof(CustomButton)),
        new TemplatePart(BattleResultView.StartBattleButtonPart, typeof(CustomButton)),
        new TemplatePart(BattleResultView.GoldPart, typeof(Label)),
        new TemplatePart(BattleResultView.RowsPart + "/Row0", typeof(BattleResultRowView)),
        new TemplatePart(BattleResultView.ChestPart, typeof(ChestViewComponent)),
        new TemplatePart(CaptionsPart + "/Rating", typeof(Label)),
    });

    /// <summary>
    /// Shared by the object's name in ResultCaptions and the path in the part list, so the two
    /// cannot drift apart.
    /// </summary>
    public const string CaptionsPart = "Captions";

    // The column captions over the table, at the rows' column positions; the tournament's table has them too.
    internal static void ResultCaptions(GameObject root, Vector2 position)
    {
        // The x values follow ResultRow: "Place" sits at -880 like the counter, and "Player" ends
        // at -270 like the name label. Moving a column in one method means moving it in the other.
        var captions = UiFactory.CreateRect(root, CaptionsPart, position, new Vector2(2000, 60)).GameObject;
        Caption(captions, "Place", new Vector2(-880, 0), 160, "ResultColumnPlace");
        Caption(captions, "Player", new Vector2(-520, 0), 500, "ResultColumnPlayer");
        Caption(captions, "Talents", new Vector2(-20, 0), 340, "ResultColumnTalents");
        Caption(captions, "Abilities", new Vector2(360, 0), 260, "ResultColumnAbilities");
        Caption(captions, "Rating", new Vector2(720, 0), 260, "ResultColumnRating");
    }

    private static void Caption(GameObject parent, string name, Vector2 position, float width, string key)
    {
        var label = TemplateKit.Localize(UiFactory.CreateLabel(parent, name, "", 32, position, new Vector2(width, 50)), key);
        label.Color = TemplateKit.Greyed;
        // Translations differ in length; a caption too long for its column is shortened instead of
        // running into the next one.
        label.Ellipsis = true;
    }

    /// <summary>
    /// Creates an empty row whose texts and pictures are filled in later. It ends inactive, so a
    /// table with fewer players than rows shows no blank lines.
    /// </summary>
    internal static void ResultRow(GameObject parent, string name, Vector2 position)
    {
        var row = UiFactory.CreateImage(parent, name, position, new Vector2(1900, 105), new Color(1, 1, 1, 0.18f)).GameObject;
        Text(row, "Counter", new Vector2(-880, 0), 120, TemplateKit.Accent);
        var border = UiFactory.CreateImage(row, "Border", new Vector2(-760, 0), new Vector2(92, 92), Color.White);
        UiFactory.CreateRect(border.GameObject, "Icon", Vector2.Zero, new Vector2(80, 80)).GameObject.AddComponent<RawImage>().RaycastTarget = false;
        Text(row, "PlayerName", new Vector2(-480, 0), 420, TemplateKit.Ink, ETextAnchor.MiddleLeft);
        // Each talent's level beside the picture of its stat, in the lobby's order.
        for (int t = 0; t < 3; t++)
        {
            // Reads the first three entries of KnightStatArt.All, so that list needs at least
            // three and its order decides the columns.
            var stat = KnightStatArt.All[t];
            // Painted before the lookup, so that the atlas holds the picture when Get asks for its
            // id.
            KnightStatArt.Paint(row.Context.Atlas, stat);
            var sprite = row.Context.Atlas.Get(stat.SpriteId);
            // The icon's right edge and the number's left edge meet at -144 for the first talent,
            // and the step of 110 leaves 10 units before the next icon.
            UiFactory.CreateImage(row, "TalentIcon" + t.ToString(CultureInfo.InvariantCulture), new Vector2(-162 + t * 110, 0), new Vector2(36, 36), Color.White, sprite).RaycastTarget = false;
            Text(row, "Talent" + t.ToString(CultureInfo.InvariantCulture), new Vector2(-112 + t * 110, 0), 64, TemplateKit.Ink);
        }
        // The slot count comes from the row view, so the template makes as many slots as the view
        // declares.
        for (int a = 0; a < BattleResultRowView.AbilitySlots; a++)
        {
            var slot = UiFactory.CreateImage(row, "Ability" + a.ToString(CultureInfo.InvariantCulture), new Vector2(300 + a * 120, 0), new Vector2(96, 96), TemplateKit.Frame).GameObject;
            // Clear at first, so the slot shows only its frame until the border gets a colour.
            UiFactory.CreateImage(slot, "Border", Vector2.Zero, new Vector2(96, 96), Color.Clear).RaycastTarget = false;
            UiFactory.CreateImage(slot, "Icon", Vector2.Zero, new Vector2(80, 80), Color.White).RaycastTarget = false;
            Text(slot, "Level", new Vector2(26, -26), 40, TemplateKit.Ink);
        }
        UiFactory.CreateImage(row, "RatingIcon", new Vector2(640, 0), new Vector2(40, 40), TemplateKit.Accent, IconSprites.Picture(row.Context.Atlas, "trophy")).RaycastTarget = false;
        Text(row, "Rating", new Vector2(760, 0), 180, TemplateKit.Ink);
        var selector = UiFactory.CreateImage(row, "Selector", new Vector2(0, -50), new Vector2(1900, 6), TemplateKit.Accent);
        selector.RaycastTarget = false;
        // Sits on the same spot as the rating icon, and the 56 wide medals cover its 40. They
        // start hidden, so an ordinary battle shows the trophy.
        var medals = UiFactory.CreateRect(row, "Medals", new Vector2(640, 0), new Vector2(60, 60)).GameObject;
        var medal = IconSprites.Picture(row.Context.Atlas, "medal");
        // The kind becomes the object's name, so a medal is found by that word; renaming an entry
        // in MedalTints changes the path too.
        foreach (var (kind, tint) in MedalTints)
            UiFactory.CreateImage(medals, kind, Vector2.Zero, new Vector2(56, 56), tint, medal).GameObject.SetActive(false);
        row.AddComponent(new BattleResultRowView());
        row.SetActive(false);
    }

    // A tournament's medals, each the medal picture in its metal.
    private static readonly (string Kind, Color Tint)[] MedalTints =
    {
        ("Gold", Color.FromHex("#f2c230")), ("Silver", Color.FromHex("#c9ced6")), ("Bronze", Color.FromHex("#c7803f")),
        ("Iron", Color.FromHex("#8b9096")), ("Brass", Color.FromHex("#b59a45")),
    };

    /// <summary>
    /// Starts with empty text at font size 40 in a box 60 high; callers choose the width, colour
    /// and anchor, and the fitted label is returned for further changes.
    /// </summary>
    internal static Label Text(GameObject parent, string name, Vector2 position, float width, Color color, ETextAnchor anchor = ETextAnchor.MiddleCenter)
    {
        var label = UiFactory.CreateLabel(parent, name, "", 40, position, new Vector2(width, 60), anchor);
        label.Color = color;
        return TemplateKit.Fit(label);
    }
}
