/*
 * Builds the object trees of the tournament window, the ticket shop and the standings table in
 * code. Each public method returns a ViewTemplate with a callback that fills the root and a list
 * of parts, given by path and component type. The small helpers at the top create localized
 * buttons, captions and value labels for the three trees. Object names serve as paths for lookups,
 * so a rename here has to be matched in the part list and in the view.
 */
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Cards;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The tournament window and its ticket shop.</summary>
public static class TournamentTemplates
{
    /// <summary>
    /// Sets the royal tournament apart from the knight one, which takes the accent colour; the
    /// buy-ticket button uses it as well.
    /// </summary>
    internal static readonly Color Royal = Color.FromBytes(150, 60, 170);

    /// <summary>Cards of the hand shown in the tournament window.</summary>
    public const int HandSlots = 4;

    /// <summary>
    /// Creates the button with an empty text and leaves the wording to Localize, which gets the
    /// text key.
    /// </summary>
    internal static CustomButton Button(GameObject parent, string name, string key, Vector2 position, Vector2 size, Color? color = null) =>
        TemplateKit.Localize(TemplateKit.Button(parent, name, "", position, size, color), key);

    /// <summary>
    /// For fixed wording that comes from a text key; use Value for labels that are filled at run
    /// time.
    /// </summary>
    internal static Label Caption(GameObject parent, string name, string key, Vector2 position, float width, float size, Color color) =>
        TemplateKit.Localize(ChestTemplates.Caption(parent, name, position, width, size, color), key);

    /// <summary>
    /// Has no text key, as its content comes from data. Leaving out the colour gives Gilt.
    /// </summary>
    internal static Label Value(GameObject parent, string name, Vector2 position, float width, float size, Color? color = null) =>
        ChestTemplates.Caption(parent, name, position, width, size, color ?? ChestTemplates.Gilt);

    /// <summary>
    /// One state of the countdown: a localized caption above an empty label for the time. That
    /// label must keep the name Text, since the window's part list asks for Timer/Left/Text.
    /// </summary>
    internal static GameObject Phase(GameObject parent, string name, string key, Vector2 position)
    {
        var marker = UiFactory.CreateRect(parent, name, position, new Vector2(600, 120)).GameObject;
        Caption(marker, "Caption", key, new Vector2(0, 30), 600, 36, TemplateKit.Ink);
        Value(marker, "Text", new Vector2(0, -25), 600, 50);
        return marker;
    }

