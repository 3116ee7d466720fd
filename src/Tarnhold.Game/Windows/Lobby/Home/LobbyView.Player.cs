/*
 * Writes the player's and the knight's numbers into the lobby's labels and decides which upgrade
 * buttons, grey twins or maximum marks are visible. SetPlayerInfo handles the account line and the
 * offline gold, SetKnightInfo the level, the stats and the experience curve, which it redraws
 * through CreateStartLineRenderer. Both work from the values passed in and from selectedLockedHero
 * and _tutorialIsActive. Call SetPlayerInfo before SetKnightInfo, because the first hides the
 * knight's level twin and the second decides whether it shows.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Tweening;
using Tarnhold.Game.App.Settings;

namespace Tarnhold.Game.Windows.Lobby.Home;

// The player's line, the knight, its stats and the experience curve.
public partial class LobbyView
{
    /// <summary>The setting that keeps the experience the curve last showed.</summary>

    /// <summary>The experience curve behind the two lines and the dot; set by the template.</summary>
    public ExperienceCurve? experienceCurve;

    public void SetGems(int current, int toUnlock)
    {
        // Reads as a pair, for example 3 of 10 gives "3/10".
        if (currentCountOfGemsForInfernal != null)
            currentCountOfGemsForInfernal.Text = LobbyNumbers.Plain(current) + "/" + LobbyNumbers.Plain(toUnlock);
    }

    public void SetPlayerInfo(string? name, Sprite? picture, int rating, int gold, int offlineReward, int offlineUpgradeCost, int offlineLevel, int maxOfflineLevel)
    {
        upOfflineRewardDisableButton?.GameObject.SetActive(false);
        // Hidden here without looking at the level-up cost; SetKnightInfo turns it on again when
        // the gold is short.
        upKnightLevelDisableButton?.GameObject.SetActive(false);
        // Without a picture the avatar keeps the sprite it has, which at first is the template's
        // knight.
        if (picture != null && playerAvatarImage != null)
            playerAvatarImage.Sprite = picture;
        Tarnhold.Game.UI.PlayerNameText.Show(playerName, name);
        SetText(playerRatingNumber, LobbyNumbers.Plain(rating));
        SetText(currentGoldBalance, LobbyNumbers.Gold(gold));
        SetText(offlineRewardValue, LobbyNumbers.Plain(offlineReward));
        SetText(offlineRewardUpgradeValue, LobbyNumbers.Plain(offlineUpgradeCost));
        SetText(offlineRewardUpgradeValueDisabled, LobbyNumbers.Plain(offlineUpgradeCost));
        // Offline level equal to the maximum already counts as full: with a maximum of 10, level 9
        // can be upgraded and level 10 can't.
        bool canUpgrade = offlineLevel < maxOfflineLevel;
        // Gold equal to the cost is enough. With cost 100, gold 99 shows the grey twin, and gold
        // 100 shows the real button as long as the level is below the maximum.
        if (gold < offlineUpgradeCost)
        {
            upOfflineRewardDisableButton?.GameObject.SetActive(true);
            UpgradeOfflineRewardButton?.GameObject.SetActive(false);
        }
        else
        {
            upOfflineRewardDisableButton?.GameObject.SetActive(false);
            UpgradeOfflineRewardButton?.GameObject.SetActive(canUpgrade);
        }
        maxOfflineRewardDisableButton?.GameObject.SetActive(!canUpgrade);
    }

    /// <summary>
    /// The knight: level L of LM, free points P, level-up cost C, experience E of N, the three
    /// shown stat levels against their maximum SM, and the gold G. Agility, attack and defence are
    /// passed and not shown.
    /// </summary>
    public void SetKnightInfo(int level, int freePoints, int levelUpCost, int experience, int experienceToNext, int leadership, int speed,
        int agility, int recruitment, int attack, int defence, int statMax, int levelMax, int gold)
    {
        // The discards mark these three parameters as deliberately unused; no label is written
        // from them.
        _ = agility;
        _ = attack;
        _ = defence;
        upLeadershipDisableButton?.GameObject.SetActive(false);
        upSpeedDisableButton?.GameObject.SetActive(false);
        upRecruitmentDisableButton?.GameObject.SetActive(false);
        // Stat levels count from 0 in the data and from 1 on screen, so a stored 0 shows as 1. The
        // comparisons with statMax below use the stored value.
        SetText(currentLeadership, LobbyNumbers.Plain(leadership + 1));
        SetText(currentSpeed, LobbyNumbers.Plain(speed + 1));
        SetText(currentRecruitment, LobbyNumbers.Plain(recruitment + 1));
        UpgradeDisabledLevelGameObject?.SetActive(level != levelMax);
        UpgradeLevelGameObject?.SetActive(level != levelMax);
        upgradeKnightCostDisabled?.GameObject.SetActive(!selectedLockedHero);
        // Overrides the two lines above for the locked hero, whatever the level, and binds the
        // hint that asks for battles. This has to come after the general rule, or that rule would
        // win.
        if (selectedLockedHero)
        {
            UpgradeDisabledLevelGameObject?.SetActive(true);
            UpgradeLevelGameObject?.SetActive(false);
            Twin(upKnightLevelDisableButton, "TryFight");
        }
        CreateStartLineRenderer(experience, experienceToNext);
        // Stored on each call, even when there is no curve to draw, because
        // CreateStartLineRenderer returns on its own in that case.
        SettingKeys.LastKnightStep.Set(Context.Settings, experience);
        // Below the maximum, the current and next level are shown; from the maximum on, only the
        // maximum mark is.
        bool belowMax = level < levelMax;
        rightMaxText?.GameObject.SetActive(!belowMax);
        knightLevelText?.GameObject.SetActive(belowMax);
        nextKnightLevelText?.GameObject.SetActive(belowMax);
        knightLevelCount?.GameObject.SetActive(belowMax);
        nextKnightLevelCount?.GameObject.SetActive(belowMax);
        if (belowMax)
        {
            // Levels are counted from 0 as well: a stored level 4 shows 5 as the current level and
            // 6 as the next.
            SetText(knightLevelCount, LobbyNumbers.Plain(level + 1));
            SetText(nextKnightLevelCount, LobbyNumbers.Plain(level + 2));
        }
        SetText(availablePoints, LobbyNumbers.Plain(freePoints));
        SetText(upgradeKnightCost, LobbyNumbers.Plain(levelUpCost));
        SetText(upgradeKnightCostDisabled, LobbyNumbers.Plain(levelUpCost));
        // A stat button needs both a free point and a level below statMax. Leadership is set even
        // while _tutorialIsActive is true; the speed and recruitment buttons then keep the
        // visibility they had.
        UpgradeLeadershipButton?.GameObject.SetActive(freePoints > 0 && leadership < statMax);
        if (!_tutorialIsActive)
        {
            UpgradeSpeedButton?.GameObject.SetActive(freePoints > 0 && speed < statMax);
            UpgradeRecruitmentButton?.GameObject.SetActive(freePoints > 0 && recruitment < statMax);
        }
        // The locked hero can't be levelled, so the gold must not bring the level-up button back;
        // what PickLockedInfernal set stays in force.
        if (selectedLockedHero)
            return;
        if (gold < levelUpCost)
        {
            upKnightLevelDisableButton?.GameObject.SetActive(true);
            UpgradeKnightLevel?.GameObject.SetActive(false);
        }
        else
        {
            upKnightLevelDisableButton?.GameObject.SetActive(false);
            // Enough gold alone isn't sufficient: at the maximum level the button stays hidden.
            UpgradeKnightLevel?.GameObject.SetActive(belowMax);
        }
        // Runs last, because the stat twins were all switched off at the top of the method and are
        // shown again only when no free point is left.
        UpdateUpgradeButtons(freePoints);
    }

    /// <summary>The three stat twins show while no free point is left.</summary>
    public void UpdateUpgradeButtons(int freePoints)
    {
        upLeadershipDisableButton?.GameObject.SetActive(freePoints <= 0);
        upSpeedDisableButton?.GameObject.SetActive(freePoints <= 0);
        upRecruitmentDisableButton?.GameObject.SetActive(freePoints <= 0);
    }

    /// <summary>Redraws the earned part of the experience curve and moves its dot.</summary>
    public void CreateStartLineRenderer(float experience, float experienceToNext)
    {
        if (experienceCurve == null)
            return;
        // The curve is set first, as the number of earned points and the dot's ratio read below
        // come from it.
        experienceCurve.Set(experience, experienceToNext);
        if (actualLineRenderer != null)
            actualLineRenderer.Count = experienceCurve.EarnedPoints;
        pathForDotImage_v2?.Place(experienceCurve, experienceCurve.DotRatio);
    }

    /// <summary>"x" and the count of steps fades in over a second and out over the next.</summary>
    public void OnGetCriticalExperience(int countOfSteps)
    {
        if (countOfCriticalExperienceObject == null)
            return;
        var group = countOfCriticalExperienceObject;
        // A new hit during a running fade starts again from invisible; stopping the old tween
        // keeps two fades from driving the same alpha.
        group.KillTweens();
        group.Alpha = 0f;
        SetText(countOfCriticalExperience, "x" + LobbyNumbers.Plain(countOfSteps));
        // The fade-out is started from the completion of the fade-in, so the text is fully visible
        // for a moment before it goes, about two seconds in all.
        group.TweenFade(1f, 1f).OnComplete(() => group.TweenFade(0f, 1f));
    }

    private static void SetText(Tarnhold.Engine.UI.Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
