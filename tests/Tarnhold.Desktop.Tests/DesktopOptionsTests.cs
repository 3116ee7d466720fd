/*
 * Checks how DesktopOptions.Parse turns a command line into options or into an error text, without
 * starting the game. Parse returns a pair, and the tests pin that one half is null: the error for
 * a valid line, the options for a refused one.
 */
namespace Tarnhold.Desktop.Tests;

public class DesktopOptionsTests
{
    /// <summary>
    /// The third row names a screenshot but no frame count and expects 60, while rows without a
    /// screenshot expect 0.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, null, 0, null)]
    [InlineData(new[] { "--data-dir", "/tmp/d", "--screenshot", "s.png", "--frames", "12" }, "/tmp/d", "s.png", 12, null)]
    [InlineData(new[] { "--screenshot", "s.png" }, null, "s.png", 60, null)]
    [InlineData(new[] { "--discovery", "http://127.0.0.1:5000/discovery" }, null, null, 0, "http://127.0.0.1:5000/discovery")]
    public void Valid_command_lines_parse(string[] args, string? dataDir, string? shot, int frames, string? discovery)
    {
        var (options, error) = DesktopOptions.Parse(args);
        Assert.Null(error);
        Assert.Equal(new DesktopOptions(dataDir, shot, frames, discovery), options);
    }

    /// <summary>
    /// The messages are compared whole, so rewording one in the parser means changing its row here.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "10" }, "--frames goes with --screenshot")]
    [InlineData(new[] { "--screenshot", "s.png", "--frames", "0" }, "--frames needs a whole number of 1 or more")]
    [InlineData(new[] { "--screenshot", "s.png", "--frames", "-3" }, "--frames needs a whole number of 1 or more")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs a folder")]
    [InlineData(new[] { "--effects-road" }, "--effects-road needs a folder")]
    [InlineData(new[] { "--discovery", "file:///etc/passwd" }, "--discovery needs an absolute http or https address")]
    [InlineData(new[] { "--fullscreen" }, "unknown option --fullscreen")]
    public void Mistakes_are_refused_with_a_clear_message(string[] args, string message)
    {
        var (options, error) = DesktopOptions.Parse(args);
        Assert.Null(options);
        Assert.Equal(message, error);
    }
}
