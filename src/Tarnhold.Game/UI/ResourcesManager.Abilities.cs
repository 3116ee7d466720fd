using Tarnhold.Engine.Logging;
using Tarnhold.Game.App.Analytics;

namespace Tarnhold.Game.UI;

public sealed partial class ResourcesManager
{
    /// <summary>The address of the ability catalogue asset.</summary>
    public const string AbilityContentAddress = "AbilityContent";

    /// <summary>The catalogue load's progress, 0 to 1, read by the loading window.</summary>
    public float LoadResourceProgress { get; private set; }

    /// <summary>Looks a key up in the "AbilityContent" string table; by default the host's string tables.</summary>
    public Func<string, string>? AbilityTextLookup { get; set; }

    /// <summary>
    /// Loads the ability catalogue and keeps it where the battle and the windows read it: follows the load's
    /// progress once per frame, then sets the progress to 1, waits 1,000 ms and stores the catalogue.
    /// True when stored; false when the load failed (the stored catalogue is kept) or threw (logged
    /// and reported as "exception_load_abilities"). Run on the frame thread.
    /// </summary>
    public async Task<bool> LoadAbilities()
    {
        try
        {
            if (_abilities == null)
            {
                Log.Warning("No ability catalogue to load on this host.");
                return false;
            }
            var load = _abilities.StartLoad(AbilityContentAddress);
            while (!load.IsDone)
            {
                LoadResourceProgress = load.PercentComplete;
                await _context.Scheduler.NextFrame();
            }
            if (load.Status != EAssetLoadStatus.Succeeded || !load.HasResult)
            {
                if (load.Error != null)
                    Log.Warning("The ability catalogue did not load: " + load.Error.Message);
                return false;
            }
            LoadResourceProgress = 1f;
            await _context.Scheduler.DelayMs(1000, realtime: true);
            _abilities.Keep(load, AbilityTextLookup, _context);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception("ResourceManager.LoadAbilities", e);
            AppAnalytics.ReportError(AnalyticsErrorCodes.LoadAbilities, e);
            return false;
        }
    }
}
