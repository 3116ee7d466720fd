using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The view of <see cref="DataTransferConfirmVM"/>.</summary>
public class DataTransferConfirmView : ViewBase
{
}
