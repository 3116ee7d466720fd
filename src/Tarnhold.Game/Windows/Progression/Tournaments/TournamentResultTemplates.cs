/*
 * Builds the object trees of the tournament's popups and result windows in code. Each public
 * method returns a template made of the view's name, a function that builds the objects under a
 * root, and a list of paths with the component expected at each. The private helpers lay out what
 * several windows share: the popup frame, the full window, the captioned value and the progress
 * bar. The views find their parts by these same object names, so a name changed here must change
 * in the view and in the parts list as well.
 */
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The tournament's popups, its battle's end and table, its end and its chest reveal.</summary>
public static class TournamentResultTemplates
{
    /// <summary>
    /// Each entry names a row object, and its index is cast to EMedalType to choose the picture, so
    /// the order must follow that enum.
    /// </summary>
    private static readonly string[] MedalRows = ["Gold", "Silver", "Bronze", "Iron"];

    /// <summary>
    /// Prepares a popup on the root and returns its frame. Content is added to the frame, which is
    /// why the views' paths begin with Frame, while the veil stays beside it under the root.
    /// </summary>
    private static GameObject Popup(GameObject root, Vector2 size, string titleKey)
    {
        TemplateKit.Stretch(root);
        var frame = TemplateKit.PopupFrame(root, size);
        // PopupFrame has to have made the Veil object with an image by now; without it this lookup
        // fails.
        var veil = root.Find("Veil")!.GetComponent<Image>()!;
        // Makes the veil tappable. What a tap does is up to the view: TournamentChestInfoPopupView
        // closes on it, while TournamentInfoPopupView does not look the veil up.
        root.Find("Veil")!.AddComponent(new CustomButton { TargetGraphic = veil });
        TemplateKit.Localize(TemplateKit.Title(frame, WindowTemplates.TitlePart, "", 56), titleKey);
        return frame;
    }

    public static ViewTemplate RewardPopup() => new(nameof(TournamentRewardPopupView), root =>
    {
        var atlas = root.Context.Atlas;
        var frame = Popup(root, new Vector2(1500, 900), "TournamentRewards");
        for (int i = 0; i < MedalRows.Length; i++)
        {
            // Rows are 150 apart and 130 high, which leaves gaps of 20: their centres lie at 220,
            // 70, -80 and -230.
            var image = UiFactory.CreateImage(frame, MedalRows[i], new Vector2(0, 220 - i * 150), new Vector2(1300, 130), Color.FromBytes(58, 64, 84));
            // The whole row is one button. The pictures on it have RaycastTarget off so that they
            // do not take the tap from it.
            image.GameObject.AddComponent(new CustomButton { TargetGraphic = image });
            var row = image.GameObject;
            UiFactory.CreateImage(row, "Medal", new Vector2(-560, 0), new Vector2(80, 100), Color.White, ProgressionArt.Medal(atlas, (EMedalType)i)).RaycastTarget = false;
            TournamentTemplates.Caption(row, "PlaceCaption", "RatingPlace", new Vector2(-380, 0), 200, 34, TemplateKit.Greyed);
            TournamentTemplates.Value(row, "Position", new Vector2(-200, 0), 200, 52);
            // Ticket and fragment are placed on the same spot and both start active, so whichever
            // does not apply has to be hidden.
            UiFactory.CreateImage(row, "Ticket", new Vector2(120, 0), new Vector2(96, 64), Color.White, ProgressionArt.Ticket(atlas)).RaycastTarget = false;
            UiFactory.CreateImage(row, "Fragment", new Vector2(120, 0), new Vector2(64, 64), TournamentTemplates.Royal).RaycastTarget = false;
            // The count's text draws its "x" at size 72; the number after it stands a little larger.
            TournamentTemplates.Value(row, "Count", new Vector2(300, 0), 220, 84, TemplateKit.Ink);
            // The description reaches from 35 to 185 above the row's centre, and so lies partly
            // over the row above it.
            var description = UiFactory.CreateImage(row, "Description", new Vector2(280, 110), new Vector2(700, 150), TemplateKit.Frame).GameObject;
            description.GetComponent<Image>()!.RaycastTarget = false;
            // It starts invisible, and lets taps through so that it does not block the rows
            // beneath it.
            description.AddComponent(new FadeGroup { Alpha = 0, BlocksRaycasts = false });
            TournamentTemplates.Value(description, "Title", new Vector2(0, 40), 660, 36);
            TournamentTemplates.Value(description, "Text", new Vector2(0, -25), 660, 28, TemplateKit.Ink);
        }
        TemplateKit.Localize(TemplateKit.Button(frame, "BackButton", "", new Vector2(0, -370), new Vector2(360, 110), TemplateKit.Greyed), "ProgressionBack");
        // The view is added last, when the objects it works with already exist.
        root.AddComponent(new TournamentRewardPopupView());
    }, new[]
    {
        new TemplatePart("Frame/BackButton", typeof(CustomButton)),
        new TemplatePart("Veil", typeof(CustomButton)),
        new TemplatePart("Frame/Iron/Description", typeof(FadeGroup)),
    });

