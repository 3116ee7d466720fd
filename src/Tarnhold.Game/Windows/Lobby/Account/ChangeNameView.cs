using Tarnhold.Engine.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>The view of <see cref="ChangeNameVM"/>: the name field above the paid confirm button; hiding it empties the field.</summary>
public class ChangeNameView : PaidChangeView
{
    public const string NewNameTextPart = "Frame/NewNameText";
    public const string PlaceholderPart = "Frame/NewNameText/Placeholder";

    public InputField? newNameText;

    /// <summary>The text typed into the field.</summary>
    public string Typed => newNameText?.Text ?? string.Empty;

    protected override void Awake()
    {
        base.Awake();
        newNameText ??= GameObject.Find(NewNameTextPart)?.GetComponent<InputField>();
    }

    /// <summary>Empties the field and shows <paramref name="currentName"/> as its placeholder, drawn plain.</summary>
    public void ShowPlaceholder(string? currentName)
    {
        if (newNameText == null)
            return;
        newNameText.Text = string.Empty;
        if (newNameText.Placeholder is Label placeholder)
            Tarnhold.Game.UI.PlayerNameText.Show(placeholder, currentName);
    }
}
