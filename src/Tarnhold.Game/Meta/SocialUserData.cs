using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Meta;

/// <summary>
/// The social profile after a Facebook or Google sign-in: the account id, the display name and
/// the photo, both as a picture to show and as the PNG bytes that are pushed to the server.
/// </summary>
public sealed class SocialUserData
{
    public string? id { get; set; }
    public string? name { get; set; }
    public Sprite? photo { get; set; }
    public byte[]? photoPng { get; set; }
}
