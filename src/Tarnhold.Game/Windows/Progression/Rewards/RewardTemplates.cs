/*
 * Describes the offline gold and seven-day windows as templates, each a build function that fills
 * a root object plus a list of part paths with their component types. Both begin with Window,
 * which readies the atlas, and then place their children on the root or on a frame in it. Error
 * labels, the offline continue button and the state marks of the day tiles are built inactive, so
 * a fresh window shows none of them. The Plate colour also serves the reveal window.
 */
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Rewards;

/// <summary>
/// The templates of the reward windows of the chain after sign-in, built in code on the reference
/// canvas: the offline gold, the seven-day reward and the reward reveal.
/// </summary>
public static partial class RewardTemplates
{
    internal static readonly Color Error = Color.FromBytes(236, 96, 80);
    internal static readonly Color Plate = Color.FromBytes(30, 34, 48);

    public static ViewTemplate OfflineReward() => new(nameof(OfflineRewardView), root =>
    {
        var body = Window(root, new OfflineRewardView(), "RewardsOfflineTitle");
        var frame = Panel(root, "Frame", new Vector2(0, -40), new Vector2(1300, 760), TemplateKit.Frame);
        Picture(frame, "Coin", RewardArt.Gold, new Vector2(0, 190), 220);
        Text(frame, "Caption", "RewardsOfflineText", 44, new Vector2(0, 30), new Vector2(1200, 110));
        var amount = Text(frame, "RewardMoneyCount", null, 120, new Vector2(0, -90), new Vector2(900, 140));
        amount.Color = TemplateKit.Accent;
        amount.Bold = true;
        // Text gives its label the ink colour, so the error colour has to be set on what it
        // returns.
        Text(frame, "ErrorText", "RewardsOfflineClaimFailed", 40, new Vector2(0, -185), new Vector2(1200, 70)).Color = Error;
        frame.Find("ErrorText")?.SetActive(false);
        TemplateKit.Localize(TemplateKit.Button(frame, "TakeButton", "", new Vector2(0, -270), new Vector2(480, 140)), "RewardsTake");
        // Lies exactly where the take button does, so the two should not be active together; this
        // one starts hidden.
        var goOn = TemplateKit.Localize(TemplateKit.Button(frame, "ContinueButton", "", new Vector2(0, -270), new Vector2(480, 140)), "RewardsContinue");
        goOn.GameObject.SetActive(false);
        _ = body;
    }, new[]
    {
        P<Label>(OfflineRewardView.RewardMoneyCountPart),
        P<CustomButton>(OfflineRewardView.TakeButtonPart),
        P<Label>(OfflineRewardView.ErrorTextPart),
        P<CustomButton>(OfflineRewardView.ContinueButtonPart),
    });

    public static ViewTemplate DayReward() => new(nameof(DayRewardView), root =>
    {
        var body = Window(root, new DayRewardView(), null);
        _ = body;
        var description = Text(root, "Description", null, 46, new Vector2(0, 340), new Vector2(2100, 110));
        description.Color = TemplateKit.Ink;
        var row = UiFactory.CreateRect(root, DayRewardView.RewardsPart, new Vector2(0, -20), new Vector2(2200, 520)).GameObject;
        // Centres seven tiles on the row: index 3 sits at 0, index 0 at -915 and index 6 at 915.
        // The step of 305 leaves 25 between tiles 280 wide, and the outer edges at 1055 stay
        // within the row's half width of 1100. The 3 is the middle index of seven, so it has to
        // change along with the tile count.
        for (int i = 0; i < DayRewardView.TileCount; i++)
            DayTile(row, i, new Vector2((i - 3) * 305, 0));
        Text(root, "ErrorText", "RewardsDayTakeFailed", 42, new Vector2(0, -320), new Vector2(1800, 70)).Color = Error;
        root.Find("ErrorText")!.SetActive(false);
        TemplateKit.Localize(TemplateKit.Button(root, "ExitButton", "", new Vector2(0, -430), new Vector2(520, 140), TemplateKit.Greyed), "RewardsToLobby");
    }, new[]
    {
        P<Label>(DayRewardView.TitlePart),
        P<Label>(DayRewardView.DescriptionPart),
        P<CustomButton>(DayRewardView.ExitButtonPart),
        P<Label>(DayRewardView.ErrorTextPart),
        P<DayRewardItemView>(DayRewardView.RewardsPart + "/Day0"),
        P<DayRewardItemView>(DayRewardView.RewardsPart + "/Day6"),
        P<CustomButton>(DayRewardView.RewardsPart + "/Day2/" + DayRewardItemView.TakeButtonPart),
        P<Label>(DayRewardView.RewardsPart + "/Day2/" + DayRewardItemView.NumberTextPart),
    });

