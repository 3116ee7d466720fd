/*
 * Shows a skin with its name and passes a tap on it on as OnOpenSkin. Relay is attached to the
 * skin component in OnEnable and detached in OnDisable, so a disabled view reports no taps.
 */
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The view of <see cref="TournamentOpenSkinVM"/>: a knight's skin won in a tournament.</summary>
public class TournamentOpenSkinView : ViewBase
{
    public SkinViewComponent? skinView;
    public Label? skinName, skinNameBack;

    public event Action? OnOpenSkin;

    protected override void Awake()
    {
        skinView = GameObject.Find("Skin")?.GetComponent<SkinViewComponent>();
        skinName = ChestTemplates.Text(this, "SkinName");
        skinNameBack = ChestTemplates.Text(this, "SkinNameBack");
    }

    protected override void OnEnable()
    {
        if (skinView != null)
            skinView.OnClickSkinButton += Relay;
    }

    protected override void OnDisable()
    {
        if (skinView != null)
            skinView.OnClickSkinButton -= Relay;
    }

    private void Relay() => OnOpenSkin?.Invoke();

    public void InitWindow(ESkinType skinType)
    {
        skinView?.InitSkin(skinType);
        // The enum member's name is part of the string key: Lancelot is looked up as SkinLancelot.
        // Renaming a member therefore breaks its text.
        var name = GetSkinName(skinType);
        // The label and its shadow must carry the same text.
        ChestView.Set(skinName, name);
        ChestView.Set(skinNameBack, name);
    }

    /// <summary>The skin's name from the string table; the skins without a picture have none.</summary>
    public string GetSkinName(ESkinType skinType) => skinType is >= ESkinType.Lancelot and <= ESkinType.Bernar
        ? ProgressionText.Get(Context, ProgressionText.Custom, "Skin" + skinType)
        : string.Empty;
}
