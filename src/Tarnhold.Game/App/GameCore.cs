using Tarnhold.Engine.Scene;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.App;

/// <summary>
/// The application controller. This part holds what the window framework relies on: the registry and the floating hint popup it takes off the screen before every window change.
/// </summary>
public partial class GameCore : Component
{
    /// <summary>The window registry.</summary>
    public WindowsState? windowsState;

    /// <summary>Music and interface sounds.</summary>
    public AudioDriver? audioDriver;

    /// <summary>The floating hint popup, kept once start-up has raised it.</summary>
    public HelpsWordsPopupVM? helpsWordsPopupVM;

    /// <summary>Shows a hint text in the floating hint popup.</summary>
    public void ShowHelpsDisableText(string text) => helpsWordsPopupVM?.view?.InitText(text);

    /// <summary>Takes a visible hint off the screen at once; nothing when none is shown.</summary>
    public void DisableHelpsWords()
    {
        var hint = helpsWordsPopupVM?.view;
        if (hint != null && hint._helpWordsOnScreen)
            hint.FastOffHelpsWords();
    }
}