    public static ViewTemplate ChestInfoPopup() => new(nameof(TournamentChestInfoPopupView), root =>
    {
        var frame = Popup(root, new Vector2(1600, 900), "TournamentChestTitle");
        // The shadow stands 4 to the right of the name and 4 below it, and is created first so
        // that the name is drawn over it.
        ChestTemplates.Caption(frame, "ChestNameBack", new Vector2(-446, 256), 700, 64, Color.Black.WithAlpha(0.6f));
        ChestTemplates.Caption(frame, "ChestName", new Vector2(-450, 260), 700, 64, ChestTemplates.Gilt);
        ChestTemplates.Chest(frame, new Vector2(-450, -40), 400);
        // TournamentChestInfoPopupView looks for these as Frame/Rows/Row0 and on; the parts list
        // names Row3.
        ChestTemplates.ContentRows(frame, new Vector2(350, 0));
        TemplateKit.Localize(TemplateKit.Button(frame, "CloseButton", "", new Vector2(0, -380), new Vector2(360, 110), TemplateKit.Greyed), "ChestClose");
        root.AddComponent(new TournamentChestInfoPopupView());
    }, new[]
    {
        new TemplatePart("Frame/CloseButton", typeof(CustomButton)),
        new TemplatePart("Frame/Rows/Row3", typeof(ChestContentRow)),
    });

    public static ViewTemplate InfoPopup() => new(nameof(TournamentInfoPopupView), root =>
    {
        var frame = Popup(root, new Vector2(1300, 760), "TournamentInfoTitle");
        // The announcement is a longer text, so it may break into several lines within its width
        // of 1100.
        TournamentTemplates.Caption(frame, "Text", "TournamentInfoText", new Vector2(0, 150), 1100, 40, TemplateKit.Ink).Wrap = true;
        TournamentTemplates.Caption(frame, "Before", "TournamentStartsIn", new Vector2(0, 30), 800, 36, TemplateKit.Greyed);
        // Lies exactly where Before does and starts hidden, so the captions do not overlap until
        // UpdateTimer chooses between them.
        TournamentTemplates.Caption(frame, "Left", "TournamentEndsIn", new Vector2(0, 30), 800, 36, TemplateKit.Greyed).GameObject.SetActive(false);
        TournamentTemplates.Value(frame, "Timer", new Vector2(0, -40), 800, 64);
        TournamentTemplates.Button(frame, "TournamentButton", "TournamentGo", new Vector2(230, -250), new Vector2(560, 120));
        TournamentTemplates.Button(frame, "CloseButton", "ChestClose", new Vector2(-300, -250), new Vector2(360, 120), TemplateKit.Greyed);
        root.AddComponent(new TournamentInfoPopupView());
    }, new[]
    {
        new TemplatePart("Frame/CloseButton", typeof(CustomButton)),
        new TemplatePart("Frame/TournamentButton", typeof(CustomButton)),
        new TemplatePart("Frame/Timer", typeof(Label)),
    });

