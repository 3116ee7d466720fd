/*
 * Builds the text of the credits file from the set's author, licence and version and the list of
 * baked names. The set has to come from IconSet.Load, which fills those values; the caller writes
 * the returned text to disk.
 */
using System.Text;

namespace Tarnhold.IconBake;

/// <summary>The credits file written beside the baked pictures, as the set's licence asks.</summary>
public static class Credits
{
    public static string Text(IconSet set, IReadOnlyList<string> names)
    {
        var text = new StringBuilder();
        text.AppendLine("# Icon credits");
        text.AppendLine();
        text.AppendLine("The pictures in this folder are icons of Game Icons (https://game-icons.net), by Lorc, Delapouite");
        text.AppendLine("and the other authors of " + set.AuthorUrl + ", published under the Creative Commons");
        text.AppendLine("Attribution 3.0 licence (" + set.License + ", https://creativecommons.org/licenses/by/3.0/; the set's own");
        text.AppendLine("copy: " + set.LicenseUrl + ").");
        text.AppendLine();
        text.AppendLine("Taken from the npm package @iconify-json/game-icons " + set.Version + " (the set as collected by " + set.Author + ").");
        // The size comes from the constant the baking uses, so the text reads 128 x 128 now and
        // follows any change to it.
        text.AppendLine("Changes: each icon's path is rendered white on a clear ground at " + Baker.Size + " x " + Baker.Size + " pixels by");
        text.AppendLine("tools/Tarnhold.IconBake; the game scales it down and tints it in rarity and owner colours.");
        text.AppendLine();
        text.AppendLine("Icons used:");
        text.AppendLine();
        // Names are listed in the order given, neither sorted nor checked against the set.
        foreach (var name in names)
            text.AppendLine("- " + name);
        return text.ToString();
    }
}
