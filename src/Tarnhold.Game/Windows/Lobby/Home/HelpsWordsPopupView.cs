using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Home;

/// <summary>
/// The view of <see cref="HelpsWordsPopupVM"/>: a hint text that floats over the screen, such as
/// why a greyed button does nothing.
/// </summary>
public class HelpsWordsPopupView : ViewBase
{
    /// <summary>True while a hint text is on screen.</summary>
    public bool _helpWordsOnScreen;

    /// <summary>The text last shown.</summary>
    public string CurrentText { get; private set; } = string.Empty;

    /// <summary>Shows <paramref name="text"/> as the hint.</summary>
    public virtual void InitText(string text)
    {
        CurrentText = text ?? string.Empty;
        _helpWordsOnScreen = true;
        SetTextVisible(true);
    }

    /// <summary>Takes the hint off the screen at once.</summary>
    public virtual void FastOffHelpsWords()
    {
        _helpWordsOnScreen = false;
        SetTextVisible(false);
    }

    private void SetTextVisible(bool visible)
    {
        var plate = GameObject.Find(WindowTemplates.HintTextPart);
        if (plate == null)
            return;
        var label = plate.Find("Text")?.GetComponent<Label>();
        if (label != null)
            label.Text = CurrentText;
        plate.SetActive(visible);
    }
}