    /// <summary>
    /// Prepares a full window: the background panel carries the title and is returned. The windows
    /// below add their content to the root instead, so their views' paths start there.
    /// </summary>
    private static GameObject Window(GameObject root, string titleKey)
    {
        TemplateKit.Stretch(root);
        var body = TemplateKit.Panel(root, WindowTemplates.BackgroundPart, TemplateKit.Shade).GameObject;
        TemplateKit.Localize(TemplateKit.Title(body, WindowTemplates.TitlePart, ""), titleKey);
        return body;
    }

    /// <summary>
    /// Builds a panel with a small caption above a large value. The name becomes the first part of
    /// the path, so the block Place has its number at Place/Value.
    /// </summary>
    private static void Block(GameObject root, string name, string key, Vector2 position)
    {
        var block = UiFactory.CreateImage(root, name, position, new Vector2(420, 200), TemplateKit.Frame).GameObject;
        block.GetComponent<Image>()!.RaycastTarget = false;
        TournamentTemplates.Caption(block, "Caption", key, new Vector2(0, 50), 400, 36, TemplateKit.Greyed);
        TournamentTemplates.Value(block, "Value", new Vector2(0, -30), 400, 80);
    }

    public static ViewTemplate BattleEnd() => new(nameof(TournamentBattleEndView), root =>
    {
        var atlas = root.Context.Atlas;
        Window(root, "TournamentBattleEndTitle");
        // The rays share their centre with the avatar and are created before it, so they shine out
        // from behind it.
        var rays = UiFactory.CreateImage(root, "Rays", new Vector2(0, 150), new Vector2(600, 600), Color.White, ProgressionArt.Light(atlas));
        rays.RaycastTarget = false;
        // No sprite is given here: the picture is the player's and has to be set later.
        UiFactory.CreateImage(root, "Avatar", new Vector2(0, 150), new Vector2(240, 240), Color.White).RaycastTarget = false;
        // The three blocks are 420 wide and 500 apart, which leaves 80 between them.
        Block(root, "Place", "ChestPlace", new Vector2(-500, -160));
        Block(root, "Rating", "TournamentRating", new Vector2(0, -160));
        Block(root, "Battle", "TournamentBattle", new Vector2(500, -160));
        TournamentTemplates.Button(root, "ContinueButton", "ChestContinue", new Vector2(0, -420), new Vector2(460, 130));
        root.AddComponent(new TournamentBattleEndView());
    }, new[]
    {
        new TemplatePart("ContinueButton", typeof(CustomButton)),
        new TemplatePart("Place/Value", typeof(Label)),
    });

    public static ViewTemplate BattleResult() => new(nameof(TournamentBattleResultView), root =>
    {
        Window(root, "TournamentBattleResultTitle");
        // Rows and captions where the ordinary result table has them.
        var rows = UiFactory.CreateRect(root, "Rows", new Vector2(0, 20), new Vector2(2000, 720)).GameObject;
        MatchTemplates.ResultCaptions(root, new Vector2(0, 400));
        // The number of rows comes from MatchTemplates, so this table grows and shrinks with the
        // ordinary one.
        for (int i = 0; i < MatchTemplates.ResultRows; i++)
            MatchTemplates.ResultRow(rows, "Row" + i.ToString(CultureInfo.InvariantCulture), new Vector2(0, 300 - i * 120));
        TournamentTemplates.Button(root, "LobbyButton", "TournamentBackToTournament", new Vector2(0, -420), new Vector2(520, 130));
        root.AddComponent(new TournamentBattleResultView());
    }, new[]
    {
        new TemplatePart("LobbyButton", typeof(CustomButton)),
        new TemplatePart("Rows/Row0", typeof(BattleResultRowView)),
        new TemplatePart(MatchTemplates.CaptionsPart + "/Rating", typeof(Label)),
    });

