using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Meta;

// The built-in avatars as textures, for the windows that show pictures as textures (matchmaking,
// results, standings); the same pictures as sprites are in avatars.
public sealed partial class MetaPlayer
{
    /// <summary>The built-in avatar pictures as textures, in the order of <see cref="avatars"/>.</summary>
    public List<TextureHandle> avatarPictures { get; } = new();
}