    /// <summary>
    /// Several parts lie on the same spot and stand for different states, so some are switched off
    /// here to give the window a consistent first look before data arrives.
    /// </summary>
    public static ViewTemplate Window() => new(nameof(TournamentView), root =>
    {
        var atlas = root.Context.Atlas;
        TemplateKit.Stretch(root);
        TemplateKit.Panel(root, WindowTemplates.BackgroundPart, TemplateKit.Shade);
        // Two headers share one position, and the last line of the loop leaves the knight one
        // visible. The royal header's object is named King although its text key is
        // TournamentRoyal. The role line takes the same key with Role added, for example
        // TournamentKnightRole.
        foreach (var (set, key, color) in new[] { ("Knight", "TournamentKnight", TemplateKit.Accent), ("King", "TournamentRoyal", Royal) })
        {
            var group = UiFactory.CreateRect(root, set, new Vector2(0, 440), new Vector2(1600, 200)).GameObject;
            Caption(group, "Caption", key, new Vector2(0, 20), 1400, 72, color);
            // The helmet is the iron medal's sprite, given the colour of the tournament type.
            UiFactory.CreateImage(group, "Helmet", new Vector2(-620, 20), new Vector2(110, 110), color, ProgressionArt.Medal(atlas, EMedalType.Iron)).RaycastTarget = false;
            Caption(group, "Role", key + "Role", new Vector2(0, -50), 1400, 34, TemplateKit.Ink);
            group.SetActive(set == "Knight");
        }
        var timer = UiFactory.CreateRect(root, "Timer", new Vector2(0, 250), new Vector2(600, 140)).GameObject;
        // Both phases sit at the centre of Timer, so the second starts hidden to keep their texts
        // from overlapping.
        Phase(timer, "Before", "TournamentStartsIn", Vector2.Zero);
        Phase(timer, "Left", "TournamentEndsIn", Vector2.Zero).SetActive(false);
        var hand = UiFactory.CreateRect(root, "Hand", new Vector2(-560, -290), new Vector2(760, 260)).GameObject;
        // Cards stand 190 apart and centred on the hand: x is -285, -95, 95 and 285 for i from 0
        // to 3. The start value fits four cards, so a change of HandSlots needs a new one, and the
        // part list names Hand/Card3 as the last card.
        for (int i = 0; i < HandSlots; i++)
            CardTemplate.Create(hand, "Card" + i.ToString(CultureInfo.InvariantCulture), new Vector2(-285 + i * 190, 0), 0.7f);
        var player = UiFactory.CreateImage(root, "Player", new Vector2(-720, 90), new Vector2(520, 330), TemplateKit.Frame).GameObject;
        UiFactory.CreateImage(player, "Avatar", new Vector2(0, 60), new Vector2(180, 180), Color.White).RaycastTarget = false;
        Caption(player, "RatingCaption", "TournamentRating", new Vector2(0, -70), 480, 36, TemplateKit.Greyed);
        Value(player, "Rating", new Vector2(0, -130), 480, 64);
        var tickets = UiFactory.CreateImage(root, "Tickets", new Vector2(900, 470), new Vector2(380, 110), TemplateKit.Frame).GameObject;
        UiFactory.CreateImage(tickets, "Icon", new Vector2(-120, 0), new Vector2(96, 64), Color.White, ProgressionArt.Ticket(atlas)).RaycastTarget = false;
        Value(tickets, "Count", new Vector2(20, 0), 150, 56);
        // Lies inside Tickets, so its path is Tickets/TicketBuyButton, as the part list has it.
        TemplateKit.Button(tickets, "TicketBuyButton", "+", new Vector2(140, 0), new Vector2(80, 80));
        Button(root, "Top100Button", "TournamentTop100", new Vector2(200, 20), new Vector2(420, 120));
        Button(root, "RewardsButton", "TournamentRewards", new Vector2(700, 20), new Vector2(420, 120));
        Button(root, "AbilitiesButton", "TournamentDeck", new Vector2(200, -140), new Vector2(420, 120));
        Button(root, "MapButton", "TournamentMap", new Vector2(700, -140), new Vector2(420, 120));
        // Returns the live button and its disabled twin; both get the same text key, so the
        // wording does not change when one replaces the other.
        var (free, freeOff) = TemplateKit.ButtonWithTwin(root, "PlayFreeButton", "", new Vector2(450, -380), new Vector2(620, 150));
        TemplateKit.Localize(free, "TournamentPlay");
        TemplateKit.Localize(freeOff, "TournamentPlay");
        // Takes the same place and size as the free play pair and the buy button below. The live
        // ticket button and the buy button start hidden, so that they do not cover free play.
        var (ticket, ticketOff) = TemplateKit.ButtonWithTwin(root, "PlayTicketButton", "", new Vector2(450, -380), new Vector2(620, 150));
        TemplateKit.Localize(ticket, "TournamentPlayTicket");
        TemplateKit.Localize(ticketOff, "TournamentPlayTicket");
        ticket.GameObject.SetActive(false);
        Button(root, "BuyForPlayButton", "TournamentBuyTicket", new Vector2(450, -380), new Vector2(620, 150), Royal).GameObject.SetActive(false);
        TemplateKit.Localize(TemplateKit.Button(root, "BackButton", "", new Vector2(-960, -470), new Vector2(320, 110), TemplateKit.Greyed), "ProgressionBack");
        // Has its own timer, top 100 and cancel buttons, whose paths begin with SummarizingPanel
        // and so do not clash with the Timer and Top100Button of the root. It is filled while
        // active and hidden at the end.
        var panel = TemplateKit.Panel(root, "SummarizingPanel", TemplateKit.Shade).GameObject;
        Caption(panel, "Caption", "TournamentSummarizing", new Vector2(0, 200), 1600, 72, ChestTemplates.Gilt);
        Value(panel, "Timer", new Vector2(0, 60), 800, 64);
        Button(panel, "SummarizingRatingButton", "TournamentTop100", new Vector2(-260, -200), new Vector2(440, 130));
        Button(panel, "CancelButton", "ProgressionBack", new Vector2(260, -200), new Vector2(440, 130), TemplateKit.Greyed);
        panel.SetActive(false);
        // Added last, when the objects the view looks up by path are in place; the other two
        // templates keep this order.
        root.AddComponent(new TournamentView());
    }, new[]
    {
        new TemplatePart("BackButton", typeof(CustomButton)),
        new TemplatePart("PlayFreeButton", typeof(CustomButton)),
        new TemplatePart("DisablePlayTicketButton", typeof(CustomButton)),
        new TemplatePart("Tickets/TicketBuyButton", typeof(CustomButton)),
        new TemplatePart("SummarizingPanel/CancelButton", typeof(CustomButton)),
        new TemplatePart("Timer/Left/Text", typeof(Label)),
        new TemplatePart("Hand/Card3", typeof(CardView)),
    });

