using Tarnhold.Engine.UI;

namespace Tarnhold.Game.UI;

/// <summary>How every player name is shown: plain, on one line, cut with "…" to fit its box.</summary>
public static class PlayerNameText
{
    public static void Show(Label? label, string? name)
    {
        if (label == null)
            return;
        label.RichText = false;
        label.Wrap = false;
        label.Ellipsis = true;
        label.Text = name ?? string.Empty;
    }
}
