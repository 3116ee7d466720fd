using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.App.Analytics;

namespace Tarnhold.Game.UI;

/// <summary>
/// The window registry: one view-model of every window kind, built once when the main scene
/// starts, each parking its hidden view under the window or popup canvas. The controller and the
/// other windows switch the full-screen window with <see cref="SetWindow{T}"/>, raise popups with
/// <see cref="SetPopupWindow{T}"/> and reach a view-model with <see cref="GetWindow{T}"/>.
/// Failures inside the three are logged as three error lines and reported; they never rethrow.
/// Frame thread only.
/// </summary>
public sealed class WindowsState : Component
{
    private GameCore? _gameCore;
    private GameObject? _worldSpaceCanvas;
    private GameObject? _windowCanvas;
    private GameObject? _popupCanvas;
    private GameObject? _backCanvas;
    private readonly Dictionary<string, ViewModelBase?> _windows = new(StringComparer.Ordinal);
    private readonly List<ViewModelBase> _order = new();
    private ViewModelBase? _activeWindow;
    private List<ViewModelBase>? _activePopupWindows;
    private IReadOnlyList<WindowRow> _table = Array.Empty<WindowRow>();

    /// <summary>True once the registry has started.</summary>
    public bool ReadyToUse { get; private set; }

    /// <summary>The view-model last set as the full-screen window, or null.</summary>
    public ViewModelBase? ActiveWindow => _activeWindow;

    /// <summary>The engaged popups, in the order they were raised.</summary>
    public IReadOnlyList<ViewModelBase> ActivePopupWindows => (IReadOnlyList<ViewModelBase>?)_activePopupWindows ?? Array.Empty<ViewModelBase>();

    /// <summary>Every registered view-model, in registration order.</summary>
    public IReadOnlyList<ViewModelBase> Windows => _order;

    /// <summary>The canvas the popups live on, each view one child of it in drawing order; null before <see cref="Setup"/>.</summary>
    public GameObject? PopupCanvas => _popupCanvas;

    /// <summary>Given by the installer: the controller, the four canvases and the table of windows to register.</summary>
    public void Setup(GameCore? gameCore, GameObject? worldSpaceCanvas, GameObject windowCanvas, GameObject popupCanvas, GameObject? backCanvas, IReadOnlyList<WindowRow> table)
    {
        _table = table;
        _gameCore = gameCore;
        _worldSpaceCanvas = worldSpaceCanvas;
        _windowCanvas = windowCanvas;
        _popupCanvas = popupCanvas;
        _backCanvas = backCanvas;
    }

    protected override void Start() => StartUp();

    /// <summary>
    /// Builds and registers every view-model, hides every view and opens an empty popup list. Runs
    /// once; the controller calls it before its own start so the registry is ready whatever the
    /// order of the engine's start calls.
    /// </summary>
    public void StartUp()
    {
        if (ReadyToUse)
            return;
        if (_windowCanvas == null || _popupCanvas == null)
            throw new InvalidOperationException("WindowsState needs its window and popup canvases before it starts.");
        InitWindows();
        DisengageAllWindows();
        _activePopupWindows = new List<ViewModelBase>();
        ReadyToUse = true;
    }

    /// <summary>
    /// Creates and registers every view-model of the table, in its order, on its canvas. Each view is
    /// appended as the last child of its canvas, so a later row draws above an earlier one.
    /// </summary>
    public void InitWindows()
    {
        foreach (var row in _table)
            AddWindow(row.Create(row.Canvas == EWindowCanvas.Popup ? _popupCanvas! : _windowCanvas!, _gameCore));
    }

    /// <summary>Registers a view-model under its class name; a second one of the same class fails.</summary>
    public void AddWindow(ViewModelBase viewModel)
    {
        var key = viewModel.GetType().Name;
        if (!_windows.TryAdd(key, viewModel))
            throw new InvalidOperationException("A window is already registered as " + key + ".");
        _order.Add(viewModel);
        viewModel.Disengaged += OnDisengaged;
    }

    public void DisengageAllWindows()
    {
        foreach (var vm in _order)
            vm.Disengage();
    }

    /// <summary>Makes the view-model of type T the full-screen window; setting the active one again re-engages it.</summary>
    public void SetWindow<T>() where T : ViewModelBase
    {
        _gameCore?.DisableHelpsWords();
        try
        {
            var next = Lookup<T>();
            _activeWindow?.Disengage();
            _activeWindow = next;
            next.Engage();
        }
        catch (Exception e)
        {
            Fail("WindowState.SetWindow", AnalyticsErrorCodes.SetWindow, e);
        }
    }

    /// <summary>Engages the view-model of type T as a popup over the current screen; raising it again does not bind it twice.</summary>
    public void SetPopupWindow<T>() where T : ViewModelBase
    {
        _gameCore?.DisableHelpsWords();
        try
        {
            var popup = Lookup<T>();
            var list = _activePopupWindows ?? throw new InvalidOperationException("The window registry has not started.");
            list.Remove(popup);
            list.Add(popup);
            list[^1].Engage();
        }
        catch (Exception e)
        {
            Fail("WindowState.SetPopupWindow", AnalyticsErrorCodes.SetPopupWindow, e);
        }
    }

    /// <summary>The registered view-model of type T, or null (a missing one is logged and reported).</summary>
    public T? GetWindow<T>() where T : ViewModelBase
    {
        try
        {
            if (!_windows.TryGetValue(typeof(T).Name, out var entry))
                throw new KeyNotFoundException("No window is registered as " + typeof(T).Name + ".");
            if (entry == null)
                return null;
            return (T)entry;
        }
        catch (Exception e)
        {
            Fail("WindowState.GetWindow", AnalyticsErrorCodes.GetWindow, e);
            return null;
        }
    }

    private T Lookup<T>() where T : ViewModelBase
    {
        if (!_windows.TryGetValue(typeof(T).Name, out var entry) || entry == null)
            throw new KeyNotFoundException("No window is registered as " + typeof(T).Name + ".");
        return (T)entry;
    }

    private void OnDisengaged(ViewModelBase viewModel) => _activePopupWindows?.Remove(viewModel);

    private void Fail(string where, string code, Exception e)
    {
        Context.Log.Exception(where, e);
        AppAnalytics.ReportError(code, e);
    }
}
