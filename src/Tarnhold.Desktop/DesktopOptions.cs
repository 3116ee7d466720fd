/*
 * Turns the command line into one immutable record, or into a message that says what is wrong.
 * Parse reads the arguments once from left to right into locals, checks each value as it comes,
 * settles how the screenshot and frame options go together after the loop, and only then builds
 * the record. Exactly one half of its result is non-null. The first mistake ends the parsing, and
 * an option given twice keeps its last value.
 */
using System.Globalization;

namespace Tarnhold.Desktop;

/// <summary>The command line of the desktop game.</summary>
public sealed record DesktopOptions(string? DataDir, string? ScreenshotPath, int ScreenshotFrame, string? DiscoveryUrl)
{
    /// <summary>With it, the game plays one scripted battle against the local servers and writes its screenshots here.</summary>
    public string? BattleDemoDir { get; init; }

    /// <summary>Where the battle-road check writes its screenshots; null for a normal run.</summary>
    public string? BattleRoadDir { get; init; }

    /// <summary>Where the ability check writes its screenshots; null for a normal run.</summary>
    public string? AbilityRoadDir { get; init; }

    /// <summary>
    /// Where the effects check writes its screenshots; null when --effects-road is not given.
    /// </summary>
    public string? EffectsRoadDir { get; init; }

    /// <summary>
    /// Written by hand apart from the switch in Parse, so a new option has to be added in both
    /// places.
    /// </summary>
    public const string Usage =
        "usage: Tarnhold.Desktop [--data-dir DIR] [--screenshot PATH --frames N] [--discovery URL] [--scene game|gallery] [--language EN|RU] [--battle-demo DIR] [--battle-road DIR] [--ability-road DIR] [--effects-road DIR]";

    /// <summary>"game" (the default) or "gallery", the widget gallery.</summary>
    public string Scene { get; init; } = "game";

    /// <summary>"EN" or "RU" when given; null leaves the locale to the game.</summary>
    public string? Language { get; init; }

    /// <summary>Parses the arguments; on a mistake returns null and a message.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        // Null here means "not given": a blank value is refused in the loop and so cannot be
        // mistaken for it later.
        string? dataDir = null, screenshot = null, discovery = null, language = null, battleDemo = null, battleRoad = null, abilityRoad = null, effectsRoad = null;
        string scene = "game";
        int frames = 0;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Takes the following argument and moves the loop index onto it, so the loop does not
            // read the value as an option. With "--frames 30" at index 0 it returns "30" and the
            // loop goes on at index 2. At the end of the list it returns null, which each caller's
            // check rejects.
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "--data-dir":
                    dataDir = Next();
                    if (string.IsNullOrWhiteSpace(dataDir))
                        return (null, "--data-dir needs a folder");
                    break;
                case "--screenshot":
                    screenshot = Next();
                    if (string.IsNullOrWhiteSpace(screenshot))
                        return (null, "--screenshot needs a file path");
                    break;
                case "--frames":
                    // NumberStyles.None allows digits only, so "+5", "-1" and " 5" fail, as does a
                    // missing value; "0" parses but falls to the second test.
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames < 1)
                        return (null, "--frames needs a whole number of 1 or more");
                    break;
                case "--discovery":
                    discovery = Next();
                    if (!Uri.TryCreate(discovery, UriKind.Absolute, out var uri) || (uri.Scheme != "http" && uri.Scheme != "https"))
                        return (null, "--discovery needs an absolute http or https address");
                    break;
                case "--scene":
                    // A missing value becomes an empty string and fails the check below; the names
                    // must match in lower case.
                    scene = Next() ?? "";
                    if (scene != "game" && scene != "gallery")
                        return (null, "--scene needs game or gallery");
                    break;
                case "--language":
                    // Upper-cased first, so "ru" is accepted and stored as "RU".
                    language = (Next() ?? "").ToUpperInvariant();
                    if (language != "EN" && language != "RU")
                        return (null, "--language needs EN or RU");
                    break;
                case "--battle-demo":
                    battleDemo = Next();
                    if (string.IsNullOrWhiteSpace(battleDemo))
                        return (null, "--battle-demo needs a folder");
                    break;
                case "--battle-road":
                    battleRoad = Next();
                    if (string.IsNullOrWhiteSpace(battleRoad))
                        return (null, "--battle-road needs a folder");
                    break;
                case "--ability-road":
                    abilityRoad = Next();
                    if (string.IsNullOrWhiteSpace(abilityRoad))
                        return (null, "--ability-road needs a folder");
                    break;
                case "--effects-road":
                    effectsRoad = Next();
                    if (string.IsNullOrWhiteSpace(effectsRoad))
                        return (null, "--effects-road needs a folder");
                    break;
                default:
                    return (null, "unknown option " + arg);
            }
        }
        // Parsed frame numbers are at least 1, so 0 can only mean that --frames was absent, and
        // frame 60 is used. Both checks wait until the loop is over, so the two options may come
        // in either order.
        if (screenshot != null && frames == 0)
            frames = 60;
        if (screenshot == null && frames != 0)
            return (null, "--frames goes with --screenshot");
        return (new DesktopOptions(dataDir, screenshot, frames, discovery) { Scene = scene, Language = language, BattleDemoDir = battleDemo, BattleRoadDir = battleRoad, AbilityRoadDir = abilityRoad, EffectsRoadDir = effectsRoad }, null);
    }
}
