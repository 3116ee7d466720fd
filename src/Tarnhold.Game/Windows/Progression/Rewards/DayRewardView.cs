using System.Globalization;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.Meta.Records.Daily;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Rewards;

/// <summary>
/// The view of <see cref="DayRewardVM"/>: the event's caption and description and one tile per
/// day. Today's tile carries the take button when today's reward can be taken; the exit button
/// shows when it cannot, and after a take the server turned down.
/// </summary>
public partial class DayRewardView : ViewBase
{
    public const string TitlePart = "Background/Title";
    public const string DescriptionPart = "Description";
    public const string ExitButtonPart = "ExitButton";
    public const string ErrorTextPart = "ErrorText";
    public const string RewardsPart = "Rewards";
    public const int TileCount = 7;

    public Label? title;
    public Label? description;
    public Button? takeButton;
    public Button? exitButton;
    public Label? errorText;
    public readonly List<DayRewardItemView> rewards = new();

    public Sprite? goldSprite;
    public Color backgroundForGold = Color.FromBytes(92, 70, 24);
    public Color[] rareColors = new Color[5];
    public Color defaultColor = Color.White;
    public Color defaultIconColor = Color.White;
    public Color dartColor = Color.FromBytes(40, 30, 20);

    public event Action? OnClickTakeButton;
    public event Action? OnClickExitButton;
    public event Action<AbilityData>? OnClickInfoCardButton;

    protected override void Awake()
    {
        title ??= GameObject.Find(TitlePart)?.GetComponent<Label>();
        description ??= GameObject.Find(DescriptionPart)?.GetComponent<Label>();
        exitButton ??= GameObject.Find(ExitButtonPart)?.GetComponent<Button>();
        errorText ??= GameObject.Find(ErrorTextPart)?.GetComponent<Label>();
        if (rewards.Count == 0)
            for (int i = 0; i < TileCount; i++)
                if (GameObject.Find(RewardsPart + "/Day" + i.ToString(CultureInfo.InvariantCulture))?.GetComponent<DayRewardItemView>() is { } tile)
                    rewards.Add(tile);
        RewardArt.Ensure(Context.Atlas);
        goldSprite ??= Context.Atlas.Get(RewardArt.Gold);
        for (int i = 0; i < rareColors.Length; i++)
            rareColors[i] = AbilityContent.ColorOfClass((EAbilityClass)i);
    }

    /// <summary>Fills the window from the daily-event answer.</summary>
    public void InitView(CheckDayRewardResponse.Dummy answer, bool showExitButton)
    {
        _ = showExitButton;
        exitButton?.GameObject.SetActive(!answer.accessed_reward);
        errorText?.GameObject.SetActive(false);
        // A server that sends no caption or description gets the game's own, in the player's language.
        var strings = StringTables.For(Context);
        if (title != null)
            title.Text = string.IsNullOrEmpty(answer.caption) ? strings.Get(TemplateKit.Strings, "RewardsDayTitle") : answer.caption;
        if (description != null)
            description.Text = string.IsNullOrEmpty(answer.description) ? strings.Get(TemplateKit.Strings, "RewardsDayText") : answer.description;
        UnbindTiles();
        // Entries beyond the tiles have nowhere to show; tiles beyond the entries stay hidden.
        for (int i = 0; i < rewards.Count; i++)
            rewards[i].GameObject.SetActive(i < answer.rewards.Length);
        int count = Math.Min(answer.rewards.Length, rewards.Count);
        for (int i = 0; i < count; i++)
            FillTile(i, answer);
    }

    /// <summary>A take the server turned down: the error shows and the exit button lets the player on.</summary>
    public void ShowTakeFailed()
    {
        errorText?.GameObject.SetActive(true);
        exitButton?.GameObject.SetActive(true);
        if (takeButton != null)
            takeButton.Interactable = false;
    }

    protected override void OnEnable() =>
        ViewsHelper.AddButtonEvent(exitButton, () => OnClickExitButton?.Invoke(), ESoundType.BackButton, true);

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(exitButton, true);
        UnbindTiles();
    }

    private void UnbindTiles()
    {
        ViewsHelper.RemoveButtonEvent(takeButton, true);
        takeButton = null;
        foreach (var tile in rewards)
        {
            ViewsHelper.RemoveButtonEvent(tile.infoButton, true);
            ViewsHelper.RemoveButtonEvent(tile.takeButton, true);
        }
    }

    private Color BorderOfClass(EAbilityClass rarity) =>
        (int)rarity >= 0 && (int)rarity < rareColors.Length ? rareColors[(int)rarity] : rareColors[0];
}