    /// <summary>
    /// Builds a day's tile with the marks for its possible states already in place but switched
    /// off. Most child names come from constants of DayRewardItemView, so a rename there carries
    /// over to here.
    /// </summary>
    private static void DayTile(GameObject row, int index, Vector2 position)
    {
        var tile = UiFactory.CreateRect(row, "Day" + index.ToString(CultureInfo.InvariantCulture), position, new Vector2(280, 480)).GameObject;
        // Reaches 12 units past the 280 x 480 background on every side, which leaves a rim in the
        // accent colour when active. It is made before the background so that it lies behind.
        var selector = Panel(tile, DayRewardItemView.SelectorPart, Vector2.Zero, new Vector2(304, 504), TemplateKit.Accent);
        selector.SetActive(false);
        Panel(tile, DayRewardItemView.BackgroundPart, Vector2.Zero, new Vector2(280, 480), Plate);
        var border = UiFactory.CreateImage(tile, DayRewardItemView.SmallBorderPart, new Vector2(0, 50), new Vector2(200, 200), Color.White, tile.Context.Atlas.Get(UiSprites.Panel));
        border.Type = EImageType.Sliced;
        border.RaycastTarget = false;
        // At 184 against 200 this plate covers all but a rim of 8 units, so a tint on the white
        // border shows only as a frame around the icon.
        UiFactory.CreateImage(border.GameObject, "Inner", Vector2.Zero, new Vector2(184, 184), Plate, tile.Context.Atlas.Get(UiSprites.Panel)).Type = EImageType.Sliced;
        Picture(tile, DayRewardItemView.IconPart, null, new Vector2(0, 50), 160);
        var quantity = Text(tile, DayRewardItemView.QuantityPart, null, 56, new Vector2(0, -95), new Vector2(260, 70));
        quantity.Bold = true;
        var number = UiFactory.CreateImage(tile, DayRewardItemView.NumberBorderPart, new Vector2(0, 200), new Vector2(100, 100), Color.White, tile.Context.Atlas.Get(RewardArt.Ring));
        number.RaycastTarget = false;
        var digit = Text(number.GameObject, "NumberText", null, 50, Vector2.Zero, new Vector2(96, 96));
        // Object names count from 0 and the shown days from 1: Day0 reads 1 and Day6 reads 7.
        digit.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        digit.Bold = true;
        var info = TemplateKit.Button(tile, DayRewardItemView.InfoButtonPart, "?", new Vector2(100, 200), new Vector2(64, 64), TemplateKit.Frame);
        info.GameObject.SetActive(false);
        // Darkens what was built before it and carries the check as a child, so both appear and
        // vanish together. The pointer passes through, which keeps the info button beneath it
        // usable.
        var blind = Panel(tile, DayRewardItemView.BlindPart, Vector2.Zero, new Vector2(280, 480), new Color(0, 0, 0, 0.6f));
        blind.GetComponent<Image>()!.RaycastTarget = false;
        Picture(blind, "Check", UiSprites.Check, new Vector2(0, 50), 120).Color = TemplateKit.Accent;
        blind.SetActive(false);
        // Created after the blind, so the blind does not dim it.
        var take = TemplateKit.Localize(TemplateKit.Button(tile, DayRewardItemView.TakeButtonPart, "", new Vector2(0, -180), new Vector2(240, 90)), "RewardsTake");
        take.GameObject.SetActive(false);
        // Added last, when the children that its part constants name exist.
        tile.AddComponent(new DayRewardItemView());
    }
}
