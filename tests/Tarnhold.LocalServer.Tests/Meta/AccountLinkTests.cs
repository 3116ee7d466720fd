/*
 * Checks through the meta server's commands how a photo and a social id are attached to an
 * account. Each test starts its own fixture, signs devices in with HelloAsync and passes the
 * returned suid to the commands that follow. In the linking test the name is set before the link,
 * because that name later shows whose progress the second device received.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Tarnhold.LocalServer.Tests.Meta;

public sealed class AccountLinkTests
{
    [Fact]
    public async Task PushedPhotoIsServedAtItsAddressAndHashed()
    {
        await using var meta = await MetaFixture.StartAsync();
        string suid = await meta.HelloAsync("dev-p");
        // The same bytes are compared with the download and hashed here, so a server that
        // re-encoded the picture would fail both checks.
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 1, 2, 3];
        var push = await meta.CommandAsync("push_fb_info", suid, new JsonObject { ["fb_name"] = "Ada", ["avatar_data"] = Convert.ToBase64String(png) });
        string url = (string)push["value"]!["avatar_url"]!;
        Assert.Equal(meta.Server.Root + "avatars/dev-p.png", url);
        Assert.Equal(png, await meta.Http.GetByteArrayAsync(url));
        var hash = await meta.CommandAsync("get_fb_avatar_hash", suid);
        Assert.Equal(Convert.ToHexStringLower(MD5.HashData(png)), (string?)hash["value"]!["avatar_hash"]);
        Assert.Equal("bad_argument", (string?)(await meta.CommandAsync("push_fb_info", suid, new JsonObject { ["fb_name"] = "Ada", ["avatar_data"] = "not base64!" }))["err_mes"]);
        var missing = await meta.Http.GetAsync(meta.Server.Root + "avatars/nobody.png");
        Assert.Equal(404, (int)missing.StatusCode);
    }

    [Fact]
    public async Task LinkingASocialIdKeepsProgressAndASecondDeviceChoosesIt()
    {
        await using var meta = await MetaFixture.StartAsync();
        string first = await meta.HelloAsync("phone");
        await meta.CommandAsync("set_name", first, new JsonObject { ["name"] = "Linked" });
        var none = await meta.CommandAsync("get_accounts_info_to_choose", first, new JsonObject { ["device_uid"] = "phone", ["fb_id"] = "fb-1" });
        // Nothing is linked to fb-1 yet, so there is no remote progress to offer.
        Assert.Equal("NO_REMOTE", (string?)none["err_mes"]);
        var link = await meta.CommandAsync("switch_local_to_fb", first, new JsonObject { ["local_id"] = "phone", ["fb_user_id"] = "fb-1", ["copy_data"] = true });
        string linked = (string)link["value"]!["suid"]!;
        // Linking answers with a new session id in place of the one that asked.
        Assert.NotEqual(first, linked);

        string tablet = await meta.HelloAsync("tablet");
        var choose = await meta.CommandAsync("get_accounts_info_to_choose", tablet, new JsonObject { ["device_uid"] = "tablet", ["fb_id"] = "fb-1" });
        Assert.Equal("ok", (string?)choose["err_mes"]);
        var chosen = await meta.CommandAsync("choose_progress", tablet, new JsonObject { ["device_uid"] = "tablet", ["is_cloud"] = true, ["fb_id"] = "fb-1" });
        Assert.Equal("Linked", (string?)chosen["value"]!["name"]);
        // The uuid is the phone's, so the tablet has been given the phone's account and not just a
        // copy of its name.
        Assert.Equal("phone", (string?)chosen["value"]!["uuid"]);
    }
}
