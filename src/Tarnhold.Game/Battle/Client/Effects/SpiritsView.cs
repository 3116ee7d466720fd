/*
 * Moves a spirit by one tween per destination: SetDestinationPosition picks the sheet row and
 * speed, drops the old glide and starts the next.
 */
using System.Numerics;
using Tarnhold.Engine.Tweening;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Battle.Client.Effects;

/// <summary>A spirit circling its tower: its sheet faces the way it floats and it glides to each tick's point.</summary>
public sealed class SpiritsView : BaseItemView
{
    private AnimatedSheet animatedSpriteRenderer = null!;

    public int SheetRow => animatedSpriteRenderer.SingleRow;

    public float SheetSpeed => animatedSpriteRenderer.AnimationSpeed;

    protected override void Awake()
    {
        base.Awake();
        animatedSpriteRenderer = Part<AnimatedSheet>("body");
    }

    public void SetDestinationPosition(Vector3 coords, float speed)
    {
        // Worked out from where the spirit stands now, with the current row passed in as well.
        int row = SheetRows.Cohort(Transform.Position, coords, animatedSpriteRenderer.SingleRow);
        animatedSpriteRenderer.SetInt(AnimatedSheet.SingleRowProperty, row);
        animatedSpriteRenderer.SetFloat(AnimatedSheet.AnimationSpeedProperty, speed * 3f);
        Transform.KillTweens();
        // Linear and one tick long, so calls made once a tick join into steady motion. The
        // unfinished glide is killed first, or two tweens would pull at the same position.
        Transform.TweenMove(new Vector3(coords.X, coords.Y, 0f), Config.TickInterval).SetEase(EEase.Linear);
    }

    public override void DestroyObject()
    {
        Transform.KillTweens();
        base.DestroyObject();
    }
}
