using Tarnhold.Game.Meta.Records;
using Tarnhold.Game.Meta.Records.Account;

namespace Tarnhold.Game.Meta.Client;

// Sign-in and account commands. Session ids, account ids and support codes are bearer values:
// none of them is ever written to the log.
internal sealed class AccountCommands(MetaTransport transport, MetaSession session) : MetaCommandFamily(transport, session)
{
    /// <summary>
    /// Signs in. The player and session ids are taken only from an "ok" answer that carries both;
    /// any other answer fails the sign-in and leaves the ids as they were. Returns "neededNews".
    /// </summary>
    public async Task<bool> SendHelloRequest(string? uuid, string? deviceId, int authMode) =>
        (await Hello(uuid, deviceId, authMode)).NeededNews;

    /// <summary>
    /// Signs in like <see cref="SendHelloRequest"/> and says how it went, so that the sign-in can
    /// stop on a failed greeting instead of going on with no session. An answer counts only when it
    /// reads whole: a field of the wrong type fails it like a refusal does.
    /// </summary>
    public async Task<HelloOutcome> Hello(string? uuid, string? deviceId, int authMode)
    {
        var body = new MetaBody().Add("uuid", uuid).Add("device_id", deviceId).Add("auth_mode", authMode).ToString();
        var request = MakeRequest("hello", body);
        if (request == null)
            return new HelloOutcome(EHelloResult.Refused, false);
        var text = await request.AwaitData();
        var answer = MetaJson.ReadWhole(text, MetaJsonContext.Default.HelloResponse);
        if (answer == null || !answer.IsOk || !MetaJson.HasObjectValue(text)
            || string.IsNullOrEmpty(answer.value.uuid) || string.IsNullOrEmpty(answer.value.suid))
        {
            Log.Error("Hello ERROR!!! err_mes: " + (answer?.err_mes ?? "no answer record"));
            return new HelloOutcome(EHelloResult.Failed, false);
        }
        Session.Uuid = answer.value.uuid;
        Session.Suid = answer.value.suid;
        Host?.SendUserStatInfo(Session.Uuid);
        return new HelloOutcome(EHelloResult.SignedIn, answer.value.neededNews);
    }

    public Task UpdateVisit()
    {
        MakeRequest("update_visit", WithSuid().ToString());
        return Task.CompletedTask;
    }

    public Task SetTransferStatus(int transferStatus)
    {
        MakeRequest("set_transfer_status", WithSuid().Add("transferStatus", transferStatus).ToString());
        return Task.CompletedTask;
    }

    /// <summary>Pushes the social profile's name and photo (PNG, then Base64).</summary>
    public async Task PushFbInfo(SocialUserData? profile)
    {
        var png = profile?.photoPng;
        var body = WithSuid()
            .Add("fb_name", profile?.name)
            .Add("avatar_data", png == null ? null : Convert.ToBase64String(png))
            .ToString();
        var request = MakeRequest("push_fb_info", body);
        if (request == null)
            return;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.PushFbInfoResponse);
        if (answer != null && answer.IsOk)
            Log.Info("Facebook avatar URL: " + answer.value.avatar_url);
        else
            Log.Info("PushFbInfo ERROR!!! err_mes: " + answer?.err_mes);
    }

    /// <summary>The hash of the photo the server keeps, or null.</summary>
    public async Task<string?> GetFbAvatarHash()
    {
        var request = MakeRequest("get_fb_avatar_hash", WithSuid().ToString());
        if (request == null)
            return null;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.GetFbAvatarHashResponse);
        if (answer != null && answer.IsOk)
        {
            Log.Info("avatar_hash to servser: " + answer.value.avatar_hash);
            return answer.value.avatar_hash;
        }
        Log.Info("GetFbAvatarHash ERROR!!! err_mes: " + answer?.err_mes);
        return null;
    }

    public Task<bool> SwitchLocalAccountToFB(string? localId, string? fbUserId, bool copyData) =>
        SwitchLocalAccount("switch_local_to_fb", "fb_user_id", localId, fbUserId, copyData);

    public Task<bool> SwitchLocalAccountToGoogle(string? localId, string? googleUserId, bool copyData) =>
        SwitchLocalAccount("switch_local_to_google", "google_user_id", localId, googleUserId, copyData);

    /// <summary>The two progress summaries; also for "NO_REMOTE" (the social id has none); null otherwise.</summary>
    public async Task<GetAccountsInfoToChooseResponse?> GetAccountsInfoToChoose(string? deviceUid, string? fbId)
    {
        var body = WithSuid().Add("device_uid", deviceUid).Add("fb_id", fbId).ToString();
        var request = MakeRequest("get_accounts_info_to_choose", body);
        if (request == null)
            return null;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.GetAccountsInfoToChooseResponse);
        if (answer != null && (answer.IsOk || answer.err_mes == "NO_REMOTE"))
            return answer;
        Log.Info("GetAccountsInfoToChoose ERROR!!! err_mes: " + answer?.err_mes);
        return null;
    }

    public async Task ChooseProgress(string? deviceId, bool isCloud, string? socialId)
    {
        var body = WithSuid().Add("device_uid", deviceId).Add("is_cloud", isCloud).Add("fb_id", socialId).ToString();
        var request = MakeRequest("choose_progress", body);
        if (request == null)
            return;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.ChooseProgressResponse);
        if (answer == null || !answer.IsOk)
            Log.Info("ChooseProgress ERROR!!! err_mes: " + answer?.err_mes);
    }

    /// <summary>The support desk's sign-in code, or the empty text.</summary>
    public async Task<string> GetVelmoSupportToken()
    {
        var request = MakeRequest("get_support_token", WithSuid().ToString());
        if (request == null)
            return string.Empty;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.VelmoSupportTokenResponse);
        return answer != null && answer.IsOk ? answer.value ?? string.Empty : string.Empty;
    }

    public void MakeMetricLinkRequest(string? appMetricaUid, string? ombrelUid)
    {
        var body = WithSuid().Add("app_metrica_uid", appMetricaUid).Add("ombrel_uid", ombrelUid).ToString();
        MakeRequest("add_metric_link", body);
    }

    public void SendMetricLink()
    {
    }

    private async Task<bool> SwitchLocalAccount(string path, string socialKey, string? localId, string? socialId, bool copyData)
    {
        var body = WithSuid().Add("local_id", localId).Add(socialKey, socialId).Add("copy_data", copyData).ToString();
        var request = MakeRequest(path, body);
        if (request == null)
            return false;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.SwitchFromLocalAccountResponse);
        // A link without a new session id would leave the client with none: keep the old one.
        if (answer == null || !answer.IsOk || string.IsNullOrEmpty(answer.value.suid))
            return false;
        Session.Suid = answer.value.suid;
        return true;
    }
}
