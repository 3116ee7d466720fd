using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta.Records.Store;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Store;

/// <summary>
/// The special-action block, for display: one tile per item (up to its tiles), sized to the
/// number of items, with its price and a profit badge. The offer is not sold on the desktop: its
/// buy button and its tiles say so in the floating hint, as a grey twin would.
/// </summary>
public class StoreItemForSpecialActionView : Component
{
    public Button? buyPremiumPassButton, buyPremiumPassButtonDisable;
    public RectTransform? thisRectTransform;
    public Label? priceValue, disablePriceValue, profitValue;
    public readonly List<StoreNewItemView> storeNewItems = new();

    public event Action? OnClickBuyButton;

    /// <summary>The block's width for n items: 708 for fewer than three, else 360 per item less 12.</summary>
    public static float WidthFor(int items) => items < 3 ? 708f : 360f * items - 12f;

    public void InitWindow(GetShopInfoResponse.ItemsSpecialAction action)
    {
        int n = action.items.Length;
        if (thisRectTransform != null)
            thisRectTransform.SizeDelta = new Vector2(WidthFor(n), thisRectTransform.SizeDelta.Y);
        string price = action.cost.ToString(CultureInfo.InvariantCulture);
        priceValue?.SetPlainText(price);
        disablePriceValue?.SetPlainText(price);
        if (profitValue != null)
        {
            profitValue.Text = "<size=96>x</size><size=132>" + action.profit.ToString(CultureInfo.InvariantCulture) + "</size>\n<size=48>"
                + StringTables.For(Context).Get("CustomStrings", "Profit") + "</size>";
            profitValue.GameObject.SetActive(action.profit > 0);
        }
        for (int i = 0; i < storeNewItems.Count; i++)
        {
            bool shown = i < n;
            storeNewItems[i].GameObject.SetActive(shown);
            if (shown)
                storeNewItems[i].InitItem(action.items[i]);
        }
        LayoutTiles(n);
    }

    // The tiles stand side by side across the block, 360 apart.
    private void LayoutTiles(int n)
    {
        int shown = Math.Min(n, storeNewItems.Count);
        for (int i = 0; i < shown; i++)
        {
            var rt = storeNewItems[i].GameObject.RectTransform;
            if (rt != null)
                rt.AnchoredPosition = new Vector2((i - (shown - 1) / 2f) * 360f, rt.AnchoredPosition.Y);
        }
    }

    protected override void OnEnable()
    {
        var tables = StringTables.For(Context);
        string notSold = tables.Get("DisabledButtonsMessage", "NotSoldOnDesktop");
        ViewsHelper.AddDisableButtonEvent(buyPremiumPassButton, notSold, ESoundType.Button, playAnimation: true);
        ViewsHelper.AddButtonEvent(buyPremiumPassButton, () => OnClickBuyButton?.Invoke(), null, playAnimation: false);
        string hint = tables.Get("DisabledButtonsMessage", "WaitNextPromotion");
        ViewsHelper.AddDisableButtonEvent(buyPremiumPassButtonDisable, hint, ESoundType.Button, playAnimation: true);
        for (int i = 0; i < storeNewItems.Count; i++)
            ViewsHelper.AddDisableButtonEvent(storeNewItems[i].maimButton, notSold, ESoundType.Button, playAnimation: true);
    }

    protected override void OnDisable()
    {
        ViewsHelper.RemoveButtonEvent(buyPremiumPassButton, needDoKill: true);
        ViewsHelper.RemoveButtonEvent(buyPremiumPassButtonDisable, needDoKill: true);
        for (int i = 0; i < storeNewItems.Count; i++)
            ViewsHelper.RemoveButtonEvent(storeNewItems[i].maimButton, needDoKill: true);
    }
}
