/*
 * Checks that the premium pass and the special offer answer a press with the "not sold" hint and
 * settle back to their size. Open builds a store with both blocks on show; the theory then picks
 * one control by name and clicks it twice with the simulated pointer. Hints are gathered through
 * the view's OnShowHelpsText event.
 */
using System.Numerics;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Progression;
using Tarnhold.Game.Meta.Records.Store;
using Tarnhold.Game.Tests.UI;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Store;

namespace Tarnhold.Game.Tests.Windows.Lobby;

/// <summary>The premium pass and the special offer, which the desktop does not sell, pressed with the pointer.</summary>
public sealed class StoreDesktopOfferTests
{
    private const string NotSold = "not sold here";

    private static GetShopInfoResponse.ItemData Gold(int amount) => new()
    {
        uuid = "gold-" + amount,
        type = "daily",
        quantity = 1,
        rewardItem = new RewardData { type = "Money", quantity = amount },
    };

    /// <summary>
    /// The core is disabled before the store is shown, so that its start-up does not take over the
    /// screen. The 5000 gold covers both prices, 1000 and 400, so a refusal cannot come from lack
    /// of money. Two frames run before the view is returned, ahead of any reading of screen
    /// positions.
    /// </summary>
    private static StoreView Open(WindowsFixture f)
    {
        StringTables.For(f.Host.Context).AddTable("EN", "DisabledButtonsMessage", new Dictionary<string, string> { ["NotSoldOnDesktop"] = NotSold });
        f.GameCore.Enabled = false;
        f.Windows.SetWindow<StoreVM>();
        var store = f.Windows.GetWindow<StoreVM>()!;
        var shop = new GetShopInfoResponse.ShopItems
        {
            passItem = new GetShopInfoResponse.ItemsPremiumPass { cost = 1000, isActive = false },
            specialActionItem = new GetShopInfoResponse.ItemsSpecialAction { cost = 400, profit = 3, items = [Gold(500), Gold(900)] },
            giftItems = [Gold(50)],
            dayActionItems = [],
            chestsItems = [],
        };
        store.InitWindow(5000, shop, EWindow.Lobby);
        f.Host.RunFrames(2);
        return store.view!;
    }

    public static TheoryData<string> Controls => new() { "pass", "offer", "offer tile" };

    /// <summary>
    /// Any name other than "pass" and "offer" falls to the first tile, so a new entry in Controls
    /// needs its own arm here.
    /// </summary>
    private static Button Control(StoreView view, string which) => which switch
    {
        "pass" => view.storeItemForPassView!.buyPremiumPassButton!,
        "offer" => view.storeItemForSpecialActionView!.buyPremiumPassButton!,
        _ => view.storeItemForSpecialActionView!.storeNewItems[0].maimButton!,
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void Pressing_what_the_desktop_does_not_sell_says_so_and_the_control_returns_to_its_size(string which)
    {
        using var f = new WindowsFixture();
        var view = Open(f);
        var hints = new List<string>();
        ViewsHelper.Events(view).OnShowHelpsText += hints.Add;
        var button = Control(view, which);
        // Taken before the first press, as the size to return to.
        var rest = button.Transform.LocalScale;

        // The second round shows that the control still responds after its first press.
        for (int i = 0; i < 2; i++)
        {
            var rect = button.GameObject.RectTransform!.WorldRect;
            f.Host.Pointer.Press(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
            f.Host.RunFrames(3);
            f.Host.Pointer.Release();
            // The condition is never true, so this runs the full two seconds and gives the press
            // animation time to end.
            f.Host.RunUntil(() => false, TimeSpan.FromSeconds(2));
        }

        Assert.Equal(new[] { NotSold, NotSold }, hints);
        Assert.Equal(rest, button.Transform.LocalScale);
        Assert.True(rest.X <= 1f);
    }
}
