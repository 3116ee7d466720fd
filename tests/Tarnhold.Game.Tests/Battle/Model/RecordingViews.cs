using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Views;

namespace Tarnhold.Game.Tests.Battle.Model;

/// <summary>A view factory that keeps every view it made, so tests read what a player would see.</summary>
internal sealed class RecordingViews : IBattleViewFactory
{
    public Dictionary<string, RecordingTowerView> Towers { get; } = new();

    public Dictionary<string, List<RecordingCohortView>> Cohorts { get; } = new();

    public List<(Vector2 Position, Color Color)> Monuments { get; } = new();

    public RecordingCohortView Cohort(string id) => Cohorts[id][^1];

    public ITowerView CreateTowerView(Tower tower) => Add(tower.Id);

    public IObeliskView CreateObeliskView(ObeliskTower obelisk) => Add(obelisk.Id);

    public IAmbushView CreateAmbushView(AmbushTower ambush) => Add(ambush.Id);

    public ICohortView CreateCohortView(Cohort cohort)
    {
        var view = new RecordingCohortView();
        if (!Cohorts.TryGetValue(cohort.Id, out var list))
            Cohorts[cohort.Id] = list = new();
        list.Add(view);
        return view;
    }

    public void CreateMonument(Vector2 position, Color color) => Monuments.Add((position, color));

    private RecordingTowerView Add(string id)
    {
        var view = new RecordingTowerView(4);
        Towers[id] = view;
        return view;
    }
}
