using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;

namespace Tarnhold.Game.UI;

/// <summary>
/// One registered window: its view-model type and how the registry makes it on its canvas, its view
/// type, the canvas, and the builder of its own template (null: the minimal template).
/// </summary>
public sealed record WindowRow(
    Type ViewModel,
    Type View,
    EWindowCanvas Canvas,
    Func<GameObject, GameCore?, ViewModelBase> Create,
    Func<ViewTemplate>? Template)
{
    /// <summary>The template folder of the row's canvas.</summary>
    public string Folder => Canvas == EWindowCanvas.Popup ? WindowTemplates.PopupFolder : WindowTemplates.WindowFolder;
}