    /// <summary>
    /// Builds a bar whose fill is found at Bar/Fill below the given parent. Its length is driven by
    /// FillAmount, from 0 for empty to 1 for full.
    /// </summary>
    private static void Bar(GameObject parent, Vector2 position)
    {
        var bar = UiFactory.CreateImage(parent, "Bar", position, new Vector2(700, 40), Color.FromBytes(30, 34, 46)).GameObject;
        bar.GetComponent<Image>()!.RaycastTarget = false;
        // The inset of 4 leaves a rim of the dark background around the fill.
        var fill = UiFactory.CreateStretched(bar, "Fill", 4).GameObject.AddComponent<Image>();
        fill.Color = Color.FromHex("#FFC700");
        // FillAmount only has an effect on an image of type Filled; with the horizontal method the
        // bar grows sideways.
        fill.Type = EImageType.Filled;
        fill.FillMethod = EFillMethod.Horizontal;
        fill.RaycastTarget = false;
    }

    /// <summary>
    /// Builds both titles and all three result panels at once, on top of each other and active.
    /// TournamentEndView.InitWindow must run before the window makes sense, since it switches off
    /// what does not apply.
    /// </summary>
    public static ViewTemplate End() => new(nameof(TournamentEndView), root =>
    {
        var atlas = root.Context.Atlas;
        TemplateKit.Stretch(root);
        TemplateKit.Panel(root, WindowTemplates.BackgroundPart, TemplateKit.Shade);
        TournamentTemplates.Caption(root, "KnightTitle", "TournamentKnight", new Vector2(0, 450), 1600, 72, TemplateKit.Accent);
        TournamentTemplates.Caption(root, "KingTitle", "TournamentRoyal", new Vector2(0, 450), 1600, 72, TournamentTemplates.Royal);
        var win = UiFactory.CreateRect(root, "Win", Vector2.Zero, new Vector2(2000, 800)).GameObject;
        TournamentTemplates.Caption(win, "Caption", "TournamentEndWin", new Vector2(0, 300), 1600, 56, TemplateKit.Ink);
        UiFactory.CreateImage(win, "Avatar", new Vector2(-500, 60), new Vector2(220, 220), Color.White).RaycastTarget = false;
        TournamentTemplates.Value(win, "Place", new Vector2(-500, -120), 300, 90);
        // Tickets and Fragments share the position (300, 60), as only one kind of reward is shown
        // at a time.
        var tickets = UiFactory.CreateRect(win, "Tickets", new Vector2(300, 60), new Vector2(600, 300)).GameObject;
        UiFactory.CreateImage(tickets, "Icon", new Vector2(0, 40), new Vector2(240, 160), Color.White, ProgressionArt.Ticket(atlas)).RaycastTarget = false;
        TournamentTemplates.Value(tickets, "Count", new Vector2(0, -100), 300, 72);
        var fragments = UiFactory.CreateRect(win, "Fragments", new Vector2(300, 60), new Vector2(800, 300)).GameObject;
        UiFactory.CreateImage(fragments, "Icon", new Vector2(0, 60), new Vector2(140, 140), TournamentTemplates.Royal).RaycastTarget = false;
        // The count is what was won and the value below it the total towards a full set, such as
        // x20 above 50/100.
        TournamentTemplates.Value(fragments, "Count", new Vector2(200, 60), 200, 64);
        TournamentTemplates.Value(fragments, "Value", new Vector2(0, -50), 500, 48, TemplateKit.Ink);
        Bar(fragments, new Vector2(0, -110));
        TournamentTemplates.Button(win, "TakeRewardButton", "TournamentTakeReward", new Vector2(0, -330), new Vector2(480, 130));
        var end = UiFactory.CreateRect(root, "End", Vector2.Zero, new Vector2(2000, 800)).GameObject;
        TournamentTemplates.Caption(end, "Caption", "TournamentEndNoReward", new Vector2(0, 200), 1600, 56, TemplateKit.Ink);
        TournamentTemplates.Value(end, "Place", new Vector2(0, 40), 300, 90);
        TournamentTemplates.Button(end, "ContinueButton", "ChestContinue", new Vector2(0, -330), new Vector2(460, 130));
        // Like the End panel, but with the fragment total and its bar, because a Royal
        // tournament's fragments are shown even when nothing was won.
        var royal = UiFactory.CreateRect(root, "RoyalEnd", Vector2.Zero, new Vector2(2000, 800)).GameObject;
        TournamentTemplates.Caption(royal, "Caption", "TournamentEndNoReward", new Vector2(0, 200), 1600, 56, TemplateKit.Ink);
        TournamentTemplates.Value(royal, "Place", new Vector2(0, 60), 300, 90);
        TournamentTemplates.Value(royal, "Value", new Vector2(0, -60), 500, 48, TemplateKit.Ink);
        // The same helper as in the win panel: the parent keeps the paths apart, here
        // RoyalEnd/Bar/Fill.
        Bar(royal, new Vector2(0, -130));
        TournamentTemplates.Button(royal, "ContinueButton", "ChestContinue", new Vector2(0, -330), new Vector2(460, 130));
        root.AddComponent(new TournamentEndView());
    }, new[]
    {
        new TemplatePart("Win/TakeRewardButton", typeof(CustomButton)),
        new TemplatePart("End/ContinueButton", typeof(CustomButton)),
        new TemplatePart("RoyalEnd/ContinueButton", typeof(CustomButton)),
        new TemplatePart("Win/Fragments/Bar/Fill", typeof(Image)),
    });

