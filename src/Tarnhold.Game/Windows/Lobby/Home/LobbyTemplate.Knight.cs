/*
 * Builds the template objects for the knight's plate, the talent rows and the offline gold, and
 * stores the ones that change later in the LobbyView handed through each call. Knight draws on
 * Hero, Arrow and Curve, and Curve on Line; Stats draws on StatRow, which returns its three parts
 * for Stats to assign. Number labels start empty and no click handlers are attached here. Object
 * names are part of the contract, because the paths in Parts are made of them.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

// The knight with the hero carousel, its level and experience curve; the talents and the offline gold.
public static partial class LobbyTemplate
{
    /// <summary>
    /// Both heroes are built at the same spot of the plate, so the locked one is switched off
    /// straight away and the carousel opens on Pehotinec. The arrows start to match that first
    /// hero: the previous one is faded to 0.3 and not interactable, the next one is at full
    /// strength.
    /// </summary>
    private static void Knight(GameObject parent, LobbyView view)
    {
        var plate = LobbyKit.Plate(parent, "KnightPlate", new Vector2(-830, 30), new Vector2(700, 640));
        view.Pehotinec = Hero(plate, "Pehotinec", LobbyArt.Knight, "LobbyInfantry", locked: false, view);
        view.LockedInfernal = Hero(plate, "LockedInfernal", LobbyArt.Infernal, "LobbyInfernal", locked: true, view);
        view.LockedInfernal.SetActive(false);
        view.prevHeroButton = Arrow(plate, "prevHeroButton", LobbyArt.ArrowLeft, new Vector2(-290, 150), 0.3f);
        view.prevHeroButton.Interactable = false;
        view.nextHeroButton = Arrow(plate, "nextHeroButton", LobbyArt.ArrowRight, new Vector2(290, 150), 1f);

        var level = UiFactory.CreateRect(plate, "LevelObject", new Vector2(0, -90), new Vector2(660, 130)).GameObject;
        view.LevelObject = level;
        view.knightLevelText = LobbyKit.Text(level, "knightLevelText", "LobbyLevel", 30, new Vector2(-250, 38), new Vector2(160, 40), LobbyKit.Soft);
        view.knightLevelCount = LobbyKit.Text(level, "knightLevelCount", null, 64, new Vector2(-250, -14), new Vector2(160, 70), TemplateKit.Accent, bold: true);
        view.nextKnightLevelText = LobbyKit.Text(level, "nextKnightLevelText", "LobbyNextLevel", 30, new Vector2(250, 38), new Vector2(200, 40), LobbyKit.Soft);
        view.nextKnightLevelCount = LobbyKit.Text(level, "nextKnightLevelCount", null, 64, new Vector2(250, -14), new Vector2(160, 70), TemplateKit.Ink, bold: true);
        // Shares its place with the curve: this box spans x from -200 to 200 and the curve's
        // holder from -150 to 150. It therefore starts hidden, and showing it calls for hiding the
        // curve and the next level's labels.
        view.rightMaxText = LobbyKit.Text(level, "rightMaxText", "LobbyMaxLevel", 64, new Vector2(0, 10), new Vector2(400, 80), TemplateKit.Accent, bold: true);
        view.rightMaxText.GameObject.SetActive(false);
        Curve(level, view);

        var upgrade = UiFactory.CreateRect(plate, "Upgrade", new Vector2(0, -230), new Vector2(600, 130)).GameObject;
        view.UpgradeLevelGameObject = UiFactory.CreateRect(upgrade, "UpgradeLevelGameObject", Vector2.Zero, new Vector2(600, 130)).GameObject;
        // The button's own caption stays empty, because a separate label shifted to the left
        // leaves room for the price. With a price size of 60 at x = 130, the coin covers 52 to 100
        // and the number 103 to 247, inside the button's half width of 260.
        view.UpgradeKnightLevel = LobbyKit.Button(view.UpgradeLevelGameObject, "UpgradeKnightLevel", null, Vector2.Zero, new Vector2(520, 120), LobbyKit.Green);
        LobbyKit.Text(view.UpgradeKnightLevel.GameObject, "Caption", "LobbyLevelUp", 40, new Vector2(-90, 0), new Vector2(300, 100), bold: true);
        view.upgradeKnightCost = LobbyKit.Price(view.UpgradeKnightLevel.GameObject, "upgradeKnightCost", new Vector2(130, 0), 60);
        // The twin stands on its own, so a knight at the top level with too little gold still shows
        // it; its price lies above it in the object the level's maximum hides.
        view.upKnightLevelDisableButton = LobbyKit.Twin(upgrade, "upKnightLevelDisableButton", null, Vector2.Zero, new Vector2(520, 120));
        LobbyKit.Text(view.upKnightLevelDisableButton.GameObject, "Caption", "LobbyLevelUp", 40, new Vector2(-90, 0), new Vector2(300, 100), bold: true);
        // Has the same centre and size as UpgradeLevelGameObject, so the offset of 130 puts this
        // price exactly where the active button shows its own.
        view.UpgradeDisabledLevelGameObject = UiFactory.CreateRect(upgrade, "UpgradeDisabledLevelGameObject", Vector2.Zero, new Vector2(600, 130)).GameObject;
        view.upgradeKnightCostDisabled = LobbyKit.Price(view.UpgradeDisabledLevelGameObject, "upgradeKnightCostDisabled", new Vector2(130, 0), 60);

        var critical = LobbyKit.Text(plate, "countOfCriticalExperience", null, 110, new Vector2(200, 60), new Vector2(260, 130), TemplateKit.Accent, bold: true);
        view.countOfCriticalExperience = critical;
        // Hidden through the fade group's alpha and not by SetActive, so the object stays active
        // while it can't be seen. Its box reaches over the lower part of the next arrow (x 250 to
        // 330, y 95 to 125), which is why it must not block clicks.
        view.countOfCriticalExperienceObject = critical.GameObject.AddComponent<FadeGroup>();
        view.countOfCriticalExperienceObject.Alpha = 0f;
        view.countOfCriticalExperienceObject.BlocksRaycasts = false;
    }

    /// <summary>
    /// Returns the hero's root, which the caller shows or hides as a whole; the caption is a
    /// string-table key, not the text itself. Only a locked hero writes to the view, so a second
    /// locked hero would overwrite the gem label of the first.
    /// </summary>
    private static GameObject Hero(GameObject plate, string name, string sprite, string caption, bool locked, LobbyView view)
    {
        var hero = UiFactory.CreateRect(plate, name, new Vector2(0, 150), new Vector2(460, 320)).GameObject;
        LobbyKit.Icon(hero, "Halo", UiSprites.Circle, new Vector2(0, 10), new Vector2(300, 300), (locked ? LobbyKit.Red : LobbyKit.Blue).WithAlpha(0.25f));
        LobbyKit.Icon(hero, "Portrait", sprite, new Vector2(0, 10), new Vector2(280, 280), locked ? new Color(0.6f, 0.6f, 0.6f) : Color.White);
        LobbyKit.Text(hero, "Name", caption, 40, new Vector2(0, -150), new Vector2(400, 50), TemplateKit.Ink, bold: true);
        if (!locked)
            return hero;
        LobbyKit.Icon(hero, "Lock", LobbyArt.Lock, new Vector2(0, 20), new Vector2(96, 96), TemplateKit.Ink);
        var gems = LobbyKit.Plate(hero, "Gems", new Vector2(0, -74), new Vector2(260, 60), LobbyKit.Track);
        LobbyKit.Icon(gems, "Gem", LobbyArt.Gem, new Vector2(-90, 0), new Vector2(48, 48));
        view.currentCountOfGemsForInfernal = LobbyKit.Text(gems, "currentCountOfGemsForInfernal", null, 36, new Vector2(30, 0), new Vector2(180, 56), bold: true);
        return hero;
    }

    /// <summary>
    /// The button's own face is clear and larger than the picture, 80 by 110 against 56 by 80, and
    /// the picture catches no clicks. The fade group sits on the button's object, so one alpha dims
    /// the whole arrow.
    /// </summary>
    private static CustomButton Arrow(GameObject plate, string name, string sprite, Vector2 position, float alpha)
    {
        var button = LobbyKit.Button(plate, name, null, position, new Vector2(80, 110), Color.Clear);
        LobbyKit.Icon(button.GameObject, "Arrow", sprite, Vector2.Zero, new Vector2(56, 80), TemplateKit.Accent);
        button.GameObject.AddComponent<FadeGroup>().Alpha = alpha;
        return button;
    }

    // The curve runs between the two level numbers; the earned line shares the reference's points.
    private static void Curve(GameObject level, LobbyView view)
    {
        var holder = UiFactory.CreateRect(level, "Curve", new Vector2(0, -10), new Vector2(300, 120)).GameObject;
        // One array feeds the curve object, both lines and the dot's start, which keeps the dot
        // and the earned line on the drawn track. It must hold at least one point, as the dot is
        // placed at path[0].
        var path = ExperienceCurve.Arc(new Vector2(-140, -20), new Vector2(140, -20), 60, 24);
        view.experienceCurve = new ExperienceCurve(path);
        // The track receives every point and the earned line none, so no progress shows at first.
        // The earned line is built second and is thinner, 12 against 18, which leaves a rim of 3
        // on either side.
        view.referenceLineRenderer = Line(holder, "referenceLineRenderer", path, path.Length, LobbyKit.Track, 18);
        view.actualLineRenderer = Line(holder, "actualLineRenderer", path, 0, TemplateKit.Accent, 12);
        var dot = LobbyKit.Icon(holder, "pathForDotImage_v2", UiSprites.Circle, path[0], new Vector2(30, 30), TemplateKit.Ink);
        view.pathForDotImage_v2 = dot.GameObject.AddComponent<CurveDot>();
    }

    /// <summary>
    /// The line's box is centred in the holder and has its size, so path points mean the same place
    /// for both lines and the dot. The count says how many points of the path are handed on.
    /// </summary>
    private static CurveLine Line(GameObject holder, string name, Vector2[] path, int count, Color color, float thickness)
    {
        var line = UiFactory.CreateRect(holder, name, Vector2.Zero, new Vector2(300, 120)).GameObject.AddComponent<CurveLine>();
        line.Color = color;
        line.Thickness = thickness;
        line.SetPoints(path, count);
        return line;
    }

    /// <summary>
    /// Rows lie 110 apart and are 96 high, which leaves gaps of 14. The last one ends at -160 - 48
    /// = -208, within the plate's half height of 230; a fourth row at -270 would need a taller
    /// plate.
    /// </summary>
    private static void Stats(GameObject parent, LobbyView view)
    {
        var plate = LobbyKit.Plate(parent, "StatsPlate", new Vector2(-110, 120), new Vector2(620, 460));
        view.StatsInfoButtonFirst = LobbyKit.Button(plate, "StatsInfoButtonFirst", "LobbyTalents", new Vector2(-80, 180), new Vector2(380, 76), LobbyKit.Blue, 40);
        LobbyKit.Text(plate, "PointsCaption", "LobbyPoints", 28, new Vector2(200, 196), new Vector2(160, 36), LobbyKit.Soft);
        view.availablePoints = LobbyKit.Text(plate, "availablePoints", null, 46, new Vector2(200, 160), new Vector2(160, 50), TemplateKit.Accent, bold: true);
        (view.currentLeadership, view.UpgradeLeadershipButton, view.upLeadershipDisableButton) = StatRow(plate, KnightStatArt.Leadership, "LobbyLeadership", 60);
        (view.currentSpeed, view.UpgradeSpeedButton, view.upSpeedDisableButton) = StatRow(plate, KnightStatArt.Speed, "LobbySpeed", -50);
        (view.currentRecruitment, view.UpgradeRecruitmentButton, view.upRecruitmentDisableButton) = StatRow(plate, KnightStatArt.Recruitment, "LobbyRecruitment", -160);

        var offline = LobbyKit.Plate(parent, "OfflinePlate", new Vector2(-110, -205), new Vector2(620, 170));
        LobbyKit.Text(offline, "Caption", "LobbyOfflineGold", 32, new Vector2(-150, 50), new Vector2(300, 40), LobbyKit.Soft, ETextAnchor.MiddleLeft);
        LobbyKit.Icon(offline, "Coin", LobbyArt.Coin, new Vector2(-260, -20), new Vector2(64, 64));
        view.offlineRewardValue = LobbyKit.Text(offline, "offlineRewardValue", null, 52, new Vector2(-150, -20), new Vector2(140, 70), TemplateKit.Accent, ETextAnchor.MiddleLeft, true);
        LobbyKit.Text(offline, "PerHour", "LobbyPerHour", 28, new Vector2(-40, -24), new Vector2(160, 40), LobbyKit.Soft, ETextAnchor.MiddleLeft);
        var size = new Vector2(230, 110);
        // The active button and its two grey twins share this place and size, so at most one
        // should be shown at a time. Both twins start hidden, the active one visible.
        var at = new Vector2(175, -10);
        view.UpgradeOfflineRewardButton = LobbyKit.Button(offline, "UpgradeOfflineRewardButton", null, at, size, LobbyKit.Green);
        view.offlineRewardUpgradeValue = LobbyKit.Price(view.UpgradeOfflineRewardButton.GameObject, "offlineRewardUpgradeValue", Vector2.Zero, 56);
        view.upOfflineRewardDisableButton = LobbyKit.Twin(offline, "upOfflineRewardDisableButton", null, at, size);
        view.offlineRewardUpgradeValueDisabled = LobbyKit.Price(view.upOfflineRewardDisableButton.GameObject, "offlineRewardUpgradeValueDisabled", Vector2.Zero, 56);
        view.maxOfflineRewardDisableButton = LobbyKit.Twin(offline, "maxOfflineRewardDisableButton", "LobbyMaxed", at, size, 44);
    }

    /// <summary>
    /// Object names are put together from the stat's name, as in "Upgrade" + name + "Button", so a
    /// renamed stat also changes the paths by which its row is found.
    /// </summary>
    private static (Label, CustomButton, CustomButton) StatRow(GameObject plate, KnightStatArt.Stat stat, string key, float y)
    {
        var name = stat.Name;
        var row = LobbyKit.Plate(plate, name, new Vector2(0, y), new Vector2(580, 96), LobbyKit.Track, LobbyKit.PlateFill);
        // Comes before the icon, which looks up the stat's sprite in this same atlas as soon as it
        // is created.
        KnightStatArt.Paint(plate.Context.Atlas, stat);
        LobbyKit.Icon(row, "Icon", stat.SpriteId, new Vector2(-240, 0), new Vector2(60, 60));
        LobbyKit.Text(row, "Caption", key, 36, new Vector2(-70, 0), new Vector2(280, 60), TemplateKit.Ink, ETextAnchor.MiddleLeft);
        var value = LobbyKit.Text(row, "current" + name, null, 48, new Vector2(120, 0), new Vector2(100, 60), TemplateKit.Accent, bold: true);
        var size = new Vector2(86, 80);
        var button = LobbyKit.Button(row, "Upgrade" + name + "Button", null, new Vector2(230, 0), size, LobbyKit.Green, 60);
        // Set directly, since a null key adds no localized label that could replace the sign. The
        // lookup relies on the button having a child called "Text" with a label.
        button.GameObject.Find("Text")!.GetComponent<Label>()!.Text = "+";
        // The twin starts hidden too, so a new row shows neither button until one of them is
        // switched on.
        button.GameObject.SetActive(false);
        var twin = LobbyKit.Twin(row, "up" + name + "DisableButton", null, new Vector2(230, 0), size, 60);
        twin.GameObject.Find("Text")!.GetComponent<Label>()!.Text = "+";
        return (value, button, twin);
    }
}
