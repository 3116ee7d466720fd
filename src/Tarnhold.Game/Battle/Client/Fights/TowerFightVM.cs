using Tarnhold.Game.App;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Fights;

/// <summary>A siege on the map, on the tower's cell; it shows no ability marks of its own.</summary>
public sealed class TowerFightVM : PlatedFightVM<TowerFightView>
{
    public TowerFightVM(TowerFight fight, ResourcesManager resources, GameCore? gameCore)
        : base(resources, gameCore, fight.Tower.CellCoords.toVector2())
    {
        TowerFight = fight;
        Update();
    }

    public TowerFight TowerFight { get; }

    protected override Cohort? Attacker => TowerFight.aCohort;

    protected override Cohort? Defender => TowerFight.dCohort;

    protected override string GoneCohortLine => "Updated on icorrect tower fight!";

    // Both sides must have an owner before the plates take their colours.
    protected override bool ShowsSides(Cohort attacker, Cohort defender) => attacker.Owner != null && defender.Owner != null;
}
