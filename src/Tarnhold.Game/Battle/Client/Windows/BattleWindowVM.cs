using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Battle.Protocol.Offers;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>
/// The battle window: the driver feeds it (units, storm, offers, the end) and listens to its
/// slider, map button and ability choice. The window never reads the network itself.
/// </summary>
public class BattleWindowVM : ViewModelBase<BattleWindowView>, IBattleWindow
{
    private Model.Battle? _pressBattle;
    private AbilityOffer? _pressPack;
    private Model.Battle? _shownBattle;
    private AbilityOffer? _shownPack;

    public BattleWindowVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    public event Action<int>? ChangeCohortSize;
    public event Action? onPointerDown;
    public event Action? onPointerUp;
    public event Action<EAbilityType>? OnSendAbilityOnServer;

    private BattleDriver? Driver => gameCore?.battleDriver;

    protected override void OnEngage()
    {
        if (view == null)
            return;
        view.OnClickSurrenderButton += OpenExitPopup;
        view.ChangeCohortSize += InvokeChangeCohortSize;
        view.OnPressAbility += CapturePack;
        view.OnClickAbility += SendAbilityOnServer;
        view.OnClickExitButton += ExitFromBattle;
        if (view.MapButton != null)
        {
            view.MapButton.OnPress.AddListener(OnMapPress);
            view.MapButton.OnRelease.AddListener(OnMapRelease);
        }
    }

    protected override void OnDisengage()
    {
        if (view != null)
        {
            view.OnClickSurrenderButton -= OpenExitPopup;
            view.ChangeCohortSize -= InvokeChangeCohortSize;
            view.OnPressAbility -= CapturePack;
            view.OnClickAbility -= SendAbilityOnServer;
            view.OnClickExitButton -= ExitFromBattle;
            view.MapButton?.OnPress.RemoveListener(OnMapPress);
            view.MapButton?.OnRelease.RemoveListener(OnMapRelease);
        }
        gameCore?.windowsState?.GetWindow<BattleExitPopupVM>()?.Disengage();
    }

    public void SetCohortSize(int size) => view?.SetCohortSize(size);

    /// <summary>Refreshes the unit bar and the storm timer from the driver's current battle.</summary>
    public void Update()
    {
        var battle = Driver?.Battle;
        if (view == null || battle == null)
            return;
        view.CalcPositions(battle.GetUnitsPerPlayer());
        var storm = battle.Map?.SandStorm;
        if (storm != null)
            ShowStorm(storm);
    }

    /// <summary>Shows the storm's timer in whole seconds, cut toward zero (12.9 s left shows 12).</summary>
    public void ShowStorm(SandStorm storm) =>
        view?.SetTimeForTimerOfBattleCount((int)storm.Timer, storm.State == ESandStormState.Moving);

    public void ShowMessage() => view?.ShowMessage();

    /// <summary>Shows an offer's cards; a choice made on them answers this offer, whatever the model holds by then.</summary>
    public void ShowAbilities(List<EAbilityType> abilities, AbilityOffer? offer = null)
    {
        if (view == null || view.isSpectatorMode)
            return;
        _shownPack = offer;
        _shownBattle = Driver?.Battle;
        view.CreateAbilities(abilities);
    }

    public void SetConnectionStatus(int value, bool goodConnect) => view?.SetConnectionStatus(value, goodConnect);

    public void BattleEnd(bool isWin) => view?.BattleEnd(isWin);

    public void BattleLost() => view?.BattleLost();

    /// <summary>A press on the map outside the display closes every open hint of the chosen-ability strip.</summary>
    public void HideAdvices() => view?.CheckForOpenedAdvice();

    private void InvokeChangeCohortSize(int size) => ChangeCohortSize?.Invoke(size);

    // The offer answered is the one on the cards at the press: the model may already hold a newer
    // one that the panel has not shown yet, or receive one before the choice goes out.
    private void CapturePack(EAbilityType type)
    {
        _pressBattle = _shownBattle;
        _pressPack = _shownPack;
    }

    private void SendAbilityOnServer(EAbilityType type)
    {
        var battle = Driver?.Battle;
        var pack = _pressPack;
        _pressPack = null;
        if (battle == null || pack == null)
        {
            OnSendAbilityOnServer?.Invoke(type);
            return;
        }
        // A choice from an earlier battle's panel answers nothing here.
        if (battle != _pressBattle)
            return;
        battle.SendCommand(EClientCommandType.ChooseAbility, (byte)type, pack.PackId);
    }

    private void OpenExitPopup()
    {
        gameCore?.ExitBattle();
        var popup = gameCore?.windowsState?.GetWindow<BattleExitPopupVM>();
        if (popup == null || view == null)
            return;
        bool spectating = view.isSpectatorMode;
        popup.SetTextInButton(StringTables.For(view.Context).Get(BattleWindowView.CustomStrings, spectating ? "BattleExit" : "BattleExitSurrender"));
    }

    private void ExitFromBattle()
    {
        try
        {
            gameCore?.audioDriver?.StopBackgroundMusic();
            gameCore?.audioDriver?.ResetMixerGroupOnBackgroundSource();
            _ = Driver?.ExitFromBattle();
        }
        catch (Exception e)
        {
            var log = view?.Context.Log;
            log?.Error("Error in BattleWindowVM.ExitFromBattle");
            log?.Error(e.Message);
            log?.Error(e.StackTrace ?? string.Empty);
            AppAnalytics.ReportError(AnalyticsErrorCodes.ExitFromBattle);
        }
    }

    private void OnMapPress(PointerEventData data)
    {
        if (gameCore != null)
        {
            if (Driver?.IsTournament == true)
                AppAnalytics.ClickTournamentBattleMap(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID(), gameCore.CurrentTournamentType);
            else
                AppAnalytics.GoMapBattle(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID());
        }
        onPointerDown?.Invoke();
        view?.HideHUD();
    }

    private void OnMapRelease(PointerEventData data)
    {
        onPointerUp?.Invoke();
        view?.ShowHUD();
    }
}
