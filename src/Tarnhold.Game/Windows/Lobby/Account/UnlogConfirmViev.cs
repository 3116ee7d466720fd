using Tarnhold.Engine.UI;

namespace Tarnhold.Game.Windows.Lobby.Account;

/// <summary>The view of <see cref="UnlogConfirmVM"/>: the typed confirmation with the sign-out message.</summary>
public class UnlogConfirmViev : TypedConfirmView
{
    public const string DescriptionPart = "Frame/Description";

    public Label? descriptionText;

    protected override void Awake()
    {
        base.Awake();
        descriptionText ??= GameObject.Find(DescriptionPart)?.GetComponent<Label>();
    }
}
