using System.Collections;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Timing;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Battle.Client;

/// <summary>Where a cohort died away from the towers: stands 3 s, fades over 0.5 s and removes itself 1 s later.</summary>
public sealed class MonumentOfCohortView : BaseItemView
{
    private WorldSprite monumentOutline = null!;
    private WorldSprite monumentColor = null!;

    protected override void Awake()
    {
        base.Awake();
        monumentColor = Part<WorldSprite>("monumentColor");
        monumentOutline = Part<WorldSprite>("monumentColor/monumentOutline");
        RefitBound();
    }

    protected override void Start() => StartRoutine(Life());

    /// <summary>A colour on the 0–1 scale (the cohort view's colour), put on unchanged.</summary>
    public Color Color
    {
        set => monumentColor.Color = value;
    }

    private IEnumerator Life()
    {
        yield return new WaitForSeconds(3.0);
        float t = 0f;
        float a0 = monumentColor.Color.A, b0 = monumentOutline.Color.A;
        while (t < 0.5f)
        {
            t += Context.Clock.DeltaTime;
            float k = Math.Max(0f, 1f - t / 0.5f);
            monumentColor.Color = monumentColor.Color.WithAlpha(a0 * k);
            monumentOutline.Color = monumentOutline.Color.WithAlpha(b0 * k);
            yield return null;
        }
        yield return new WaitForSeconds(1.0);
        DestroyObject();
    }
}
