/*
 * Names selected objects of the lobby's template by path, each with the component type expected
 * there. The paths are plain strings made of the names the building methods give, so renaming an
 * object or moving it to another parent needs the same change here; the compiler won't notice a
 * mismatch.
 */
using Tarnhold.Engine.UI;
using Tarnhold.Game.Cards;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

// The parts of the lobby's template that its code and the tests reach by path.
public static partial class LobbyTemplate
{
    /// <summary>
    /// Each prefix ends in a slash, so a part's name can be appended directly: StatsPlate +
    /// "Leadership/UpgradeLeadershipButton" leads through the row to its button. "Inner" appears in
    /// no path, because LobbyKit.Plate returns the outer object and children are attached to that.
    /// </summary>
    public const string TopBar = "Background/Top/";
    public const string KnightPlate = "Background/Knight/KnightPlate/";
    public const string StatsPlate = "Background/Stats/StatsPlate/";
    public const string OfflinePlate = "Background/Stats/OfflinePlate/";
    public const string RightSide = "Background/Right/";
    public const string BottomRow = "Background/Bottom/";

    /// <summary>
    /// A selection, not a full inventory: Leadership is the only stat row listed, and of the card
    /// slots only 0 and 3. The type is one component on the object, which may carry others;
    /// showDayRewardButton has both a CustomButton and an EventButtonView.
    /// </summary>
    private static readonly TemplatePart[] Parts =
    {
        new(LobbyView.PlayBattleButtonPart, typeof(CustomButton)),
        new(BottomRow + "DisablePlayBattleButton", typeof(CustomButton)),
        new(BottomRow + "AbilitiesButton", typeof(CustomButton)),
        new(BottomRow + "abilityCards/Slot0/Card0", typeof(CardView)),
        new(BottomRow + "abilityCards/Slot3/Card3", typeof(CardView)),
        new(BottomRow + "Decor/chestViewComponent", typeof(LobbyChestPicture)),
        new(TopBar + "PlayerPlate/SecondSettingsButton", typeof(CustomButton)),
        new(TopBar + "PlayerPlate/RatingWindowButton", typeof(CustomButton)),
        new(TopBar + "GoldPlate/currentGoldBalance", typeof(Label)),
        new(TopBar + "marketButton", typeof(CustomButton)),
        new(TopBar + "SettingsButton", typeof(CustomButton)),
        new(TopBar + "fakeVossikPassDisableButton", typeof(CustomButton)),
        new(KnightPlate + "LevelObject/Curve/actualLineRenderer", typeof(CurveLine)),
        new(KnightPlate + "LevelObject/Curve/pathForDotImage_v2", typeof(CurveDot)),
        new(KnightPlate + "Upgrade/UpgradeLevelGameObject/UpgradeKnightLevel", typeof(CustomButton)),
        new(KnightPlate + "nextHeroButton", typeof(CustomButton)),
        new(StatsPlate + "StatsInfoButtonFirst", typeof(CustomButton)),
        new(StatsPlate + "Leadership/UpgradeLeadershipButton", typeof(CustomButton)),
        new(OfflinePlate + "UpgradeOfflineRewardButton", typeof(CustomButton)),
        new(RightSide + "SerialPlate/serialRewardButton", typeof(CustomButton)),
        new(RightSide + "Road/RoadOfTrophyButton", typeof(CustomButton)),
        new(RightSide + "showDayRewardButton", typeof(EventButtonView)),
        new(RightSide + "Tournament/tournamentStartedGameObject/tournamentStartedButton", typeof(CustomButton)),
    };
}
