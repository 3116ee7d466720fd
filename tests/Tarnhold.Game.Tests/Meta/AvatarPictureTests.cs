/*
 * Checks where GetRemoteTexture gets a picture from: the player's own list for a built-in avatar
 * id, or the web for a social photo. Each client test starts its own MetaRig on the peer shared
 * through the class fixture, and reads the peer's request log to see whether anything was fetched.
 * The last test needs no rig and looks at the painted portraits themselves.
 */
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Tests.Meta;

public sealed class AvatarPictureTests(MetaPeerFixture peer) : IClassFixture<MetaPeerFixture>
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(AvatarPortraits.Count - 1, true)]
    [InlineData(AvatarPortraits.Count, false)]
    [InlineData(-1, false)]
    public async Task A_built_in_avatar_is_the_players_own_picture_without_a_request(int id, bool found)
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Player.avatarPictures.AddRange(AvatarPortraits.Textures());
        // The log is compared with its length at this point, so requests made while the rig
        // started do not count.
        int before = rig.Peer.Requests.Count;

        var picture = await rig.Await(() => rig.Client.GetRemoteTexture("http://127.0.0.1:1/never.png", id));

        // The ids -1 and Count lie just outside the list: they must give null, and still send no
        // request for the address.
        Assert.Equal(found ? AvatarPortraits.SpriteId(id) : null, picture?.Id);
        Assert.Equal(before, rig.Peer.Requests.Count);
    }

    [Theory]
    [InlineData("pic/missing.png", 404)]
    [InlineData("pic/broken.png", 200)]
    public async Task A_social_photo_that_cannot_be_had_gives_no_picture(string path, int status)
    {
        await using var rig = await MetaRig.Start(peer.Peer);
        rig.Peer.Answer(path, "not a picture", status);

        var picture = await rig.Await(() => rig.Client.GetRemoteTexture(rig.Peer.BaseUrl + "/" + path, 99));

        Assert.Null(picture);
        // One request exactly: neither the 404 nor the 200 with an unreadable body is tried again.
        Assert.Equal(1, rig.Peer.CountFor(path));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    public async Task A_social_photo_without_a_web_address_is_not_fetched(string? url)
    {
        await using var rig = await MetaRig.Start(peer.Peer);

        Assert.Null(await rig.Await(() => rig.Client.GetRemoteTexture(url, 99)));
    }

    [Fact]
    public void Every_portrait_is_painted_and_no_two_are_alike()
    {
        var textures = AvatarPortraits.Textures();
        Assert.Equal(AvatarPortraits.Count, textures.Count);
        for (int i = 0; i < textures.Count; i++)
        {
            Assert.Contains(textures[i].Pixels, b => b != 0);
            // Starting j below i compares each pair once and never a portrait with itself.
            for (int j = 0; j < i; j++)
                Assert.False(textures[i].Pixels.AsSpan().SequenceEqual(textures[j].Pixels), "portraits " + j + " and " + i + " are the same");
        }
    }
}
