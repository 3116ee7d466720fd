/*
 * Answers the commands that sign a player in and tie its account to a social id. Register maps
 * command names to handlers: open ones get only the request body, session ones also get the
 * account. Hello finds or creates the account by uuid and returns its data with a new session id.
 * Switching or choosing progress opens a session on whichever account was picked, so the client
 * continues on that account through the returned data or id.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Text;

namespace Tarnhold.LocalServer.Meta;

/// <summary>Signing in, the social links and the choice between local and cloud progress.</summary>
internal sealed class AccountCommands(MetaState state, CommandContext context, PlayerRecord player, ILog log) : CommandFamily(state)
{
    /// <summary>The largest social photo the server keeps, in bytes.</summary>
    private const int MaxPhotoBytes = 1 << 20;

    public void Register(CommandRoutes routes)
    {
        routes.Open("hello", Hello);
        routes.Open("push_ping_info", _ => Ok());
        routes.Session("update_visit", (_, _) => Ok());
        routes.Session("add_metric_link", (_, _) => Ok());
        routes.Session("set_transfer_status", (a, body) =>
        {
            // A missing status fails the pattern as well, so the stored one changes only when a
            // number was sent.
            if (Int(body, "transferStatus") is not int status)
                return BadArgument("transferStatus");
            a.TransferStatus = status;
            return Ok();
        });
        routes.Session("push_fb_info", PushFbInfo);
        routes.Session("get_fb_avatar_hash", (a, _) => Ok(new JsonObject
        {
            ["avatar_hash"] = a.SocialPhoto == null ? "" : Convert.ToHexStringLower(MD5.HashData(a.SocialPhoto)),
        }));
        routes.Session("switch_local_to_fb", (a, body) => SwitchToSocial(a, body, "fb_user_id"));
        routes.Session("switch_local_to_google", (a, body) => SwitchToSocial(a, body, "google_user_id"));
        routes.Session("get_accounts_info_to_choose", AccountsToChoose);
        routes.Session("choose_progress", ChooseProgress);
        routes.Session("get_support_token", (_, _) => Ok(MetaState.NewToken()));
    }

    private JsonObject Hello(JsonObject body)
    {
        string? uuid = Str(body, "uuid");
        // The uuid is the key an account is found or created by, so blank, overlong or
        // control-character values are turned away before the lookup.
        if (string.IsNullOrWhiteSpace(uuid) || uuid.Length > 128 || NameRule.HasControl(uuid))
            return BadArgument("uuid");
        // A missing mode is refused too, as null matches none of the three numbers.
        if (Int(body, "auth_mode") is not (0 or 1 or 2))
            return BadArgument("auth_mode");
        // A null account means the state refused, and refusal then holds the error code for the
        // client.
        var account = State.GetOrCreate(uuid, context.Address, out string? refusal);
        if (account == null)
            return Error(refusal!);
        // The device is noted for the next sign-in; a store that cannot be written keeps the one it has.
        if (State.KeepsChanges)
            account.DeviceId = Str(body, "device_id") ?? account.DeviceId;
        State.SignedIn(account);
        string suid = State.OpenSession(account);
        // The uuid alone opens a session for its account, so it stays out of the log.
        log.Info("hello: an account signed in");
        return Ok(player.Data(account, suid));
    }

    private JsonObject PushFbInfo(MetaAccount account, JsonObject body)
    {
        string? name = Str(body, "fb_name");
        // An invalid name is passed over without an error, and the account keeps the one it has.
        if (name != null && NameRule.Valid(name))
            account.Name = ShownText.Clean(name);
        string? photo = Str(body, "avatar_data");
        if (!string.IsNullOrEmpty(photo))
        {
            // Base64 turns four characters into at most three bytes, so a buffer as long as the
            // text is large enough.
            var bytes = new byte[photo.Length];
            // The text may be twice the photo limit because base64 adds about a third: a full
            // 1,048,576-byte photo takes some 1.4 million characters and still passes. The decoded
            // length is then checked exactly.
            if (photo.Length > MaxPhotoBytes * 2 || !Convert.TryFromBase64String(photo, bytes, out int length) || length > MaxPhotoBytes)
                return BadArgument("avatar_data");
            // The range makes a new array of just the decoded bytes, without the unused tail of
            // the buffer.
            account.SocialPhoto = bytes[..length];
        }
        return Ok(new JsonObject { ["avatar_url"] = context.ShardUrl + "avatars/" + Uri.EscapeDataString(account.Uuid) + ".png" });
    }

    /// <summary>
    /// Links the signed-in account to a social id. When the social id already has progress of its
    /// own and no copy is asked for, the session moves to that account instead.
    /// </summary>
    private JsonObject SwitchToSocial(MetaAccount account, JsonObject body, string socialKey)
    {
        string? socialId = Str(body, socialKey);
        if (string.IsNullOrWhiteSpace(socialId))
            return BadArgument(socialKey);
        bool copy = Bool(body, "copy_data") ?? false;
        var existing = State.FindBySocialId(socialId);
        var target = account;
        if (existing != null && existing != account)
        {
            // With a copy, the other account loses the social id, so the id points to the
            // signed-in account alone. No progress is moved here; the signed-in account simply
            // keeps its own.
            if (copy)
                existing.SocialId = null;
            else
                target = existing;
        }
        target.SocialId = socialId;
        // The new session belongs to the target, which may not be the account that sent the
        // command.
        return Ok(new JsonObject { ["suid"] = State.OpenSession(target) });
    }

    private JsonObject AccountsToChoose(MetaAccount account, JsonObject body)
    {
        string? socialId = Str(body, "fb_id");
        var remote = socialId == null ? null : State.FindBySocialId(socialId);
        var value = new JsonObject { ["local"] = Summary(account), ["remote"] = remote == null ? null : Summary(remote) };
        // A social id that leads back to the signed-in account counts as having no remote, since
        // there is nothing to choose between.
        return new JsonObject { ["err_mes"] = remote == null || remote == account ? "NO_REMOTE" : "ok", ["value"] = value };
    }

    private JsonObject ChooseProgress(MetaAccount account, JsonObject body)
    {
        bool cloud = Bool(body, "is_cloud") ?? false;
        string? socialId = Str(body, "fb_id");
        var remote = socialId == null ? null : State.FindBySocialId(socialId);
        // Cloud progress is taken only when it was asked for and an account is found; otherwise
        // the player stays on the current one.
        var chosen = cloud && remote != null ? remote : account;
        return Ok(player.Data(chosen, State.OpenSession(chosen)));
    }

    private JsonObject Summary(MetaAccount a)
    {
        // Used points are the sum of the stat levels: levels 2, 0 and 3 give 5.
        int used = 0;
        foreach (int level in a.StatLevels)
            used += level;
        return new JsonObject
        {
            ["last_change_date"] = MetaState.Text(State.Now),
            ["gold"] = a.Gold,
            ["currentNode"] = 0,
            ["currentPhase"] = 0,
            ["used_skill_points_count"] = used,
            ["free_skill_points_count"] = a.FreeSkillPoints,
        };
    }
}
