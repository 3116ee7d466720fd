namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// Fight view-models kept with the model object each one shows, matched by identity (no pooling):
/// made the first time a fight is seen, disengaged and dropped once it has ended.
/// </summary>
public sealed class ViewModelList<TModel, TViewModel>
    where TModel : class
    where TViewModel : class, IFightViewModel
{
    private readonly List<TModel> _models = new();
    private readonly List<TViewModel> _viewModels = new();

    public int Count => _models.Count;

    public TModel ModelAt(int index) => _models[index];

    public TViewModel ViewModelAt(int index) => _viewModels[index];

    public bool Holds(TModel model)
    {
        for (int k = 0; k < _models.Count; k++)
            if (ReferenceEquals(_models[k], model))
                return true;
        return false;
    }

    /// <summary>Adds the pair and engages the view-model (which shows the fight as it stands).</summary>
    public void Add(TModel model, TViewModel viewModel)
    {
        viewModel.Engage();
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
    }
}
