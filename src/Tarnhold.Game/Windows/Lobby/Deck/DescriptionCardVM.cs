using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Deck;

/// <summary>The card description window: shows one owned card, upgrades it for gold, and returns to where it was opened from.</summary>
public class DescriptionCardVM : ViewModelBase<DescriptionCardView>
{
    public DescriptionCardVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>The name of the card shown: its ability type's name.</summary>
    public string? _abilityType;

    public EWindow _previousWindow;

    public void InitWindow(AbilityData card, EWindow previousWindow)
    {
        _abilityType = card.name;
        _previousWindow = previousWindow;
        view?.InitWindow(card, gameCore?.metaPlayer?.GoldValue ?? 0);
    }

    /// <summary>Back to where the window was opened from; from an unknown place the window stays.</summary>
    public void Exit()
    {
        switch (_previousWindow)
        {
            case EWindow.Daily:
                gameCore?.GetDayReward();
                break;
            case EWindow.Lobby:
                gameCore?.Forget(gameCore.OpenLobby(false), "GameCore.OpenLobby");
                break;
            case EWindow.Bag:
                gameCore?.OpenAbilitiesBag(EWindow.Lobby);
                break;
            case EWindow.Tournament:
                gameCore?.OpenTournamentWindow();
                break;
        }
    }

    /// <summary>Upgrades the card through the meta server and redraws from the answer; a refusal leaves the window as it was.</summary>
    public async Task UpdateCard()
    {
        var client = gameCore?.metaClient;
        if (client == null)
            return;
        var result = await client.UpgradeCard(_abilityType ?? string.Empty);
        if (result != null && IsEngaged)
            view?.InitWindow(result.ability, result.playerGoldValue);
    }

    protected override void OnEngage()
    {
        if (view == null)
            return;
        view.OnClickBackButton += Exit;
        view.OnClickUpgradeButton += OnUpgrade;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnClickBackButton -= Exit;
        view.OnClickUpgradeButton -= OnUpgrade;
    }

    private void OnUpgrade() => gameCore?.Forget(UpdateCard(), "DescriptionCardVM.UpdateCard");
}