    /// <summary>
    /// The shop sells for gold, with a live and a disabled buy button, and has a separate way to
    /// the store.
    /// </summary>
    public static ViewTemplate TicketShop() => new(nameof(TournamentBuyTicketsView), root =>
    {
        var atlas = root.Context.Atlas;
        TemplateKit.Stretch(root);
        var body = TemplateKit.Panel(root, WindowTemplates.BackgroundPart, TemplateKit.Shade).GameObject;
        TemplateKit.Localize(TemplateKit.Title(body, WindowTemplates.TitlePart, ""), "TicketShopTitle");
        var gold = UiFactory.CreateImage(root, "Gold", new Vector2(900, 470), new Vector2(400, 100), TemplateKit.Frame).GameObject;
        UiFactory.CreateImage(gold, "Icon", new Vector2(-140, 0), new Vector2(70, 70), Color.White, ProgressionArt.Coin(atlas)).RaycastTarget = false;
        Value(gold, "Value", new Vector2(40, 0), 280, 52);
        var timer = UiFactory.CreateRect(root, "Timer", new Vector2(0, 300), new Vector2(700, 160)).GameObject;
        // Unlike the main window, the shop has one Value label for both phases, and just the
        // captions differ. They overlap, so Left starts hidden.
        Caption(timer, "Before", "TournamentStartsIn", new Vector2(0, 40), 700, 36, TemplateKit.Ink);
        Caption(timer, "Left", "TournamentEndsIn", new Vector2(0, 40), 700, 36, TemplateKit.Ink).GameObject.SetActive(false);
        Value(timer, "Value", new Vector2(0, -20), 700, 56);
        UiFactory.CreateImage(root, "Ticket", new Vector2(0, 40), new Vector2(300, 200), Color.White, ProgressionArt.Ticket(atlas)).RaycastTarget = false;
        var (buy, disabled) = TemplateKit.ButtonWithTwin(root, "BuyForGoldButton", "", new Vector2(0, -220), new Vector2(520, 140));
        // Both twins get the coin and the price, so that the cost can be read on the disabled
        // button too.
        foreach (var b in new[] { buy, disabled })
        {
            // The coin lies on the button, and with RaycastTarget off it does not catch the click
            // meant for the button.
            UiFactory.CreateImage(b.GameObject, "Coin", new Vector2(-150, 0), new Vector2(70, 70), Color.White, ProgressionArt.Coin(atlas)).RaycastTarget = false;
            Value(b.GameObject, "Price", new Vector2(40, 0), 300, 56, TemplateKit.Ink);
            // Hides the button's own label, as coin and price take its place. The object must
            // exist under the name Text, or this line throws.
            b.GameObject.Find("Text")!.SetActive(false);
        }
        var store = Button(root, "StoreButton", "TicketShopStore", new Vector2(700, -220), new Vector2(380, 120));
        // Sits near the upper right corner of the store button: half of 380 by 120 is 190 by 60,
        // and the badge's position is 170, 50.
        UiFactory.CreateImage(store.GameObject, "Badge", new Vector2(170, 50), new Vector2(40, 40), Color.FromBytes(220, 50, 50)).RaycastTarget = false;
        TemplateKit.Localize(TemplateKit.Button(root, "BackButton", "", new Vector2(-960, -470), new Vector2(320, 110), TemplateKit.Greyed), "ProgressionBack");
        root.AddComponent(new TournamentBuyTicketsView());
    }, new[]
    {
        new TemplatePart("BackButton", typeof(CustomButton)),
        new TemplatePart("StoreButton", typeof(CustomButton)),
        new TemplatePart("BuyForGoldButton/Price", typeof(Label)),
        new TemplatePart("DisableBuyForGoldButton", typeof(CustomButton)),
    });

