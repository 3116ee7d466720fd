/*
 * Moves the ambushers' figure to the victim and back with jump tweens, switching the figures, the
 * fight picture and the sound at each end. JumpToTarget stores the backward time and Landed reads
 * it: zero ends in the fight picture, any other value leaves both figures standing for a later
 * JumpBack. Both leaps drive aCohortTransform, so each kills its running tweens before starting
 * its own.
 */
using System.Numerics;
using Tarnhold.Engine.Tweening;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Battle.Client.Fights;

// The leap onto the victim and the leap back.
public sealed partial class AmbushFightView
{
    private float _backward;

    /// <summary>Puts the attacker figure where the ambushers stand, before any leap.</summary>
    public void PlaceAttacker(Vector3 position) => aCohortTransform.Position = position;

    public void JumpToTarget(Vector3 startPoint, Vector3 target, float attackCohortJumpForwardSec, float attackCohortJumpBackwardSec, float attackCohortPreJumpSec)
    {
        _backward = attackCohortJumpBackwardSec;
        fight.SetActive(false);
        aCohort.SetActive(true);
        dCohort.SetActive(true);
        aCohortTransform.Position = startPoint;
        dCohortTransform.Position = target;
        // Each row is worked out from a figure's own point towards the other's, hence the swapped
        // arguments.
        aCohortSpriteRenderer.SetInt(AnimatedSheet.SingleRowProperty, SheetRows.Cohort(startPoint, target, aCohortSpriteRenderer.SingleRow));
        dCohortSpriteRenderer.SetInt(AnimatedSheet.SingleRowProperty, SheetRows.Cohort(target, startPoint, dCohortSpriteRenderer.SingleRow));
        // The cry starts at once while the leap waits: with a pre-jump of 0.3 s and a forward time
        // of 0.5 s, Landed runs about 0.8 s after this call.
        Play(VoyImpire, VoyImpireMixer, loop: false);
        aCohortTransform.KillTweens();
        aCohortTransform.TweenJump(target, JumpHeight, 1, attackCohortJumpForwardSec).SetEase(EEase.Linear).SetDelay(attackCohortPreJumpSec).OnComplete(Landed);
    }

    private void Landed()
    {
        if (!GameObject.IsAlive)
            return;
        audioSource.Stop();
        Play(BitvaLong, BitvaLongMixer, loop: true);
        if (_backward != 0f)
            return;
        fight.SetActive(true);
        aCohort.SetActive(false);
        dCohort.SetActive(false);
    }

    public void JumpBack(Vector3 startPoint, Vector3 target, float durationSecs)
    {
        aCohort.SetActive(true);
        dCohort.SetActive(false);
        aCohortTransform.KillTweens();
        aCohortTransform.Position = startPoint;
        aCohortSpriteRenderer.SetInt(AnimatedSheet.SingleRowProperty, SheetRows.Cohort(startPoint, target, aCohortSpriteRenderer.SingleRow));
        aCohortTransform.TweenJump(target, JumpHeight, 1, durationSecs).SetEase(EEase.Linear).OnComplete(LandedBack);
    }

    private void LandedBack()
    {
        if (!GameObject.IsAlive)
            return;
        // Ends the looping fight sound that Landed started, which plays on through the leap back.
        audioSource.Stop();
        aCohort.SetActive(false);
    }

    private void Play(Engine.Audio.AudioClip? clip, Engine.Audio.AudioMixerGroup? group, bool loop)
    {
        // Without a clip nothing starts and the source keeps its former settings.
        if (clip == null)
            return;
        audioSource.Clip = clip;
        audioSource.OutputGroup = group;
        audioSource.Loop = loop;
        audioSource.Play();
    }
}
