/*
 * Checks the player's meta state: values mirrored in the stored settings, identity, prices, and
 * paid changes of name and avatar. Tests of local state build a player on a bare headless host,
 * while those that talk to the server use a rig in which player and client are linked. A paid
 * change takes effect locally as soon as its request is accepted into the queue, and a refusal
 * from the server undoes it. The tests therefore look at gold and name both before and after
 * frames are run.
 */
using System.Text;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Tests.Meta;

public sealed class MetaPlayerTests(MetaPeerFixture peer) : IClassFixture<MetaPeerFixture>
{
    /// <summary>
    /// The fixed device id makes identity checks predictable; no meta client is linked, so this
    /// player suits only tests that send nothing.
    /// </summary>
    private static MetaPlayer NewPlayer(HeadlessHost host) =>
        host.Context.Scenes.Active.CreateObject("Core").AddComponent(new MetaPlayer { DeviceIdSource = () => "device-1" });

    [Fact]
    public void Mirrored_values_start_from_their_defaults_and_follow_the_stored_settings()
    {
        var host = new HeadlessHost();
        var player = NewPlayer(host);

        // Nothing has been stored yet, so these are the defaults returned for absent settings.
        Assert.Equal(100, player.GoldValue);
        Assert.Equal(10, player.OfflineReward);
        Assert.Equal(10, player.OfflineRewardUpgradeCost);
        Assert.Equal(0, player.AfkRewardLevel);
        Assert.Equal(10, player.LevelUpgradeCost);
        Assert.Equal(0.0f, player.VolumeOfSounds);
        Assert.Equal(0.0f, player.VolumeOfMusic);

        Assert.IsType<Tarnhold.Game.Battle.Model.InfantryKnight>(player.knight);
        Assert.Equal(0, player.CurrentKnightLevel);
        Assert.Equal(0, player.avatarIndex);
        Assert.Null(player.WinningSerial);

        // The value is written behind the player's back to show that the property reads the
        // settings and holds no stale copy; the experience lines show the opposite direction.
        host.Settings.SetInt("PlayerGold", 345);
        Assert.Equal(345, player.GoldValue);
        player.CurrentExperience = 4;
        Assert.Equal(4, host.Settings.GetInt("CurrentExperience"));
    }

    [Theory]
    [InlineData(EAuthType.guest, "guest")]
    [InlineData(EAuthType.facebook, "facebook")]
    [InlineData(EAuthType.google, "google")]
    public void The_sign_in_kind_is_stored_by_name(EAuthType kind, string stored)
    {
        var host = new HeadlessHost();
        var player = NewPlayer(host);
        player.LoggedAuthType = kind;
        Assert.Equal(stored, host.Settings.GetString("LoggedInto"));
    }

    /// <summary>
    /// The sign-in kind decides the identity, not the presence of a profile: the same "F-1" profile
    /// is ignored for a guest and used after the switch to facebook.
    /// </summary>
    [Fact]
    public void A_guest_is_known_by_the_device_even_with_a_social_profile()
    {
        var host = new HeadlessHost();
        var player = NewPlayer(host);
        player.SocialUserData = new SocialUserData { id = "F-1" };

        player.LoggedAuthType = EAuthType.guest;
        Assert.Equal("device-1", player.AuthID);
        player.LoggedAuthType = EAuthType.facebook;
        Assert.Equal("F-1", player.AuthID);
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept()
    {
        var host = new HeadlessHost();
        // No DeviceIdSource is set here, so the player has to produce an id itself. 36 is the
        // length of a GUID in text form, 32 hex digits plus 4 hyphens.
        var player = host.Context.Scenes.Active.CreateObject("Core").AddComponent(new MetaPlayer());
        var id = player.UniqueDeviceId;
        Assert.Equal(36, id.Length);
        Assert.Equal(id, player.UniqueDeviceId);
    }

    /// <summary>
    /// The row -3.7 tells truncation from rounding down, which would give -4. Null, NaN and 1e12,
    /// which does not fit an int, all become 0.
    /// </summary>
    [Theory]
    [InlineData(12.9, 12)]
    [InlineData(0.0, 0)]
    [InlineData(-3.7, -3)]
    [InlineData(null, 0)]
    [InlineData(double.NaN, 0)]
    [InlineData(1e12, 0)]
    public void A_price_is_truncated_toward_zero(double? cost, int expected)
    {
        Assert.Equal(expected, MetaPlayer.ToCost(cost));
    }

    [Fact]
    public async Task Renewing_a_cost_takes_the_server_price_and_a_refused_renewal_gives_0()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Answer("get_name_change_cost", "{\"err_mes\":\"ok\",\"value\":{\"cost\":12.9}}");
        await rig.Await(async () =>
        {
            await rig.Player.RenewRenameCost();
            return true;
        });
        Assert.Equal(12, rig.Player.NameChangeCost);

        // The held answer keeps the first request in the queue, so the renewal for the same path
        // is refused as a duplicate.
        rig.Peer.Hold("get_avatar_change_cost", "{\"err_mes\":\"ok\",\"value\":{\"cost\":30}}");
        // Starting from 30 makes the drop to 0 visible, since 0 is also what an untouched int
        // would hold.
        rig.Player.AvatarChangeCost = 30;
        rig.Client.MakeRequest("get_avatar_change_cost", "{}");
        await rig.Await(async () =>
        {
            await rig.Player.RenewAvatarChangeCost();
            return true;
        });
        Assert.Equal(0, rig.Player.AvatarChangeCost);
    }

