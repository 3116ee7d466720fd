using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// The spirits' view-models: one per spirit of a live side holding Spirits, kept while its tower's
/// owner still holds the ability; and the Spirits mark on the cohorts the spirits touched.
/// </summary>
internal sealed class SpiritMarks
{
    private readonly BattleDriver _driver;
    private readonly List<ISpiritViewModel> _spiritsVMs = new();

    public SpiritMarks(BattleDriver driver) => _driver = driver;

    public int Count => _spiritsVMs.Count;

    public void Mark(Model.Battle battle, BattlePlayer p)
    {
        var spirits = p.AbilityContainer.Get<SpiritsAbility>();
        if (spirits == null)
            return;
        var own = spirits.towerSpirits;
        for (int k = 0; k < own.Count; k++)
        {
            if (Find(own[k]) < 0)
                _spiritsVMs.Add(_driver.ViewModels.CreateSpirit(own[k]));
        }
        for (int k = 0; k < _spiritsVMs.Count;)
        {
            var vm = _spiritsVMs[k];
            if (!own.Contains(vm.Spirit) && vm.Spirit.tower.Owner == p)
            {
                vm.Destroy();
                _spiritsVMs.RemoveAt(k);
                continue;
            }
            vm.Update();
            k++;
        }
        var cohorts = battle.Cohorts;
        for (int k = 0; k < cohorts.Count; k++)
        {
            if (cohorts[k] != null && spirits.SpiritedCohorts.Contains(cohorts[k]))
                cohorts[k].EnableAbility(EAbilityType.Spirits, 0);
        }
    }

    /// <summary>A spirit's view stays while its tower's owner is a live side holding Spirits.</summary>
    public void DropOrphans()
    {
        for (int k = 0; k < _spiritsVMs.Count;)
        {
            var owner = _spiritsVMs[k].Spirit.tower.Owner;
            if (owner != null && owner.Type != EPlayerType.Neutral && owner.AbilityContainer.Get<SpiritsAbility>() != null)
            {
                k++;
                continue;
            }
            _spiritsVMs[k].Destroy();
            _spiritsVMs.RemoveAt(k);
        }
    }

    public void Clear()
    {
        for (int k = 0; k < _spiritsVMs.Count; k++)
            _spiritsVMs[k].Destroy();
        _spiritsVMs.Clear();
    }

    private int Find(Spirit spirit)
    {
        for (int k = 0; k < _spiritsVMs.Count; k++)
        {
            if (ReferenceEquals(_spiritsVMs[k].Spirit, spirit))
                return k;
        }
        return -1;
    }
}