    /// <summary>
    /// The chest itself takes the tap that opens it, so this window has no button besides. The
    /// parts list therefore asks for the chest component.
    /// </summary>
    public static ViewTemplate OpenChest() => new(nameof(TournamentOpenChestView), root =>
    {
        Window(root, "TournamentChestTitle");
        // Created before the chest and centred with it, so the light lies behind; it takes no
        // taps.
        UiFactory.CreateImage(root, "Light", Vector2.Zero, new Vector2(760, 760), Color.White, ProgressionArt.Light(root.Context.Atlas)).RaycastTarget = false;
        ChestTemplates.Chest(root, Vector2.Zero, 440);
        // Shadow and name are again 4 apart in both directions, with the shadow created first.
        ChestTemplates.Caption(root, "ChestNameBack", new Vector2(4, -334), 1200, 80, Color.Black.WithAlpha(0.6f));
        ChestTemplates.Caption(root, "ChestName", new Vector2(0, -330), 1200, 80, ChestTemplates.Gilt);
        root.AddComponent(new TournamentOpenChestView());
    }, new[]
    {
        new TemplatePart("Chest", typeof(ChestViewComponent)),
        new TemplatePart("ChestName", typeof(Label)),
    });

    public static ViewTemplate OpenSkin() => new(nameof(TournamentOpenSkinView), root =>
    {
        Window(root, "TournamentSkinTitle");
        UiFactory.CreateImage(root, "Light", Vector2.Zero, new Vector2(760, 760), Color.White, ProgressionArt.Light(root.Context.Atlas)).RaycastTarget = false;
        // The image starts fully transparent, so nothing is seen of it until the skin is set, yet
        // it already serves as the button's graphic.
        var skin = UiFactory.CreateImage(root, "Skin", new Vector2(0, 20), new Vector2(330, 440), Color.Clear);
        skin.GameObject.AddComponent(new CustomButton { TargetGraphic = skin });
        // TournamentOpenSkinView gets both the picture and the tap through this component, which
        // shares its object with the image and the button.
        skin.GameObject.AddComponent(new SkinViewComponent());
        ChestTemplates.Caption(root, "SkinNameBack", new Vector2(4, -334), 1200, 80, Color.Black.WithAlpha(0.6f));
        ChestTemplates.Caption(root, "SkinName", new Vector2(0, -330), 1200, 80, ChestTemplates.Gilt);
        root.AddComponent(new TournamentOpenSkinView());
    }, new[]
    {
        new TemplatePart("Skin", typeof(SkinViewComponent)),
        new TemplatePart("SkinName", typeof(Label)),
    });
}
