using System.Globalization;
using System.Net;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Tweening;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records;
using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Windows;

// The polling loop, the match states, the hand-off to the battle and the stop.
public partial class TimerBeforeBattleVM
{
    /// <summary>
    /// Polls the forming match every second while the search goes on. One loop per opening: a
    /// second call while one runs does nothing. A poll that fails (no answer record, an answer that
    /// is not "ok", a refused request) is retried; after <see cref="MaxFailedPolls"/> failures in a
    /// row the search is given up and the player taken back.
    /// </summary>
    private async Task CheckOpponents()
    {
        if (_pollRunning || _cancellationTokenSource == null)
            return;
        _pollRunning = true;
        _searchOpponents = true;
        var token = _cancellationTokenSource.Token;
        int failures = 0;
        try
        {
            while (_searchOpponents && !token.IsCancellationRequested && Meta != null)
            {
                var record = await Meta.GetFightOpponents(MatchToken, state => CheckMatchState(state, token));
                if (token.IsCancellationRequested)
                    break;
                if (record == null)
                {
                    if (++failures >= MaxFailedPolls)
                    {
                        Log?.Warning("The match could not be polled; the search ends");
                        if (_searchOpponents)
                            StopBattle();
                        break;
                    }
                }
                else
                {
                    failures = 0;
                    OpponentsData(record);
                }
                await view!.Context.Scheduler.DelayMs(PollIntervalMs, realtime: true, token);
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            Log?.Exception("TimerBeforeBattleVM.CheckOpponents", e);
            if (_searchOpponents && !token.IsCancellationRequested)
                StopBattle();
        }
        finally
        {
            _pollRunning = false;
        }
    }

    /// <summary>Shows the listed players at once; avatars are fetched on the side and shown when they arrive.</summary>
    private void OpponentsData(GetBattleResultResponse.Dummy record)
    {
        if (string.IsNullOrEmpty(MatchToken))
            return;
        view?.UpdateOpponents(record.players, _avatars);
        foreach (var p in record.players)
        {
            if (p.localUid != null && _avatarRequests.Add(p.localUid))
                _ = FetchAvatar(p.localUid, p.avatarUrl, p.avatarId);
        }
    }

    private async Task FetchAvatar(string localUid, string? url, int avatarId)
    {
        if (gameCore == null)
            return;
        var picture = await gameCore.GetRemoteTexture(url, avatarId);
        if (!_avatarRequests.Contains(localUid))
            return;
        _avatars[localUid] = picture;
        if (picture != null)
            view?.SetAvatarFor(localUid, picture);
    }

    private void CheckMatchState(string state, CancellationToken token)
    {
        if (token.IsCancellationRequested || _handedOff)
            return;
        switch (MetaEnum.ParseName(state, EMatchingState.None))
        {
            case EMatchingState.None:
            case EMatchingState.NotStarted:
            case EMatchingState.Cancelled:
                StopBattle();
                break;
            case EMatchingState.Countdown:
                _handedOff = true;
                _ = _isTournamentBattle ? OnBattleCountUpComplete() : OnBattleCountdownComplete();
                break;
        }
    }

    private async Task OnBattleCountdownComplete()
    {
        view?.StopBattleCountdown();
        _searchOpponents = false;
        if (!await HandOff(sendPlayEvents: true))
            return;
        ShowMap(_lastTime);
        var key = "session_" + AppAnalytics.Padded(AppAnalytics.SessionNumber);
        AppAnalytics.SendEvent("end_selection_opponents", key, AppAnalytics.SessionDuration.ToString(CultureInfo.InvariantCulture));
    }

    private async Task OnBattleCountUpComplete()
    {
        view?.StopBattleCountUp();
        _searchOpponents = false;
        if (await HandOff(sendPlayEvents: false))
            ShowMap(_lastTime);
    }

    /// <summary>
    /// Fetches the battle server's address and starts the battle. An answer that is not "ok", an
    /// address that is not an IP address or a port outside 1–65535 (local port 0–65535) ends the
    /// search with a message instead.
    /// </summary>
    private async Task<bool> HandOff(bool sendPlayEvents)
    {
        var token = _cancellationTokenSource?.Token ?? CancellationToken.None;
        string matchToken = MatchToken;
        var text = Meta == null ? null : await Meta.GetMatchInfo(matchToken);
        if (token.IsCancellationRequested)
            return false;
        var info = MetaJson.Read(text, MetaJsonContext.Default.MatchInfoResponse);
        if (info == null || !info.IsOk)
        {
            Log?.Warning("get_match_info refused: " + (info?.err_mes ?? "no answer record"));
            FailHandOff("BattleNotFound");
            return false;
        }
        var v = info.value;
        if (!IPAddress.TryParse(v.server_ip, out var address) || v.port < IPEndPoint.MinPort + 1 || v.port > IPEndPoint.MaxPort
            || v.local_port < IPEndPoint.MinPort || v.local_port > IPEndPoint.MaxPort)
        {
            Log?.Error("The battle server's address is not valid: " + v.server_ip + ":" + v.port.ToString(CultureInfo.InvariantCulture));
            FailHandOff("BattleServerUnreachable");
            return false;
        }
        if (sendPlayEvents && gameCore != null)
        {
            AppAnalytics.Play(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID());
            AppAnalytics.PlayWithoutSession();
            AppAnalytics.PlayFirstTime();
        }
        gameCore?.StartNetBattle(matchToken, new IPEndPoint(address, v.port), v.local_port, _isTournamentBattle);
        return true;
    }

    // Stops the search and tells the player why in the floating hint, in the player's language.
    private void FailHandOff(string key)
    {
        var text = view != null ? StringTables.For(view.Context).Get(TemplateKit.Strings, key) : key;
        StopBattle();
        gameCore?.ShowHelpsDisableText(text);
    }

    /// <summary>The map fades in over the time the battle may still take to start.</summary>
    /// <summary>The map pictures fade in from transparent over <paramref name="seconds"/> (at once for 0).</summary>
    private void ShowMap(float seconds)
    {
        var driver = gameCore?.battleDriver;
        if (driver == null || view == null)
            return;
        var tweens = TweenManager.For(view.Context);
        foreach (var picture in driver.MapPictures())
        {
            var p = picture;
            tweens.Kill(p);
            if (seconds <= 0f)
                p.Tint = Color.White;
            else
                tweens.Float(() => p.Tint.A, a => p.Tint = Color.White.WithAlpha(a), 1f, seconds, p).SetEase(EEase.Linear);
        }
    }

    /// <summary>The map pictures become fully transparent until <see cref="ShowMap"/>.</summary>
    private void HideMap()
    {
        var driver = gameCore?.battleDriver;
        if (driver == null || view == null)
            return;
        var tweens = TweenManager.For(view.Context);
        foreach (var picture in driver.MapPictures())
        {
            tweens.Kill(picture);
            picture.Tint = Color.White.WithAlpha(0f);
        }
    }

    /// <summary>The stop button: leaves the match; the window closes whatever the answer.</summary>
    private void LeaveAndStop()
    {
        if (Meta == null || !Meta.LeaveMatch(MatchToken, OnLeaveMatchCallback))
            StopBattle();
    }

    private void OnLeaveMatchCallback(string text)
    {
        if (IsEngaged)
            StopBattle();
    }

    /// <summary>Ends the search and goes back to the lobby (or the tournament window), then closes.</summary>
    private void StopBattle()
    {
        _cancellationTokenSource?.Cancel();
        _searchOpponents = false;
        MatchToken = string.Empty;
        if (_isTournamentBattle)
        {
            if (gameCore != null)
                AppAnalytics.ClickTournamentMatchmakingCancel(gameCore.GetPlayerRating(), gameCore.GetPlayerDeviceID(), gameCore.CurrentTournamentType);
            view?.StopBattleCountUp();
            gameCore?.OpenTournamentWindow();
        }
        else
        {
            view?.StopBattleCountdown();
            gameCore?.ReturnToLobby();
        }
        Disengage();
    }
}
