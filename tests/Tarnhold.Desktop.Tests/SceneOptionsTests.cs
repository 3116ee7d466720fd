/*
 * Checks the --scene and --language options of DesktopOptions.Parse, both for accepted values and
 * for the exact text of a refusal.
 */
namespace Tarnhold.Desktop.Tests;

public class SceneOptionsTests
{
    /// <summary>
    /// The language is accepted in lower case and comes back as RU; without the options the scene
    /// is game and the language stays null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "gallery", "--language", "ru" }, "gallery", "RU")]
    [InlineData(new[] { "--language", "EN" }, "game", "EN")]
    [InlineData(new string[0], "game", null)]
    public void Scene_and_language_parse(string[] args, string scene, string? language)
    {
        var (options, error) = DesktopOptions.Parse(args);
        Assert.Null(error);
        Assert.Equal(scene, options!.Scene);
        Assert.Equal(language, options.Language);
    }

    [Theory]
    [InlineData(new[] { "--scene", "menu" }, "--scene needs game or gallery")]
    [InlineData(new[] { "--scene" }, "--scene needs game or gallery")]
    [InlineData(new[] { "--language", "DE" }, "--language needs EN or RU")]
    public void Unknown_scenes_and_languages_are_refused(string[] args, string message)
    {
        var (options, error) = DesktopOptions.Parse(args);
        Assert.Null(options);
        Assert.Equal(message, error);
    }
}
