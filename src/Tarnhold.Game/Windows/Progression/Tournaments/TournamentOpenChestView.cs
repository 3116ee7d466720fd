/*
 * Shows a chest with its name and passes a tap on it on as OnOpenChest. The tap travels from the
 * chest component through Relay to the event's listeners, but only while the view is enabled.
 */
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Progression.Chests;

namespace Tarnhold.Game.Windows.Progression.Tournaments;

/// <summary>The view of <see cref="TournamentOpenChestVM"/>: a chest won in a tournament, opened by a tap.</summary>
public class TournamentOpenChestView : ViewBase
{
    public ChestViewComponent? chestView;
    public Label? chestName, chestNameBack;

    public event Action? OnOpenChest;

    protected override void Awake()
    {
        chestView = GameObject.Find("Chest")?.GetComponent<ChestViewComponent>();
        chestName = ChestTemplates.Text(this, "ChestName");
        chestNameBack = ChestTemplates.Text(this, "ChestNameBack");
    }

    protected override void OnEnable()
    {
        // A named method is subscribed rather than a lambda, because OnDisable needs the same
        // handler to remove it.
        if (chestView != null)
            chestView.OnClickOnChestButton += Relay;
    }

    protected override void OnDisable()
    {
        if (chestView != null)
            chestView.OnClickOnChestButton -= Relay;
    }

    private void Relay() => OnOpenChest?.Invoke();

    public void InitWindow(EChestType chestType)
    {
        chestView?.InitChest(chestType);
        var name = GetChestName(chestType);
        // Both labels get the same text, since the back one is the shadow of the front one. A kind
        // without a name empties both.
        ChestView.Set(chestName, name);
        ChestView.Set(chestNameBack, name);
    }

    /// <summary>Wood, Silver and Gold by name; the other kinds read as Gold; None has no name.</summary>
    public string GetChestName(EChestType chestType) => chestType switch
    {
        EChestType.Wood => ProgressionText.Get(Context, ProgressionText.Custom, "WoodenChest"),
        EChestType.Silver => ProgressionText.Get(Context, ProgressionText.Custom, "SilverChest"),
        >= EChestType.Gold and <= EChestType.Amethyst => ProgressionText.Get(Context, ProgressionText.Custom, "GoldenChest"),
        _ => string.Empty,
    };
}
