using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.App.Flows;
using Tarnhold.Game.App.Social;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.App;

/// <summary>
/// The application controller: the hub the windows, the meta client and the battle driver call.
/// It holds what every flow shares (the registry, the meta client and player, the audio, the
/// battle driver) and hands each operation to the flow that owns it: start-up, sign-in, the
/// reward chain, the lobby and its popups, the store, tournaments and progression, and the
/// battle hand-off. The flows keep their own state; they reach the shared parts through this hub.
/// </summary>
public partial class GameCore : Component
{
    private static GameCore? _instance;

    private readonly VersionCheck _version;
    private readonly StartUpFlow _startUp;
    private readonly SignInFlow _signIn;
    private readonly AccountSwitch _accountSwitch;
    private readonly SessionStats _session;
    private readonly RewardChain _rewards;
    private readonly LobbyFlow _lobby;
    private readonly LobbyPopups _popups;
    private readonly KnightUpgrades _knight;
    private readonly StoreFlow _store;
    private readonly TournamentFlow _tournament;
    private readonly ProgressionFlow _progression;
    private readonly BattleHandOff _battle;
    private readonly BattleShell _shell;

    public GameCore()
    {
        _version = new VersionCheck(this);
        _startUp = new StartUpFlow(this, _version);
        _signIn = new SignInFlow(this);
        _accountSwitch = new AccountSwitch(this, _signIn);
        _session = new SessionStats(this);
        _rewards = new RewardChain(this);
        _lobby = new LobbyFlow(this, _version);
        _popups = new LobbyPopups(this);
        _knight = new KnightUpgrades(this);
        _store = new StoreFlow(this);
        _tournament = new TournamentFlow(this);
        _progression = new ProgressionFlow(this);
        _battle = new BattleHandOff(this);
        _shell = new BattleShell(this);
    }

    /// <summary>The window registry.</summary>
    public WindowsState? windowsState;

    /// <summary>Music and interface sounds.</summary>
    public AudioDriver? audioDriver;

    /// <summary>The meta-server client.</summary>
    public MetaClient? metaClient;

    /// <summary>The player's meta state.</summary>
    public MetaPlayer? metaPlayer;

    /// <summary>Local notifications.</summary>
    public NotificationDriver? notificationDriver;

    /// <summary>The parent of battle objects.</summary>
    public GameObject? battleContainer;

    /// <summary>The battle driver of the main scene.</summary>
    public BattleDriver? battleDriver;

    /// <summary>The support desk of the main scene.</summary>
    public VelmoSupportManager? velmoSupportManager;

    /// <summary>The social networks' sign-ins; on the desktop both answer "not available".</summary>
    public SocialNetworks socialNetworks = new();

    /// <summary>Downloads an avatar picture by URL and avatar number; none when unset or failed.</summary>
    public Func<string?, int, Task<TextureHandle?>>? remoteTextures;

    /// <summary>The floating hint popup, kept once start-up has raised it.</summary>
    public HelpsWordsPopupVM? helpsWordsPopupVM;

    /// <summary>The controller of the main scene; set when the first one is enabled and never cleared.</summary>
    public static GameCore? Instance => _instance;

    /// <summary>The current local time, from the engine's one wall clock.</summary>
    public DateTime LocalNow() => Context.Time.GetLocalNow().DateTime;

    /// <summary>
    /// The player id of most analytics events: the device's unique identifier, one-way hashed,
    /// because a guest's account uuid is that identifier and it opens the session on "hello".
    /// </summary>
    public string GetPlayerDeviceID() => OneWayId.Of(metaPlayer?.UniqueDeviceId);

    /// <summary>The rating bucket of the player's rating, the first value of most analytics events.</summary>
    public string GetPlayerRating() => PlayerRating.Bucket(metaPlayer?.RatingValue ?? 0);

    /// <summary>Shows a hint text in the floating hint popup.</summary>
    public void ShowHelpsDisableText(string text) => helpsWordsPopupVM?.view?.InitText(text);

    /// <summary>Takes a visible hint off the screen at once; nothing when none is shown.</summary>
    public void DisableHelpsWords()
    {
        var hint = helpsWordsPopupVM?.view;
        if (hint != null && hint._helpWordsOnScreen)
            hint.FastOffHelpsWords();
    }

    /// <summary>An avatar picture: a built-in one by number, a social photo (99) by URL; none when it cannot be had.</summary>
    public async Task<TextureHandle?> GetRemoteTexture(string? url, int avatarId)
    {
        var source = remoteTextures;
        if (source == null || (avatarId == MetaPlayer.SocialAvatarIndex && string.IsNullOrEmpty(url)))
            return null;
        try
        {
            return await source(url, avatarId);
        }
        catch (Exception e)
        {
            Context.Log.Warning("Avatar download failed: " + e.Message);
            return null;
        }
    }

    /// <summary>Runs a task without awaiting it; a failure is logged as three lines, never lost.</summary>
    internal void Forget(Task task, string where) => _ = Observe(task, where);

    protected override void OnEnable()
    {
        Interlocked.CompareExchange(ref _instance, this, null);
    }

    protected override void Start() => StartGame();

    private async Task Observe(Task task, string where)
    {
        try
        {
            await task;
        }
        catch (Exception e)
        {
            Context.Log.Exception(where, e);
        }
    }
}
