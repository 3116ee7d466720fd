/*
 * Plays one battle, from sign-in to the capture of a tower, against local servers in the same
 * process, and records it in screenshots and a summary. Run builds the servers, the window host,
 * the battle scene and the demo component, then stays in the host's loop until that ends and
 * returns the demo's exit code. PlayScript signs in and gets a match over HTTP, hands it to the
 * battle driver, then waits on the driver's battle model between pointer actions. DemoShell takes
 * the application's place around the battle, and the sign-in sends its ClientUUID.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Json;
using System.Numerics;
using System.Text.Json.Nodes;
using Tarnhold.Engine.Input;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Raylib;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Storage;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.UI;
using Tarnhold.LocalServer;

namespace Tarnhold.Desktop;

/// <summary>
/// A scripted battle for the end-to-end check: the local servers start in this process, a guest
/// signs in and is matched, the battle is played in the real window by a scripted pointer (a drag
/// from an own tower to the nearest neutral tower), and screenshots plus a summary of where
/// things stood are written to a folder.
/// </summary>
internal sealed class BattleDemo : ScriptedRun
{
    private readonly ScriptedPointer _pointer;
    private readonly BattleScene _battle;
    private readonly LocalServers _servers;
    private readonly DemoShell _shell;

    private BattleDemo(RaylibHost host, ScriptedPointer pointer, BattleScene battle, DemoShell shell, LocalServers servers, string folder)
        : base(host, folder, "demo.txt")
    {
        _pointer = pointer;
        _battle = battle;
        _shell = shell;
        _servers = servers;
    }

    public static async Task<int> Run(string folder, ILog log, ISettings settings, string fontFolder, TimeProvider time)
    {
        Directory.CreateDirectory(folder);
        // Declared before the host, so it is disposed after it: the servers are still up while the
        // host closes.
        await using var servers = await LocalServers.StartAsync(new LocalServerOptions(), log);
        // The host gets this same pointer object as its input, so whatever Drag does to it reaches
        // the game as the player's hand.
        var pointer = new ScriptedPointer();
        using var host = RaylibHost.Open("Tarnhold", log, settings, fontFolder, pointer: pointer, time: time);
        var context = host.Context;
        var library = new TemplateLibrary();
        var resources = new ResourcesManager(context, library);
        // Registered before BattleScene.Build, so code that asks the context for it while the
        // scene is built can find it.
        context.SetService(resources);
        var container = context.Scenes.Active.CreateObject("BattleContainer");
        var shell = new DemoShell(container, Guid.NewGuid().ToString("N"));
        var battle = BattleScene.Build(context, shell, resources, library);
        var demo = context.Scenes.Active.CreateObject("BattleDemo").AddComponent(new BattleDemo(host, pointer, battle, shell, servers, folder));
        // Blocks until the host's loop ends; the exit code is read only after that, when the
        // script has had its run.
        host.Run(demo.AfterDraw);
        return demo.ExitCode;
    }

    /// <summary>
    /// PlayScript starts the driver's battle with StartNetBattle and never stops it itself; the
    /// loop is ended here.
    /// </summary>
    protected override void Finish() => _battle.Driver.EndBattleLoop();

    protected override async Task PlayScript()
    {
        using var http = new HttpClient { BaseAddress = new Uri(_servers.Meta.Root), Timeout = TimeSpan.FromSeconds(10) };
        var hello = await Command(http, "hello", new JsonObject { ["uuid"] = _shell.ClientUUID, ["auth_mode"] = 0, ["device_id"] = "battle-demo" });
        string suid = (string)hello["suid"]!;
        var fight = await Command(http, "wonna_fight", new JsonObject { ["suid"] = suid, ["is_tournament"] = false });
        string match = (string)fight["match_uid"]!;
        JsonNode info;
        // Asks at least once, then every half second while the countdown is above 1500: 2400 asks
        // again, exactly 1500 goes on. The last answer also carries the server address and the
        // local port that StartNetBattle needs, so it is kept after the loop.
        do
        {
            await Context.Scheduler.Delay(0.5, realtime: true);
            info = await Command(http, "get_match_info", new JsonObject { ["suid"] = suid, ["match_uid"] = match });
        }
        while ((float)info["countdown"]! > 1500f);
        var server = new IPEndPoint(IPAddress.Parse((string)info["server_ip"]!), (int)info["port"]!);
        _battle.Driver.StartNetBattle(match, server, (int)info["local_port"]!, false);

        await Until(() => _battle.Driver.VisualState == EBattleVisualState.Process, 60);
        await Context.Scheduler.Delay(1.0, realtime: true);
        var map = _battle.Driver.Battle?.Map ?? throw new InvalidOperationException("no map");
        var own = FindOwnTower(map) ?? throw new InvalidOperationException("no own tower");
        var target = NearestOther(map, own) ?? throw new InvalidOperationException("no tower to attack");
        Summary.Add("own_color=" + Hex(own.Owner!.PlayerColor));
        await Shot("map.png");
        Note("own_tower", own.CellCoords.toVector2());
        Note("target_tower", target.CellCoords.toVector2());

        await Drag(own.CellCoords.toVector2(), target.CellCoords.toVector2());
        await Until(() => RunningOwnCohort() != null, 60);
        await Context.Scheduler.Delay(0.6, realtime: true);
        // Looked up again because the cohort seen by the wait may have arrived or gone during the
        // 0.6 s delay. With none left, the position note is skipped but the screenshot is still
        // taken.
        var cohort = RunningOwnCohort();
        if (cohort != null)
        {
            var p = cohort.View.Position;
            Note("cohort", new Vector2(p.X, p.Y));
        }
        await Shot("cohort.png");

        await Until(() => target.Owner != null && target.Owner.Type == EPlayerType.Self, 60);
        await Context.Scheduler.Delay(1.0, realtime: true);
        Note("target_tower_after", target.CellCoords.toVector2());
        Summary.Add("captured=true");
        await Shot("captured.png");
    }

    /// <summary>
    /// Draws the line between two world points over 43 frames: one after the press, 40 moves, one
    /// after the final aim and one after the release. Each pointer state gets a frame of its own,
    /// so the game can see the press, the path and the release separately. Step k aims at k/40 of
    /// the way, so step 10 is a quarter along and step 40 is the target itself.
    /// </summary>
    private async Task Drag(Vector2 from, Vector2 to)
    {
        var camera = Context.Camera;
        _pointer.Press(camera.WorldToScreen(from));
        await Context.Scheduler.NextFrame();
        const int steps = 40;
        for (int k = 1; k <= steps; k++)
        {
            // The camera may scroll while the line is drawn: aim at the world point each frame.
            _pointer.MoveTo(camera.WorldToScreen(Vector2.Lerp(from, to, (float)k / steps)));
            await Context.Scheduler.NextFrame();
        }
        // The camera may have moved in the frame since the last step, so the target is aimed at
        // once more before the release.
        _pointer.MoveTo(camera.WorldToScreen(to));
        await Context.Scheduler.NextFrame();
        _pointer.Release();
        await Context.Scheduler.NextFrame();
    }

    /// <summary>
    /// Gives the first own tower in map order that has a cohort, or null when there is none, which
    /// PlayScript turns into an exception.
    /// </summary>
    private static BaseTower? FindOwnTower(Map map)
    {
        foreach (var t in map.Towers)
            if (t.isSelf && t.Cohort != null)
                return t;
        return null;
    }

    /// <summary>
    /// Picks the closest tower by straight distance between cell coordinates. Towers without an
    /// owner and towers of a neutral player both qualify; ruins, the starting tower and towers of
    /// other players do not. The comparison is strict, so of two equally near towers the first in
    /// map order wins; null means no candidate.
    /// </summary>
    private static BaseTower? NearestOther(Map map, BaseTower own)
    {
        BaseTower? best = null;
        float bestDistance = float.MaxValue;
        foreach (var t in map.Towers)
        {
            if (t == own || t.IsRuin || (t.Owner != null && t.Owner.Type != EPlayerType.Neutral))
                continue;
            float d = Vector2.Distance(t.CellCoords.toVector2(), own.CellCoords.toVector2());
            if (d < bestDistance)
            {
                bestDistance = d;
                best = t;
            }
        }
        return best;
    }

    /// <summary>
    /// Searches afresh on each call, so it can be polled from a wait; null means no battle yet or
    /// no own cohort on the move.
    /// </summary>
    private Cohort? RunningOwnCohort()
    {
        var battle = _battle.Driver.Battle;
        if (battle == null)
            return null;
        foreach (var c in battle.Cohorts)
            if (c.State == ECohortState.Running && c.Owner.Type == EPlayerType.Self)
                return c;
        return null;
    }

    /// <summary>Writes where a world point stands in the screenshot, in pixels from the top-left.</summary>
    private void Note(string name, Vector2 world)
    {
        var screen = Context.Camera.WorldToScreen(world);
        var size = Context.Camera.ScreenSize;
        // The camera measures Y from the bottom and the screenshot from the top, hence the
        // subtraction. A point at screen 640, 300 in a 1080 high window at 50 pixels per unit is
        // written as "640 780 50.00"; the last number lets a reader turn world sizes into pixels.
        Summary.Add(string.Create(CultureInfo.InvariantCulture, $"{name}={screen.X:0} {size.Y - screen.Y:0} {Context.Camera.PixelsPerUnit:0.00}"));
    }

    /// <summary>
    /// Each channel is cut to a whole number and written as two upper-case hex digits without
    /// alpha, so 255, 128, 0 becomes FF8000.
    /// </summary>
    private static string Hex(Engine.Rendering.Color c) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)c.R:X2}{(int)c.G:X2}{(int)c.B:X2}");

    /// <summary>
    /// Posts one command to the meta server and unwraps its answer. A bad HTTP status, an empty
    /// body and an err_mes other than "ok" (a missing one included) each throw, so callers go on
    /// only after success. An answer without a value comes back as an empty object, not null.
    /// </summary>
    private static async Task<JsonNode> Command(HttpClient http, string name, JsonObject body)
    {
        using var response = await http.PostAsJsonAsync(name, body);
        response.EnsureSuccessStatusCode();
        var answer = await response.Content.ReadFromJsonAsync<JsonObject>() ?? throw new InvalidDataException(name + ": empty answer");
        if ((string?)answer["err_mes"] != "ok")
            throw new InvalidOperationException(name + ": " + answer["err_mes"]);
        return answer["value"] ?? new JsonObject();
    }

    /// <summary>The application around the battle, reduced to what a scripted battle needs.</summary>
    private sealed class DemoShell : IBattleShell, IBattleCountdownView
    {
        public DemoShell(GameObject container, string uuid)
        {
            BattleContainer = container;
            ClientUUID = uuid;
        }

        public string ClientUUID { get; }
        public GameObject BattleContainer { get; }
        public IBattleWindow? BattleWindow => null;
        /// <summary>
        /// The shell is its own countdown view, so the driver has one to call; Update and Disengage
        /// then show nothing.
        /// </summary>
        public IBattleCountdownView? CountdownWindow => this;
        public string CurrentTournamentType => string.Empty;

        public void ShowBattleWindow()
        {
        }

        public void SummarizeBattle(string matchToken, bool isTournament)
        {
        }

        public string GetPlayerRating() => "0";
        public string GetPlayerDeviceID() => "battle-demo";

        /// <summary>
        /// The callback is not invoked, so nothing a caller puts in it runs during the demo.
        /// </summary>
        public void GetPlayerStateInBattle(string matchToken, Action<string, bool> answer)
        {
        }

        public void ShowConnectionLost()
        {
        }

        public void HideConnectionLost()
        {
        }

        public void StartBattleMusic()
        {
        }

        public void SetVolumeToSoundsWithoutSave(float decibels)
        {
        }

        public void PlayZoomSound(float volume)
        {
        }

        public void FadeOutZoomSound(float seconds)
        {
        }

        public void Update(int seconds)
        {
        }

        public void Disengage()
        {
        }
    }
}