    /// <summary>
    /// TournamentTableView finds these objects by path, such as Own/Avatar, Players/Count and Rows.
    /// For several of them a wrong name just leaves a null field, and the value then goes unshown
    /// without an error.
    /// </summary>
    public static ViewTemplate Table() => new(nameof(TournamentTableView), root =>
    {
        TemplateKit.Stretch(root);
        var body = TemplateKit.Panel(root, WindowTemplates.BackgroundPart, TemplateKit.Shade).GameObject;
        TemplateKit.Localize(TemplateKit.Title(body, WindowTemplates.TitlePart, ""), "TournamentTableTitle");
        var players = UiFactory.CreateRect(root, "Players", new Vector2(-780, 380), new Vector2(600, 100)).GameObject;
        Caption(players, "Caption", "TournamentPlayers", new Vector2(-80, 0), 400, 36, TemplateKit.Ink);
        Value(players, "Count", new Vector2(200, 0), 200, 52);
        var own = UiFactory.CreateImage(root, "Own", new Vector2(-780, -20), new Vector2(560, 620), TemplateKit.Frame).GameObject;
        // A RawImage is used because the view assigns a texture here, while Medal is an Image that
        // takes a sprite from the atlas.
        UiFactory.CreateRect(own, "Avatar", new Vector2(0, 180), new Vector2(200, 200)).GameObject.AddComponent<RawImage>().RaycastTarget = false;
        UiFactory.CreateImage(own, "Medal", new Vector2(170, 230), new Vector2(90, 112), Color.White).RaycastTarget = false;
        Value(own, "Name", new Vector2(0, 20), 520, 48, TemplateKit.Ink);
        Caption(own, "PositionCaption", "RatingPlace", new Vector2(-130, -90), 260, 34, TemplateKit.Greyed);
        Value(own, "Position", new Vector2(-130, -150), 260, 60);
        Caption(own, "RatingCaption", "RatingValue", new Vector2(130, -90), 260, 34, TemplateKit.Greyed);
        Value(own, "Rating", new Vector2(130, -150), 260, 60);
        var rows = UiFactory.CreateRect(root, "Rows", new Vector2(330, -20), new Vector2(1500, 800)).GameObject;
        // The number of rows made here caps the standings: the view fills the rows it finds and
        // drops further entries.
        for (int i = 0; i < 10; i++)
            Row(rows, i);
        Button(root, "RewardsButton", "TournamentRewards", new Vector2(-780, -420), new Vector2(420, 110));
        // At the usual spot the button would overlap the rewards button, which is 180 away across
        // and 50 down while both are over 300 wide and 110 high. It is therefore moved to the top
        // left after creation.
        TemplateKit.Localize(TemplateKit.Button(root, "BackButton", "", new Vector2(-960, -470), new Vector2(320, 110), TemplateKit.Greyed), "ProgressionBack")
            .GameObject.RectTransform!.AnchoredPosition = new Vector2(-1000, 470);
        root.AddComponent(new TournamentTableView());
    }, new[]
    {
        new TemplatePart("BackButton", typeof(CustomButton)),
        new TemplatePart("RewardsButton", typeof(CustomButton)),
        new TemplatePart("Rows/Row0", typeof(TournamentRatingRowView)),
    });

    /// <summary>
    /// Builds one line of the standings; i counts from 0 and sets both the name and the height.
    /// </summary>
    private static void Row(GameObject rows, int i)
    {
        // Rows are 72 high and 80 apart, which leaves a gap of 8. Row 0 lies at y 360 and row 9 at
        // -360, so ten rows fit the 800 high parent. The name Row0 appears in the part list.
        var row = UiFactory.CreateImage(rows, "Row" + i.ToString(CultureInfo.InvariantCulture), new Vector2(0, 360 - i * 80), new Vector2(1480, 72), new Color(1, 1, 1, 0.07f)).GameObject;
        row.GetComponent<Image>()!.RaycastTarget = false;
        // Starts fully transparent, so a row shows no border until a colour is set.
        var border = UiFactory.CreateStretched(row, "Border", -3).GameObject.AddComponent<Image>();
        border.Color = Color.Clear;
        border.RaycastTarget = false;
        // A translucent accent layer over the full row, created before the labels and the medal.
        var self = UiFactory.CreateStretched(row, "Self").GameObject.AddComponent<Image>();
        self.Color = TemplateKit.Accent.WithAlpha(0.3f);
        self.RaycastTarget = false;
        Value(row, "Position", new Vector2(-660, 0), 120, 40);
        UiFactory.CreateRect(row, "Icon", new Vector2(-540, 0), new Vector2(60, 60)).GameObject.AddComponent<RawImage>().RaycastTarget = false;
        // Names vary in length, so the label is aligned left and passed through Fit, unlike the
        // number columns, which use Value.
        var name = TemplateKit.Fit(UiFactory.CreateLabel(row, "Name", "", 36, new Vector2(-230, 0), new Vector2(520, 60), ETextAnchor.MiddleLeft));
        name.Color = TemplateKit.Ink;
        Value(row, "Battles", new Vector2(170, 0), 160, 36, TemplateKit.Ink);
        Value(row, "Wins", new Vector2(340, 0), 160, 36, TemplateKit.Ink);
        Value(row, "Rating", new Vector2(520, 0), 180, 40);
        UiFactory.CreateImage(row, "Medal", new Vector2(680, 0), new Vector2(48, 60), Color.White).RaycastTarget = false;
        // The table view recognises a row by this component; without it the row would not enter
        // its list and would stay empty.
        row.AddComponent(new TournamentRatingRowView());
    }
}
