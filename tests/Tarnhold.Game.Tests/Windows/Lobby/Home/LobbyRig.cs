using System.Globalization;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Tournaments;
using Tarnhold.Game.Tests.UI;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.Tests.Windows.Lobby.Home;

/// <summary>
/// The window side headless with the real string tables, a player's meta state and the lobby
/// open; records the hints and sounds its buttons ask for.
/// </summary>
public sealed class LobbyRig : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public LobbyRig(string locale = StringTables.English)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Tables = StringTables.For(F.Host.Context);
        Tables.LoadFolder(Path.Combine(AppContext.BaseDirectory, "Assets", "Localization"));
        Player = F.GameCore.GameObject.AddComponent(new MetaPlayer());
        F.GameCore.metaPlayer = Player;
        // The controller's own start runs on the first frame: loading window, stored language.
        F.Host.RunFrames(1);
        Tables.SelectedLocale = locale;
        F.Host.Context.Settings.SetString("Language", locale);
        Player.NeedShowTournamentInfo = 1;
        Player.TournamentInfoData = new TournamentInfoData { tournament_type = "None", status = "None" };
        var events = ViewEvents.Of(F.Host.Context);
        events.OnShowHelpsText += Hints.Add;
        events.OnPlaySound += s => Sounds.Add(s);
        F.Windows.SetWindow<LobbyVm>();
    }

    public WindowsFixture F { get; } = new();
    public StringTables Tables { get; }
    public MetaPlayer Player { get; }
    public List<string> Hints { get; } = new();
    public List<ESoundType?> Sounds { get; } = new();
    public LobbyVm Lobby => F.Windows.GetWindow<LobbyVm>()!;
    public LobbyView View => Lobby.view!;

    public string Hint(string key) => Tables.Get(LobbyView.HintTable, key);

    /// <summary>Whether the object of <paramref name="component"/> shows on screen.</summary>
    public static bool Shown(Tarnhold.Engine.Scene.Component? component) => component != null && component.GameObject.ActiveInHierarchy;

    public static bool Shown(Tarnhold.Engine.Scene.GameObject? go) => go != null && go.ActiveInHierarchy;

    public static string TextOf(Label? label) => label?.Text ?? "<none>";

    /// <summary>Moves the wall clock and the frame clock together, frame by frame.</summary>
    public void Run(double seconds)
    {
        var frame = F.Host.FrameSeconds;
        int frames = (int)Math.Round(seconds / frame);
        for (int i = 0; i < frames; i++)
        {
            F.Time.Advance(TimeSpan.FromSeconds(frame));
            F.Host.RunFrames(1);
        }
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        F.Dispose();
    }
}
