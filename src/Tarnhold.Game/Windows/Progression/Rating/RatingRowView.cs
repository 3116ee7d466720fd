/*
 * Fills one rating row in two separate steps. InitRatingRowWithoutAvatar writes the texts and
 * switches the highlight, then one of the InitAvatar overloads sets the picture, either a
 * downloaded texture on the photo or a built-in sprite with the photo hidden. Uri and Id are only
 * stored here.
 */
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Rating;

/// <summary>One row of the rating list: place, picture, name and rating, highlighted for the player's own row.</summary>
public class RatingRowView : Component
{
    public Image? _avatar;
    public RawImage? _avatarPhoto;
    public Label? _positionNumber, _playerName, _ratingValue, _positionNumberSelf, _ratingValueSelf;
    public GameObject? _selfRowBackground;
    public string Uri = string.Empty;
    public int Id;

    /// <summary>
    /// Looks up only parts that are still null, so references assigned beforehand are kept.
    /// </summary>
    protected override void Awake()
    {
        _avatar ??= GameObject.Find("Avatar")?.GetComponent<Image>();
        _avatarPhoto ??= GameObject.Find("Avatar/Photo")?.GetComponent<RawImage>();
        _positionNumber ??= GameObject.Find("Position")?.GetComponent<Label>();
        _playerName ??= GameObject.Find("Name")?.GetComponent<Label>();
        _ratingValue ??= GameObject.Find("Rating")?.GetComponent<Label>();
        _selfRowBackground ??= GameObject.Find("Self");
        _positionNumberSelf ??= GameObject.Find("Self/Position")?.GetComponent<Label>();
        _ratingValueSelf ??= GameObject.Find("Self/Rating")?.GetComponent<Label>();
    }

    /// <summary>
    /// Read from the highlight's own active flag, so a row without a "Self" part reports false even
    /// for the player.
    /// </summary>
    public bool IsSelf => _selfRowBackground?.ActiveSelf ?? false;

    /// <summary>
    /// Writes both label sets, then shows one: for the player's row the plain place and rating are
    /// hidden and their "Self" copies show. The name has no copy, so it stays. The picture isn't
    /// touched, so a reused row keeps its old one until InitAvatar runs.
    /// </summary>
    public void InitRatingRowWithoutAvatar(string uri, int id, string playerName, string positionNumber, string ratingValue, bool selfPlayer)
    {
        Uri = uri;
        Id = id;
        ChestView.Set(_positionNumber, positionNumber);
        ChestView.Set(_positionNumberSelf, positionNumber);
        ChestView.Set(_playerName, playerName);
        ChestView.Set(_ratingValue, ratingValue);
        ChestView.Set(_ratingValueSelf, ratingValue);
        _selfRowBackground?.SetActive(selfPlayer);
        _positionNumber?.GameObject.SetActive(!selfPlayer);
        _ratingValue?.GameObject.SetActive(!selfPlayer);
    }

    /// <summary>A downloaded picture.</summary>
    public void InitAvatar(TextureHandle avatarTexture)
    {
        // Without a photo part the texture is ignored and the built-in picture remains.
        if (_avatarPhoto == null)
            return;
        _avatarPhoto.Texture = avatarTexture;
        _avatarPhoto.GameObject.SetActive(true);
    }

    /// <summary>A built-in picture.</summary>
    public void InitAvatar(Sprite avatar)
    {
        if (_avatar != null)
        {
            _avatar.Sprite = avatar;
            _avatar.Color = Color.White;
        }
        // Hides any photo set earlier, which would otherwise stay visible along with the new
        // sprite.
        _avatarPhoto?.GameObject.SetActive(false);
    }
}
