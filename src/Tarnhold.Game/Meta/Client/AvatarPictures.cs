using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Meta.Client;

// Avatar pictures: a social photo is downloaded, a built-in one is the player's own picture.
internal sealed class AvatarPictures(MetaTransport transport, MetaSession session) : MetaCommandFamily(transport, session), IDisposable
{
    private PictureLoader? _pictures;

    /// <summary>The picture loader of social photos; by default one over plain HTTP, made when first needed.</summary>
    public PictureLoader Pictures
    {
        get => _pictures ??= new PictureLoader(Log);
        set => _pictures = value;
    }

    /// <summary>
    /// Avatar <paramref name="id"/>: for 99 the picture at <paramref name="url"/> (none when the
    /// address is not an http or https one or the download fails), otherwise the built-in picture
    /// of that number (none for a number outside them).
    /// </summary>
    public async Task<TextureHandle?> GetRemoteTexture(string? url, int id)
    {
        if (id == MetaPlayer.SocialAvatarIndex)
            return string.IsNullOrEmpty(url) ? null : await Pictures.Load(url);
        var builtIn = Player?.avatarPictures;
        return builtIn != null && id >= 0 && id < builtIn.Count ? builtIn[id] : null;
    }

    public void Dispose() => _pictures?.Dispose();
}
