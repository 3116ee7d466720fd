/*
 * Fills a player card with an icon, an auth image, a name, gold and a level, and hands the cancel,
 * continue and link clicks on as events. Awake finds the parts by path, and InitWindow then writes
 * the values. Cancel and continue go through the base popup, which gets its two buttons from
 * BackLike and ConfirmLike; the link is wired here, between OnEnable and OnDisable.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Start;

/// <summary>The view of <see cref="DataTransferConfirmVM"/>: the player's card, the offer link, cancel and continue.</summary>
public class DataTransferConfirmView : TwoButtonPopupView
{
    public const string CancelButtonPart = "Frame/CancelButton";
    public const string ContinueButtonPart = "Frame/ContinueButton";
    public const string PlayerIconPart = "Frame/Card/PlayerIcon";
    public const string AuthImagePart = "Frame/Card/AuthImage";
    public const string PlayerNamePart = "Frame/Card/PlayerName";
    public const string PlayerGoldPart = "Frame/Card/PlayerGold";
    public const string PlayerLevelPart = "Frame/Card/PlayerLevel";
    public const string TextWithLinkPart = "Frame/TextWithLink";

    public Button? cancelButton;
    public Button? continueButton;
    public Image? playerIconImage;
    public Image? authImage;
    public Sprite? FBSprite;
    public Sprite? GPSprite;
    public Label? textWithLink;
    public Label? playerName;
    public Label? playerGold;
    public Label? playerLevel;

    /// <summary>
    /// Keeps no handler list of its own: subscribers are stored on the base class's BackPressed, so
    /// both names reach the same handlers.
    /// </summary>
    public event Action? OnClickCancelButton { add => BackPressed += value; remove => BackPressed -= value; }

    public event Action? OnClickContinueButton { add => ConfirmPressed += value; remove => ConfirmPressed -= value; }

    public event Action<int>? OnClickTextLink;

    protected override void Awake()
    {
        // A field that is already set is kept, and a path that is not found leaves it null, which
        // later code skips.
        cancelButton ??= GameObject.Find(CancelButtonPart)?.GetComponent<Button>();
        continueButton ??= GameObject.Find(ContinueButtonPart)?.GetComponent<Button>();
        playerIconImage ??= GameObject.Find(PlayerIconPart)?.GetComponent<Image>();
        authImage ??= GameObject.Find(AuthImagePart)?.GetComponent<Image>();
        playerName ??= GameObject.Find(PlayerNamePart)?.GetComponent<Label>();
        playerGold ??= GameObject.Find(PlayerGoldPart)?.GetComponent<Label>();
        playerLevel ??= GameObject.Find(PlayerLevelPart)?.GetComponent<Label>();
        textWithLink ??= GameObject.Find(TextWithLinkPart)?.GetComponent<Label>();
    }

    /// <summary>
    /// Must run after Awake has found the parts; before that the null checks drop the values
    /// without an error.
    /// </summary>
    public void InitWindow(Sprite? avatar, Sprite? auth, string name, string gold, string level)
    {
        if (playerIconImage != null)
            playerIconImage.Sprite = avatar;
        if (authImage != null)
        {
            authImage.Sprite = auth;
            // With no auth sprite the whole object is hidden, so no empty image stays on the card.
            authImage.GameObject.SetActive(auth != null);
        }
        PlayerNameText.Show(playerName, name);
        if (playerGold != null)
            playerGold.Text = gold;
        if (playerLevel != null)
            playerLevel.Text = level;
    }

    /// <summary>A click on the text's link; the template's text carries one link.</summary>
    public void ClickLink(int index) => OnClickTextLink?.Invoke(index);

    protected override Button? BackLike => cancelButton;

    protected override Button? ConfirmLike => continueButton;

    protected override void OnEnable()
    {
        base.OnEnable();
        textWithLink?.GameObject.GetComponent<Button>()?.OnClick.AddListener(() => ClickLink(0));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The listener is a lambda with no kept reference, so it can't be removed singly; without
        // this, each re-enable would add another ClickLink(0) per click.
        textWithLink?.GameObject.GetComponent<Button>()?.OnClick.RemoveAllListeners();
    }
}
