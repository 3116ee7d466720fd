using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The view of <see cref="SaveDataSelectorPopupVM"/>.</summary>
public class SaveDataSelectorPopupView : ViewBase
{
}
