using System.Globalization;
using Tarnhold.Game.Meta.Records;

namespace Tarnhold.Game.Meta.Client;

// The name and avatar commands that the player's meta state uses for its paid changes.
internal sealed class ProfileCommands(MetaTransport transport, MetaSession session) : MetaCommandFamily(transport, session)
{
    /// <summary>The price of the next name change; 0 for an error answer; no value when refused.</summary>
    public async Task<double?> GetNameChangeCost()
    {
        var request = MakeRequest("get_name_change_cost", WithSuid().ToString());
        if (request == null)
            return null;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.GetNameChangeCostResponse);
        if (answer != null && answer.IsOk)
            return answer.value.cost;
        Log.Info("GetNameChangeCost ERROR!!! err_mes: " + answer?.err_mes);
        return 0;
    }

    /// <summary>The price of the next avatar change; 0 for an error answer; no value when refused.</summary>
    public async Task<double?> GetAvatarChangeCost()
    {
        var request = MakeRequest("get_avatar_change_cost", WithSuid().ToString());
        if (request == null)
            return null;
        var answer = MetaJson.Read(await request.AwaitData(), MetaJsonContext.Default.GetAvatarChangeCostResponse);
        if (answer != null && answer.IsOk)
            return answer.value.cost;
        Log.Info("GetAvatarChangeCost ERROR!!! err_mes: " + answer?.err_mes);
        return 0;
    }

    /// <summary>
    /// Queues "set_name"; false when refused as a duplicate. <paramref name="onRejected"/> runs
    /// when the server answers with anything but "ok", so the caller can undo its local change.
    /// The undo is a handler rather than an awaited result because it must run inside the answer
    /// handler, on the frame thread whoever paid, before the next request goes out.
    /// </summary>
    public bool SetNewName(string? name, Action? onRejected = null)
    {
        var body = WithSuid().Add("name", name).ToString();
        return MakeRequest("set_name", body, text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.SetNewNameResponse);
            if (answer == null || !answer.IsOk)
            {
                Log.Info("SetNewName ERROR!!! err_mes: " + answer?.err_mes);
                onRejected?.Invoke();
                return;
            }
            var local = Player?.playerName;
            if (answer.value.new_name == local)
                Log.Info("New name is " + answer.value.new_name);
            else
                Log.Info("Set new name ERROR!!! Server name: " + answer.value.new_name + " Local name: " + local);
        }) != null;
    }

    /// <summary>Queues "set_avatar"; as <see cref="SetNewName"/>.</summary>
    public bool SetNewAvatar(int avatarId, Action? onRejected = null)
    {
        var body = WithSuid().Add("avatar_id", avatarId).ToString();
        return MakeRequest("set_avatar", body, text =>
        {
            var answer = MetaJson.Read(text, MetaJsonContext.Default.SetNewAvatarResponse);
            if (answer == null || !answer.IsOk)
            {
                Log.Info("SetNewAvatar ERROR!!! err_mes: " + answer?.err_mes);
                onRejected?.Invoke();
                return;
            }
            int? local = Player?.avatarIndex;
            var server = answer.value.new_avatar_id.ToString(CultureInfo.InvariantCulture);
            if (answer.value.new_avatar_id == local)
                Log.Info("New avatar ID is " + server);
            else
                Log.Info("Set new avatar ID ERROR!!! Server avatar ID: " + server + " Local avatar ID: " + local?.ToString(CultureInfo.InvariantCulture));
        }) != null;
    }
}
