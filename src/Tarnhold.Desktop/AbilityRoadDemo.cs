using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Raylib;
using Tarnhold.Engine.Storage;
using Tarnhold.Game.Battle.Client.Windows;
using Tarnhold.Game.Battle.Model;
using Tarnhold.LocalServer;

namespace Tarnhold.Desktop;

/// <summary>
/// An ability in a battle, for the screenshot check: the local servers offer abilities soon
/// after the start, the offer panel shows the cards, the first card is pressed, the choice goes
/// to the server, the chosen ability shows in the strip, and its effect (for the first card,
/// Diplomacy: two units won over to the player's strongest garrison) shows on the map.
/// </summary>
internal sealed class AbilityRoadDemo : ScriptedRun
{
    private AbilityRoadDemo(RaylibHost host, string folder)
        : base(host, folder, "abilities.txt")
    {
    }

    public static async Task<int> Run(string folder, ILog log, ISettings settings, string fontFolder, TimeProvider time, string? language = null)
    {
        var options = new LocalServerOptions { Meta = { Time = time } };
        // An offer every 5 s, shown after 1 s, going through every ability in turn.
        options.Battle.OfferEveryTicks = 50;
        options.Battle.OfferTimeMs = 1000;
        options.Battle.OfferEveryAbility = true;
        options.Battle.BotThinkTicks = 0;
        return await RunGame(folder, options, log, settings, fontFolder, time, language, host => new AbilityRoadDemo(host, folder));
    }

    protected override async Task PlayScript()
    {
        var core = await EnterBattleFromLobby();
        var windows = core.windowsState!;
        var battleWindow = windows.GetWindow<BattleWindowVM>()!;
        var view = battleWindow.view!;
        await Until(() => view.HasChoiceOfAbilities, 60);
        await Context.Scheduler.Delay(1.5, realtime: true);
        var battle = core.battleDriver!.Battle!;
        var self = battle.SelfPlayer!;
        int before = Strongest(battle, self);
        var pressed = battle.CurrentOfferedPack!;
        string offered = string.Join("|", pressed.Types());
        Summary.Add("offered=" + offered);
        await Shot("1-offer.png", "units_before=" + before);

        view.abilitiesButtonsList[0].Press();
        // An offer lasts a few seconds, and on a busy machine the shot above can outlast it: the
        // server then refuses the late choice. The same three come round again with the hand, and
        // the first of them is chosen again as soon as they are offered.
        double giveUpAt = Context.Clock.UnscaledTime + 120;
        while (!(self.AbilityContainer.Count > 0 && view.choosenAbilities.Count > 0))
        {
            if (Context.Clock.UnscaledTime > giveUpAt)
                throw new TimeoutException(GetType().Name + " waited 120 s in vain for its choice to be taken");
            var current = battle.CurrentOfferedPack;
            if (current != null && current != pressed && view.HasChoiceOfAbilities)
            {
                pressed = current;
                if (string.Join("|", current.Types()) == offered)
                    view.abilitiesButtonsList[0].Press();
            }
            await Context.Scheduler.NextFrame();
        }
        await Until(() => Strongest(battle, self) != before, 60);
        await Context.Scheduler.Delay(1.5, realtime: true);
        Summary.Add("held=" + self.AbilityContainer.GetByType(view.choosenAbilities[0])?.GetType().Name);
        Summary.Add("strip=" + string.Join("|", view.choosenAbilities));
        await Shot("2-chosen.png", "units_after=" + Strongest(battle, self));
    }

    /// <summary>The units of the player's strongest garrison, as the client's model has them.</summary>
    private static int Strongest(Game.Battle.Model.Battle battle, BattlePlayer self)
    {
        int best = 0;
        foreach (var t in battle.Map!.Towers)
        {
            if (t.Owner == self)
                best = Math.Max(best, t.UnitsCount);
        }
        return best;
    }
}
