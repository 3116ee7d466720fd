using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// Moves the orthographic battle camera over the map: fits the zoomed-out view to the screen per
/// level, keeps the camera inside the map, pans on a drag, scrolls at the screen edges while a
/// path is drawn, and zooms out to the whole map while the map button is held. World x and y are
/// cell coordinates, y up; the engine's camera does the one conversion to the screen.
/// </summary>
public sealed partial class CameraMover : Component
{
    public const float ZoomSeconds = 0.3f;
    private static readonly Vector2 StartPosition = new(50f, 23f);

    private int _screenWidth = 1624;
    private int _screenHeight = 750;
    private Vector2 _leftDownCorner;
    private Vector2 _rightUpCorner;
    private Vector2? _swipeOriginPosition;
    private Vector2 _lastZoomInCoordinate;
    private int _currentHeight = 105;
    private int _currentWidth = 206;
    private float _currentOrtKoef = 47f;
    private CameraZoom? _zoom;

    /// <summary>Width in pixels of the edge band that scrolls while a path is drawn.</summary>
    public int boundary { get; private set; } = 100;

    /// <summary>Edge-scroll speed in world units per second.</summary>
    public float speed { get; set; } = 0.1f;

    /// <summary>The path drawer whose flag turns dragging into edge scrolling.</summary>
    public CohortPathMaker? cohortPathMaker { get; set; }

    public bool isZoomOut { get; private set; }

    /// <summary>Orthographic size when zoomed in.</summary>
    public float memorySize { get; set; } = 23.4f;

    /// <summary>When set, the per-frame handling does nothing.</summary>
    public bool tutorialCameraLock { get; set; }

    /// <summary>Orthographic size when zoomed out, per level.</summary>
    public float endOrthoSize { get; private set; }

    /// <summary>Whether a screen point is over the user interface; nothing is, without one.</summary>
    public Func<Vector2, bool>? IsOverUserInterface { get; set; }

    /// <summary>Whether a world point hits an item tagged "Player"; set by the scene from the item views.</summary>
    public Func<Vector2, bool>? HitsPlayerItem { get; set; }

    public Vector2 LeftDownCorner => _leftDownCorner;

    public Vector2 RightUpCorner => _rightUpCorner;

    private Camera Camera => Context.Camera;

    protected override void Start()
    {
        ReadScreen();
        Camera.OrthographicSize = memorySize;
        ChangeMap(EMapLevelName.Main);
    }

    /// <summary>Fits the camera to a level: start position, clamp rectangle, zoomed-out size, edge band.</summary>
    public void ChangeMap(EMapLevelName mapLevelName)
    {
        // The window can be resized between battles; take its size now.
        ReadScreen();
        Camera.Position = StartPosition;
        switch (mapLevelName)
        {
            case EMapLevelName.Main:
                (_currentWidth, _currentHeight, _currentOrtKoef) = (206, 105, 47f);
                break;
            case EMapLevelName.Oasis:
            case EMapLevelName.Islands:
                (_currentWidth, _currentHeight, _currentOrtKoef) = (214, 99, 49f);
                break;
        }
        SetCorners();
        CalcOrthoSize();
        CalcBoundary();
    }

    /// <summary>The clamp rectangle, always from the zoomed-in size so a zoom in progress cannot skew it.</summary>
    public void SetCorners()
    {
        var half = CameraMath.HalfView(memorySize, _screenWidth, _screenHeight);
        (_leftDownCorner, _rightUpCorner) = CameraMath.Corners(half.X, half.Y, _currentWidth, _currentHeight);
    }

    public void CalcOrthoSize() => endOrthoSize = CameraMath.CalcOrthoSize(_currentOrtKoef, _screenWidth, _screenHeight);

    public void CalcBoundary() => boundary = CameraMath.CalcBoundary(_screenWidth, _screenHeight);

    public void SetCameraToPoint(Vector2 point) => Camera.Position = ClampCameraPos(point);

    public Vector2 ClampCameraPos(Vector2 point) => CameraMath.Clamp(point, _leftDownCorner, _rightUpCorner);

    public void ZoomOut()
    {
        isZoomOut = true;
        _lastZoomInCoordinate = Camera.Position;
        _zoom = new CameraZoom(Camera.Position, CameraMath.ZoomOutTarget(_currentWidth, _currentHeight), Camera.OrthographicSize, endOrthoSize, null);
    }

    public void ZoomIn()
    {
        _zoom = new CameraZoom(Camera.Position, _lastZoomInCoordinate, Camera.OrthographicSize, memorySize, () => isZoomOut = false);
    }

    // A resized window changes how much of the map the camera shows: the clamp, the zoomed-out
    // size and the edge band follow at once, so no band beyond the map's edge comes into view.
    private void FollowScreen()
    {
        var size = Context.ScreenSize;
        if (size.X < 1 || size.Y < 1 || ((int)size.X == _screenWidth && (int)size.Y == _screenHeight))
            return;
        ReadScreen();
        SetCorners();
        CalcOrthoSize();
        CalcBoundary();
        if (isZoomOut && _zoom == null)
            Camera.OrthographicSize = endOrthoSize;
    }

    private void ReadScreen()
    {
        var size = Context.ScreenSize;
        if (size.X >= 1 && size.Y >= 1)
        {
            _screenWidth = (int)size.X;
            _screenHeight = (int)size.Y;
        }
    }
}
