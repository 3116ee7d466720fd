using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby;

/// <summary>The view of <see cref="LoadingVM"/>.</summary>
public class LoadingView : ViewBase
{
}
