namespace Tarnhold.LocalServer.Meta;

/// <summary>Reads a text file built into the server's assembly.</summary>
internal static class EmbeddedText
{
    public static string Read(string name)
    {
        using var stream = typeof(EmbeddedText).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException("The file " + name + " is missing from the server's assembly.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
