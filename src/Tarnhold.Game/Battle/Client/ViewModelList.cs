namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// Fight view-models kept with the model object each one shows, matched by identity (no pooling):
/// made the first time a fight is seen, disengaged and dropped once it has ended. An identity set
/// beside the lists answers <see cref="Holds"/> in constant time.
/// </summary>
public sealed class ViewModelList<TModel, TViewModel>
    where TModel : class
    where TViewModel : class, IFightViewModel
{
    private readonly List<TModel> _models = new();
    private readonly List<TViewModel> _viewModels = new();
    private readonly HashSet<TModel> _held = new(ReferenceEqualityComparer.Instance);

    public int Count => _models.Count;

    public TModel ModelAt(int index) => _models[index];

    public TViewModel ViewModelAt(int index) => _viewModels[index];

    public bool Holds(TModel model) => _held.Contains(model);

    /// <summary>Adds the pair and engages the view-model (which shows the fight as it stands).</summary>
    public void Add(TModel model, TViewModel viewModel)
    {
        viewModel.Engage();
        _held.Add(model);
        _models.Add(model);
        _viewModels.Add(viewModel);
    }

    /// <summary>Disengages and drops the entry at <paramref name="index"/> when ended, else updates it; true when dropped.</summary>
    public bool RetireIfEnded(int index, bool ended)
    {
        var vm = _viewModels[index];
        if (!ended)
        {
            vm.Update();
            return false;
        }
        _held.Remove(_models[index]);
        _models.RemoveAt(index);
        _viewModels.RemoveAt(index);
        vm.Disengage();
        return true;
    }

    public void DisengageAll()
    {
        for (int k = 0; k < _viewModels.Count; k++)
            _viewModels[k].Disengage();
        _models.Clear();
        _viewModels.Clear();
        _held.Clear();
    }
}
