using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Windows;

/// <summary>
/// One card of the matchmaking window: a placeholder while free, the player's avatar, name,
/// rating and colour once a player is bound to it. Names are drawn as plain text.
/// </summary>
public sealed class OpponentBeforBattleView : Component
{
    public const string IconPart = "View/Icon";
    public const string BorderPart = "Border";
    public const string IsSelfPart = "IsSelf";
    public const string FakePart = "Fake";
    public const string ViewPart = "View";
    public const string UserNamePart = "View/UserName";
    public const string RatingPart = "View/Rating";
    public const string Placeholder = "...";

    public RawImage? icon;
    public Image? border;
    public Image? isSelf;
    public GameObject? fakeObjects;
    public GameObject? viewObjects;
    public Label? userName;
    public Label? rating;

    /// <summary>The bound player's local id; null while the card is free.</summary>
    public string? uid;

    /// <summary>The card is free and can take the next player.</summary>
    public bool IsFree => uid == null;

    protected override void Awake()
    {
        icon ??= GameObject.Find(IconPart)?.GetComponent<RawImage>();
        border ??= GameObject.Find(BorderPart)?.GetComponent<Image>();
        isSelf ??= GameObject.Find(IsSelfPart)?.GetComponent<Image>();
        fakeObjects ??= GameObject.Find(FakePart);
        viewObjects ??= GameObject.Find(ViewPart);
        userName ??= GameObject.Find(UserNamePart)?.GetComponent<Label>();
        rating ??= GameObject.Find(RatingPart)?.GetComponent<Label>();
        PlayerIsLost();
    }

    /// <summary>Frees the card and shows the placeholder.</summary>
    public void PlayerIsLost()
    {
        if (icon != null)
            icon.Texture = null;
        fakeObjects?.SetActive(true);
        viewObjects?.SetActive(false);
        isSelf?.GameObject.SetActive(false);
        userName?.SetPlainText(Placeholder);
        rating?.SetPlainText(Placeholder);
        uid = null;
    }

    /// <summary>Shows the player's details instead of the placeholder.</summary>
    public void PlayerIsFound()
    {
        fakeObjects?.SetActive(false);
        viewObjects?.SetActive(true);
    }

    /// <summary>Shows the details with <paramref name="picture"/> as the avatar (none leaves it empty).</summary>
    public void SetAvatar(TextureHandle? picture)
    {
        PlayerIsFound();
        if (icon != null)
            icon.Texture = picture;
    }

    public void SetDescription(string? name, string ratingText)
    {
        PlayerNameText.Show(userName, name);
        rating?.SetPlainText(ratingText);
    }

    /// <summary>Tints the border and the own-card mark; <paramref name="color"/> is on the 0–255 scale.</summary>
    public void SetColor(Color color)
    {
        var c = new Color(color.R / 255f, color.G / 255f, color.B / 255f, 1f);
        if (border != null)
            border.Color = c;
        if (isSelf != null)
            isSelf.Color = c;
    }

    public bool ThisIsPlayer
    {
        set => isSelf?.GameObject.SetActive(value);
    }
}
