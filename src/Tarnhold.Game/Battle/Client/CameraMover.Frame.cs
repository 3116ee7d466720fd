/*
 * Drives the battle camera each frame: it takes in a changed screen size, advances a running zoom,
 * lets the pointer pan or edge-scroll, then clamps the position. FollowScreen comes first because
 * the edge tests and the clamp read the values it refreshes. ZoomOut and ZoomIn only store a
 * CameraZoom; StepZoom moves the camera along it. While isZoomOut is set, neither panning nor edge
 * scrolling acts.
 */
using System.Numerics;

namespace Tarnhold.Game.Battle.Client;

// The per-frame handling: zoom, drag, edge scroll and clamp.
public sealed partial class CameraMover
{
    protected override void Update()
    {
        if (tutorialCameraLock)
            return;
        FollowScreen();
        StepZoom();
        var input = Context.Input;
        var pointer = input.Position;
        if (input.WentDown && _swipeOriginPosition == null)
        {
            var origin = Camera.ScreenToWorld(pointer);
            // A press on a player's item or the interface leaves the origin null, so holding it
            // pans nothing.
            _swipeOriginPosition = IsTower(origin) || IsUILayer() ? null : origin;
        }
        if (input.IsDown)
        {
            var position = Camera.Position;
            if (!isZoomOut && cohortPathMaker != null && cohortPathMaker.drawPatch)
            {
                float step = speed * Context.Clock.DeltaTime;
                bool scrolled = false;
                // Each edge is tested separately, so a corner scrolls diagonally.
                if (pointer.X > _screenWidth - boundary)
                {
                    position.X += step;
                    scrolled = true;
                }
                if (pointer.X < boundary)
                {
                    position.X -= step;
                    scrolled = true;
                }
                if (pointer.Y > _screenHeight - boundary)
                {
                    position.Y += step;
                    scrolled = true;
                }
                if (pointer.Y < boundary)
                {
                    position.Y -= step;
                    scrolled = true;
                }
                // If drawing ended with the pointer still down, panning from the old origin would
                // jerk the camera back.
                if (scrolled)
                    _swipeOriginPosition = null;
            }
            else if (_swipeOriginPosition is { } origin && !isZoomOut)
            {
                // Keeps the pressed point under the pointer: pressed at x 50 and now over 48, the
                // camera moves by +2.
                position += origin - Camera.ScreenToWorld(pointer);
            }
            Camera.Position = position;
        }
        if (input.WentUp)
            _swipeOriginPosition = null;
        Camera.Position = ClampCameraPos(Camera.Position);
    }

    private void StepZoom()
    {
        if (_zoom == null)
            return;
        var zoom = _zoom;
        zoom.Elapsed += Context.Clock.DeltaTime;
        float t = Math.Clamp(zoom.Elapsed / ZoomSeconds, 0f, 1f);
        // Starts fast and slows down: at half the time, t = 0.5, it gives 1 - 0.25 = 0.75 of the
        // way.
        float eased = 1f - (1f - t) * (1f - t);
        Camera.Position = Vector2.Lerp(zoom.FromPosition, zoom.ToPosition, eased);
        Camera.OrthographicSize = zoom.FromSize + (zoom.ToSize - zoom.FromSize) * eased;
        if (t < 1f)
            return;
        // Cleared before the callback, so a zoom started there is not wiped.
        _zoom = null;
        zoom.OnComplete?.Invoke();
    }

    /// <summary>Whether a world point lies on an item of the player (tag "Player").</summary>
    public bool IsTower(Vector2 point) => HitsPlayerItem != null && HitsPlayerItem(point);

    /// <summary>Whether the pointer is over the user interface.</summary>
    public bool IsUILayer() => IsOverUserInterface != null && IsOverUserInterface(Context.Input.Position);

    /// <summary>A running zoom: position and size eased out over 0.3 s; replacing it kills it.</summary>
    private sealed class CameraZoom
    {
        public CameraZoom(Vector2 fromPosition, Vector2 toPosition, float fromSize, float toSize, Action? onComplete)
        {
            FromPosition = fromPosition;
            ToPosition = toPosition;
            FromSize = fromSize;
            ToSize = toSize;
            OnComplete = onComplete;
        }

        public Vector2 FromPosition { get; }
        public Vector2 ToPosition { get; }
        public float FromSize { get; }
        public float ToSize { get; }
        /// <summary>
        /// Runs only at the zoom's end, so a ZoomIn replaced by ZoomOut leaves isZoomOut true.
        /// </summary>
        public Action? OnComplete { get; }
        public float Elapsed { get; set; }
    }
}
