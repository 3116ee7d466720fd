using System.Globalization;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Store;

/// <summary>
/// The premium-pass block, for display: its price and whether it is active. The pass is not sold
/// on the desktop, so its buy button says so in the floating hint, as a grey twin would.
/// </summary>
public class StoreItemForPassView : Component
{
    public GameObject? activatedFlag, deactivatedFlag;
    public Label? priceValue, disablePriceValue;
    public Button? buyPremiumPassButton, buyPremiumPassButtonDisable;

    public event Action? OnClickBuyButton;

    public void InitWindow(int cost, bool isActive)
    {
        activatedFlag?.SetActive(isActive);
        deactivatedFlag?.SetActive(!isActive);
        buyPremiumPassButton?.GameObject.SetActive(!isActive);
        buyPremiumPassButtonDisable?.GameObject.SetActive(isActive);
        string price = cost.ToString(CultureInfo.InvariantCulture);
        priceValue?.SetPlainText(price);
        disablePriceValue?.SetPlainText(price);
    }

    protected override void OnEnable()
    {
        var tables = StringTables.For(Context);
        ViewsHelper.AddDisableButtonEvent(buyPremiumPassButton, tables.Get("DisabledButtonsMessage", "NotSoldOnDesktop"), ESoundType.Button, playAnimation: true);
        ViewsHelper.AddButtonEvent(buyPremiumPassButton, () => OnClickBuyButton?.Invoke(), null, playAnimation: false);
        string hint = tables.Get("DisabledButtonsMessage", "PremiumPassActivated");
        ViewsHelper.AddDisableButtonEvent(buyPremiumPassButtonDisable, hint, ESoundType.Button, playAnimation: true);
    }

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(buyPremiumPassButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(buyPremiumPassButtonDisable, needDoKill: true);
    }
}
