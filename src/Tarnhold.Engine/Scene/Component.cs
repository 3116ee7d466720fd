using System.Collections;
using Tarnhold.Engine.Timing;

namespace Tarnhold.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The engine calls <see cref="Awake"/> when the
/// component first lives in an active object, <see cref="OnEnable"/>/<see cref="OnDisable"/> as it
/// becomes active or inactive, <see cref="Start"/> once before its first <see cref="Update"/>, then
/// <see cref="Update"/> and <see cref="LateUpdate"/> every frame, and <see cref="OnDestroy"/> when its
/// object is destroyed. Routines it starts stop when it is disabled.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject _gameObject = null!;
    // Kept beside the object: drawables read these every frame, and this saves a hop through the object.
    private Transform _transform = null!;
    private EngineContext _context = null!;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject
    {
        get => _gameObject;
        internal set
        {
            _gameObject = value;
            _transform = value.Transform;
            _context = value.Context;
        }
    }

    public Transform Transform => _transform;

    /// <summary>The engine services of the host this component runs in.</summary>
    public EngineContext Context => _context;

    /// <summary>True while the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAlive && GameObject.ActiveInHierarchy;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive => !Destroyed && GameObject.IsAlive;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool Destroyed { get; set; }

    /// <summary>The per-frame calls this component's type overrides.</summary>
    internal EComponentHooks Hooks { get; }

    protected Component() => Hooks = ComponentHooks.Of(GetType());

    /// <summary>Where the scene manager's update walk holds this component.</summary>
    internal int WalkIndex { get; set; }

    /// <summary>Where the scene manager's late walk holds this component, if it has LateUpdate.</summary>
    internal int LateWalkIndex { get; set; }

    /// <summary>Whether the component takes part in updates; toggling runs OnEnable/OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            GameObject.RefreshComponent(this);
        }
    }

    /// <summary>Starts a step routine owned by this component.</summary>
    public Routine StartRoutine(IEnumerator routine) => Context.Routines.Start(routine, this);

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines() => Context.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationQuit() { }

    // The engine calls the lifecycle through these, so subclasses keep plain protected overrides.
    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeOnApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
    internal void InvokeOnApplicationQuit() => OnApplicationQuit();
}
