namespace Tarnhold.Engine.UI;

/// <summary>
/// The link and sprite ids of the last parse: a parse of the same text again (a label fitting
/// itself tries several sizes) takes the same strings instead of making new ones.
/// </summary>
internal sealed class RichTextIds
{
    private readonly List<string> _links = new();
    private readonly List<string> _sprites = new();

    /// <summary>Keeps the ids the last parse found, before the lists are cleared for the next.</summary>
    public void Keep(List<string> links, List<string> sprites)
    {
        Copy(links, _links);
        Copy(sprites, _sprites);
    }

    /// <summary>The id of the <paramref name="index"/>th link: the kept string where it is the same.</summary>
    public string Link(ReadOnlySpan<char> id, int index) => Find(_links, id, index);

    /// <summary>The id of the <paramref name="index"/>th sprite: the kept string where it is the same.</summary>
    public string Sprite(ReadOnlySpan<char> id, int index) => Find(_sprites, id, index);

    private static string Find(List<string> kept, ReadOnlySpan<char> id, int index) =>
        index < kept.Count && id.SequenceEqual(kept[index]) ? kept[index] : id.ToString();

    private static void Copy(List<string> from, List<string> to)
    {
        to.Clear();
        for (int k = 0; k < from.Count; k++)
            to.Add(from[k]);
    }
}
