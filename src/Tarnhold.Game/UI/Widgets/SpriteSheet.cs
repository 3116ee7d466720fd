using System.Collections;
using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Timing;

namespace Tarnhold.Game.UI.Widgets;

/// <summary>
/// A flip-book on its image's texture: the frames run row by row from the top, left to right, at
/// <see cref="FramesPerSecond"/>, once or round and round. It starts each time it is enabled.
/// </summary>
public sealed class SpriteSheet : Component
{
    public int Columns = 5;
    public int Rows = 5;
    public float FramesPerSecond = 10;
    public bool RunOnce = true;

    /// <summary>The image's own copy of its material, made at start.</summary>
    public SheetMaterial? materialCopy;

    private SheetImage? _image;

    /// <summary>True while the frames are running.</summary>
    public bool IsRunning { get; private set; }

    protected override void Awake() => _image = GetComponent<SheetImage>();

    protected override void Start()
    {
        if (_image == null)
            return;
        materialCopy = _image.SharedMaterial.Copy();
        _image.SharedMaterial = materialCopy;
        materialCopy.SetTextureScale(SheetMaterial.MainTex, new Vector2(1f / Columns, 1f / Rows));
    }

    protected override void OnEnable() => StartRoutine(UpdateTiling());

    protected override void OnDisable() => IsRunning = false;

    private IEnumerator UpdateTiling()
    {
        IsRunning = true;
        // Start runs after the first enable: let it make the copy before the first frame is set.
        if (materialCopy == null)
            yield return null;
        if (Columns <= 0 || Rows <= 0 || !(FramesPerSecond > 0))
        {
            IsRunning = false;
            yield break;
        }
        // One wait serves every frame: each yield starts it again.
        var wait = new WaitForSeconds(1.0 / FramesPerSecond);
        while (true)
        {
            for (int row = Rows - 1; row >= 0; row--)
            {
                for (int column = 0; column < Columns; column++)
                {
                    materialCopy?.SetTextureOffset(SheetMaterial.MainTex, new Vector2((float)column / Columns, (float)row / Rows));
                    yield return wait;
                }
            }
            if (RunOnce)
                break;
        }
        IsRunning = false;
    }
}
