using Tarnhold.Game.Meta;
using Tarnhold.Game.Tests.Battle.Client.Windows;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Deck;
using Tarnhold.Game.Windows.Lobby.Home;
using Tarnhold.Game.Windows.Lobby.Store;

namespace Tarnhold.Game.Tests.Windows.Lobby;

/// <summary>
/// The store and the deck walked as a player walks them, headless against the local meta server:
/// buy a day offer of cards, go back, find the card's counter risen in the deck, put it into the
/// hand, and see the server hold it in the hand the next battle offers from.
/// </summary>
[Collection(StaticConfigCollection.Name)]
public sealed class StoreDeckRoadTests
{
    // The local store's free gift.
    private const int GiftGold = 50;

    [Fact]
    public async Task A_card_bought_in_the_store_shows_in_the_deck_and_goes_into_the_hand_only_on_the_servers_ok()
    {
        await using var rig = await MatchRig.Start();
        await OpenLobby(rig);
        var account = rig.Server!.State.Accounts.Single();
        int goldBefore = rig.Player.GoldValue;

        rig.Core.OpenStore(EWindow.Lobby);
        var store = rig.Windows.GetWindow<StoreVM>()!;
        Assert.True(await rig.RunUntil(() => store.IsActive));
        var view = store.view!;
        var offer = view._shopNewItems!.dayActionItems[0];
        string cardName = offer.rewardItem.ability.name!;
        int countBefore = Card(rig, cardName).count;
        Assert.Equal(GoldText.Of(goldBefore), view.playerGoldText!.Text);

        view.firstActionButton!.Press();
        Assert.True(view.dialogBox!.ActiveSelf);
        view.buyDialogButton!.Press();
        view.buyDialogButton.Press();
        view.firstActionButton.Press();
        Assert.True(await rig.RunUntil(() => view._shopNewItems!.dayActionItems[0].quantity == 0));

        // Bought once: the gold fell by one price, on screen, in the meta state and on the server.
        Assert.Equal(goldBefore - offer.cost, rig.Player.GoldValue);
        lock (rig.Server.State.Sync)
            Assert.Equal(goldBefore - offer.cost, account.Gold);
        Assert.Equal(GoldText.Of(goldBefore - offer.cost), view.playerGoldText.Text);
        Assert.True(view.storeNewItems[1].IsSold);
        Assert.False(view.firstActionButton.GameObject.ActiveSelf);

        view.backButton!.Press();
        Assert.True(await rig.RunUntil(() => rig.Windows.GetWindow<LobbyVm>()!.IsActive && Card(rig, cardName).count > countBefore));
        rig.Core.OpenAbilitiesBag(EWindow.Lobby);
        var deck = rig.Windows.GetWindow<BagWindowVM>()!.view!;
        var widget = deck.cardsInBag.Single(w => w.GameObject.ActiveSelf && w.format!.name == cardName);
        Assert.Equal((countBefore + offer.rewardItem.quantity) + "/" + widget.format!.upgradeCardsCount, widget.currentCountOfCards!.Text);

        // Into the hand in place of slot 0: nothing changes on screen until the server's "ok".
        var slot = deck.cardsInDeck[0];
        string replaced = slot.format!.name!;
        widget.MoreInfoButton!.Press();
        Assert.True(widget.GetStatusOfMoreInfoGameObject());
        widget.InstallButton!.Press();
        Assert.True(deck.IsInstallMode);
        Assert.False(deck.scrollViewGameObject!.ActiveSelf);
        slot.ConfirmButton!.Press();
        Assert.False(deck.IsInstallMode);
        Assert.Equal(replaced, slot.format!.name);
        Assert.Equal(0f, slot.myRectTransform!.LocalRotation);
        Assert.True(await rig.RunUntil(() => deck.cardsInDeck[0].format!.name == cardName));
        // The server's own thread may be answering another request: its state is read under its lock.
        lock (rig.Server.State.Sync)
        {
            Assert.Equal(0, account.Cards.Single(c => c.Name == cardName).HandIndex);
            Assert.Equal(-1, account.Cards.Single(c => c.Name == replaced).HandIndex);
        }
        Assert.True(widget.CheckMark!.ActiveSelf);
    }

    [Fact]
    public async Task A_swap_the_server_refuses_changes_nothing_in_the_deck()
    {
        await using var rig = await MatchRig.Start();
        await OpenLobby(rig);
        rig.Core.OpenAbilitiesBag(EWindow.Lobby);
        var deck = rig.Windows.GetWindow<BagWindowVM>()!.view!;
        var handCard = deck.cardsInBag.First(w => w.GameObject.ActiveSelf && w.format!.HandIndex == 1);
        var slot = deck.cardsInDeck[0];
        string before = slot.format!.name!;

        // A hand card offered as the card from the bag: the server turns the swap down.
        deck.InstallLogicButton(handCard.format!);
        slot.ConfirmButton!.Press();
        Assert.True(await rig.RunUntilSettled(() => true), "the swap was not answered");
        await rig.RunFor(0.5);

        Assert.Equal(before, deck.cardsInDeck[0].format!.name);
        Assert.Equal(1, handCard.format!.HandIndex);
    }

    [Fact]
    public async Task The_gift_pressed_twice_is_taken_once_and_its_tile_stays_sold_after_the_reload()
    {
        await using var rig = await MatchRig.Start();
        await OpenLobby(rig);
        var account = rig.Server!.State.Accounts.Single();
        int goldBefore = account.Gold;
        rig.Core.OpenStore(EWindow.Tournament);
        var store = rig.Windows.GetWindow<StoreVM>()!;
        Assert.True(await rig.RunUntil(() => store.IsActive));
        var view = store.view!;

        view.getGiftButton!.Press();
        view.storeNewItems[0].maimButton!.Press();
        Assert.True(await rig.RunUntil(() => view._shopNewItems!.giftItems[0].quantity == 0));

        Assert.Equal(goldBefore + GiftGold, account.Gold);
        Assert.Equal(goldBefore + GiftGold, rig.Player.GoldValue);
        Assert.True(view.storeNewItems[0].IsSold);
        Assert.True(view.getGiftButtonDisable!.GameObject.ActiveSelf);
        // The reload returns to the lobby, whoever opened the store first.
        Assert.Equal(EWindow.Lobby, store._previousWindow);
        Assert.Contains("shop_pick_gift_player", rig.Analytics.Sink.ServiceNames());
    }

    private static Tarnhold.Game.Meta.Records.Cards.AbilityData Card(MatchRig rig, string name) =>
        rig.Player.AbilitiesResponse!.value.abilities.Single(c => c.name == name);

    private static async Task OpenLobby(MatchRig rig)
    {
        var lobby = rig.Host.Start(() => rig.Core.OpenLobby(true));
        Assert.True(await rig.RunUntil(() => lobby.IsCompleted && rig.Player.AbilitiesResponse != null));
    }
}