    /// <summary>
    /// Id 0 stands for the social photo and is sent as 99; other ids are sent one lower, so 3
    /// becomes 2 and 1 becomes 0. A built-in picture needs no social profile, as the second row
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(3, true, 2)]
    [InlineData(1, false, 0)]
    [InlineData(0, true, 99)]
    public async Task A_paid_avatar_change_takes_the_price_and_sends_the_index(int id, bool hasPhoto, int sent)
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Answer("set_avatar", "{\"err_mes\":\"ok\",\"value\":{\"new_avatar_id\":" + sent + "}}");
        rig.Player.GoldValue = 100;
        rig.Player.AvatarChangeCost = 30;
        rig.Player.SocialUserData = hasPhoto ? new SocialUserData { photo = new SpriteAtlas().Get(SpriteAtlas.MissingId) } : null;

        rig.Player.SetNewUserAvatar(id);
        await rig.RunUntil(() => rig.Client.QueuedCount == 0);

        Assert.Equal(sent, rig.Player.avatarIndex);
        // 100 gold less the price of 30.
        Assert.Equal(70, rig.Player.GoldValue);
        Assert.Equal("{\"suid\":null,\"avatar_id\":" + sent + "}", Encoding.UTF8.GetString(rig.Peer.Requests[^1].Body));
        Assert.True(rig.Host.Log.Contains("New avatar ID is " + sent));
    }

    [Fact]
    public async Task The_social_photo_without_a_photo_changes_and_sends_nothing()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        // Counted after the rig has started, because starting it already posts a version check.
        int requests = rig.Peer.Requests.Count;
        rig.Player.GoldValue = 100;
        rig.Player.AvatarChangeCost = 30;
        rig.Player.avatarIndex = 4;

        rig.Player.SetNewUserAvatar(0);
        // A second of virtual time gives an unwanted request the chance to go out before the count
        // is compared.
        await rig.RunFor(1);

        Assert.Equal(4, rig.Player.avatarIndex);
        Assert.Equal(100, rig.Player.GoldValue);
        Assert.Equal(requests, rig.Peer.Requests.Count);
        Assert.True(rig.Host.Log.Contains("Facebook photo is lost!!!"));
    }

    [Fact]
    public async Task A_new_name_goes_out_as_raw_utf8_and_a_refusal_gives_back_the_gold_and_the_name()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Client.Suid = "S";
        rig.Peer.Answer("set_name", "{\"err_mes\":\"name_taken\"}");
        rig.Player.GoldValue = 100;
        rig.Player.NameChangeCost = 25;
        rig.Player.playerName = "Old";

        rig.Player.SetNewUserName("Вася😀");
        // No frame has run yet, so the price (100 - 25 = 75) and the new name are applied before
        // the server has answered.
        Assert.Equal(75, rig.Player.GoldValue);
        Assert.Equal("Вася😀", rig.Player.playerName);
        await rig.RunUntil(() => rig.Client.QueuedCount == 0);

        // The name is spelled out as bytes, two for each Cyrillic letter and four for the emoji,
        // so that escaped or replaced characters cannot pass.
        var expected = Encoding.ASCII.GetBytes("{\"suid\":\"S\",\"name\":\"")
            .Concat(new byte[] { 0xD0, 0x92, 0xD0, 0xB0, 0xD1, 0x81, 0xD1, 0x8F, 0xF0, 0x9F, 0x98, 0x80 })
            .Concat(Encoding.ASCII.GetBytes("\"}"))
            .ToArray();
        Assert.Equal(expected, rig.Peer.Requests[^1].Body);
        // The "name_taken" answer returns the 25 gold and the earlier name.
        Assert.Equal(100, rig.Player.GoldValue);
        Assert.Equal("Old", rig.Player.playerName);
    }

    [Fact]
    public async Task A_change_whose_request_is_refused_as_a_duplicate_takes_nothing()
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        // This request occupies the "set_name" path and stays unanswered, so the player's own
        // request cannot be queued.
        rig.Peer.Hold("set_name", "{\"err_mes\":\"ok\"}");
        rig.Client.MakeRequest("set_name", "{}");
        rig.Player.GoldValue = 100;
        rig.Player.NameChangeCost = 25;
        rig.Player.playerName = "Old";

        rig.Player.SetNewUserName("New");

        // Checked right after the call without running frames: a request that was never queued
        // gets no answer, so nothing later could trigger a refund.
        Assert.Equal(100, rig.Player.GoldValue);
        Assert.Equal("Old", rig.Player.playerName);
    }

    [Fact]
    public void The_avatar_picture_is_the_built_in_one_or_the_social_photo()
    {
        var host = new HeadlessHost();
        var player = NewPlayer(host);
        var atlas = new SpriteAtlas();
        var photo = atlas.Paint("photo", 4, 4, _ => { });
        player.SocialUserData = new SocialUserData { photo = photo };
        // The list holds a single picture, so 0 is its only valid index. Both 99, the photo's own
        // index, and 5, which lies past the end, fall back to the social photo.
        player.avatars.Add(atlas.Paint("avatar/0", 4, 4, _ => { }));

        player.avatarIndex = 0;
        Assert.Same(player.avatars[0], player.AvatarTex);
        player.avatarIndex = 99;
        Assert.Same(photo, player.AvatarTex);
        player.avatarIndex = 5;
        Assert.Same(photo, player.AvatarTex);
    }
}
