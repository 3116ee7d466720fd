using System.Globalization;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>
/// What the rename and avatar popups share: back, a confirm button with its grey twin, and the
/// price on both. The twin stands in while the player cannot pay and only explains why.
/// </summary>
public abstract class PaidChangeView : TwoButtonPopupView
{
    public const string BackButtonPart = "Frame/BackButton";
    public const string ConfirmButtonPart = "Frame/ConfirmButton";
    public const string DisabledConfirmButtonPart = "Frame/DisableConfirmButton";
    public const string PricePart = "Frame/ConfirmButton/Price";
    public const string DisabledPricePart = "Frame/DisableConfirmButton/Price";

    /// <summary>The coin beside each price, a sibling of the price label.</summary>
    public const string CoinName = "Coin";

    private const float CoinGap = 12f;

    public Button? backButton;
    public Button? confirmButton;
    public Button? disabledConfirmButton;
    public Label? priceRename;
    public Label? priceRenameOnDisabledButton;

    public event Action? OnClickBack { add => BackPressed += value; remove => BackPressed -= value; }

    public event Action? OnClickConfirm { add => ConfirmPressed += value; remove => ConfirmPressed -= value; }

    protected override Button? BackLike => backButton;

    protected override Button? ConfirmLike => confirmButton;

    protected override void Awake()
    {
        backButton ??= GameObject.Find(BackButtonPart)?.GetComponent<Button>();
        confirmButton ??= GameObject.Find(ConfirmButtonPart)?.GetComponent<Button>();
        disabledConfirmButton ??= GameObject.Find(DisabledConfirmButtonPart)?.GetComponent<Button>();
        priceRename ??= GameObject.Find(PricePart)?.GetComponent<Label>();
        priceRenameOnDisabledButton ??= GameObject.Find(DisabledPricePart)?.GetComponent<Label>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var hint = StringTables.For(Context).Get("DisabledButtonsMessage", "TryBuySomething");
        ViewsHelper.AddDisableButtonEvent(disabledConfirmButton, hint, ESoundType.Button, playAnimation: true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ViewsHelper.RemoveButtonEvent(disabledConfirmButton, needDoKill: true);
    }

    /// <summary>Shows the price on both buttons and the confirm button only when the gold is strictly more than the price.</summary>
    public void ShowPrice(int cost, int gold)
    {
        var text = cost.ToString("N0", CultureInfo.InvariantCulture);
        ShowWithCoin(priceRename, text);
        ShowWithCoin(priceRenameOnDisabledButton, text);
        bool canPay = cost < gold;
        confirmButton?.GameObject.SetActive(canPay);
        disabledConfirmButton?.GameObject.SetActive(!canPay);
    }

    // The coin and the number stand centred together on the button, the coin first, whatever
    // the number's width; the number is drawn from its label's left edge.
    private static void ShowWithCoin(Label? price, string text)
    {
        if (price == null)
            return;
        price.Text = text;
        var coin = price.GameObject.Parent?.Find(CoinName)?.RectTransform;
        var label = price.GameObject.RectTransform;
        if (coin == null || label == null)
            return;
        float coinWidth = coin.SizeDelta.X;
        float left = -(coinWidth + CoinGap + price.PreferredWidth) / 2f;
        coin.AnchoredPosition = new System.Numerics.Vector2(left + coinWidth / 2f, label.AnchoredPosition.Y);
        label.AnchoredPosition = new System.Numerics.Vector2(left + coinWidth + CoinGap + label.SizeDelta.X / 2f, label.AnchoredPosition.Y);
    }

    /// <summary>True when the confirm button, not its grey twin, is offered.</summary>
    public bool CanConfirm => confirmButton != null && confirmButton.GameObject.ActiveSelf;
}
