using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Raylib;
using Tarnhold.Engine.Storage;
using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.LocalServer;
using BattleModel = Tarnhold.Game.Battle.Model.Battle;

namespace Tarnhold.Desktop;

/// <summary>
/// Fights and ability effects on the map, for the screenshot check: the local servers offer every
/// ability in turn, the script chooses those that put things on the map (Feat's bomb, Sapper's
/// mine, FireSteps, Traps, Bait's bear, Spirits), sends cohorts at ambushes and towers, and takes
/// one picture of each thing as it first shows, with the camera on it, until the storm moves.
/// </summary>
internal sealed partial class EffectsRoadDemo : ScriptedRun
{
    private static readonly EAbilityType[] Wanted =
    {
        EAbilityType.FireSteps, EAbilityType.Feat, EAbilityType.Sapper, EAbilityType.Traps, EAbilityType.Bait, EAbilityType.Spirits,
    };

    private readonly HashSet<string> _taken = new();
    private readonly HashSet<EAbilityType> _chosen = new();
    private double _panelGoneAt;
    private GameCore _core = null!;
    private CameraMover _camera = null!;

    private EffectsRoadDemo(RaylibHost host, string folder)
        : base(host, folder, "effects.txt")
    {
    }

    public static async Task<int> Run(string folder, ILog log, ISettings settings, string fontFolder, TimeProvider time, string? language = null)
    {
        var options = new LocalServerOptions { Meta = { Time = time } };
        options.Battle.OfferEveryTicks = 50;
        options.Battle.OfferTimeMs = 500;
        options.Battle.OfferEveryAbility = true;
        options.Battle.BotThinkTicks = 15;
        options.Battle.AbilityTicks = 400;
        options.Battle.StormTimeToStart = 110f;
        options.Battle.StormTimeToCollapse = 120f;
        options.Battle.StormStartRadius = 90f;
        options.Battle.StormEndRadius = 25f;
        return await RunGame(folder, options, log, settings, fontFolder, time, language, host => new EffectsRoadDemo(host, folder));
    }

    protected override async Task PlayScript()
    {
        _core = await EnterBattleFromLobby();
        var windows = _core.windowsState!;
        var battleWindow = windows.GetWindow<BattleWindowVM>()!;
        _camera = FindCamera();
        var driver = _core.battleDriver!;
        double end = Context.Clock.UnscaledTime + 230;
        double nextSend = 0;
        while (Context.Clock.UnscaledTime < end && driver.Battle is { } battle && battle.Map != null)
        {
            ChooseOffered(battleWindow.view!, battle);
            if (Context.Clock.UnscaledTime >= nextSend)
            {
                SendCohorts(battle);
                nextSend = Context.Clock.UnscaledTime + 4;
            }
            if (!battleWindow.view!.HasChoiceOfAbilities && Context.Clock.UnscaledTime >= _panelGoneAt)
                await ShootWhatShows(battle, driver);
            if (_taken.Count >= ShotCount)
                break;
            await Context.Scheduler.NextFrame();
        }
        Summary.Add("taken=" + string.Join("|", _taken));
        Summary.Add("chosen=" + string.Join("|", _chosen));
        Summary.Add("spirit_view_models_seen=" + _spiritsSeen);
    }

    private CameraMover FindCamera()
    {
        foreach (var root in Context.Scenes.Active.Roots)
            if (root.Find("BattleCamera")?.GetComponent<CameraMover>() is { } camera)
                return camera;
        throw new InvalidOperationException("no battle camera");
    }

    /// <summary>Presses the card of a wanted ability not chosen yet, when an offer is on screen.</summary>
    private void ChooseOffered(BattleWindowView view, BattleModel battle)
    {
        var pack = battle.CurrentOfferedPack;
        if (!view.HasChoiceOfAbilities || pack == null)
            return;
        var types = pack.Types();
        int card = 0;
        for (int k = 0; k < types.Length && k < view.abilitiesButtonsList.Count; k++)
        {
            if (types[k] is EAbilityType type && Array.IndexOf(Wanted, type) >= 0 && !_chosen.Contains(type))
            {
                card = k;
                break;
            }
        }
        if (types.Length > card && types[card] is EAbilityType chosen)
            _chosen.Add(chosen);
        // Any offer is answered, so the panel slides away and leaves the map clear for the pictures.
        view.abilitiesButtonsList[card].Press();
        _panelGoneAt = Context.Clock.UnscaledTime + BattleWindowView.ChoiceDelaySeconds + 0.3;
    }
}
