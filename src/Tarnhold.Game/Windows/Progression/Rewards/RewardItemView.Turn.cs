using System.Numerics;
using Tarnhold.Engine.Tweening;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Rewards;

// Turning the card face up, and the one tap on its cover that does it.
public partial class RewardItemView
{
    /// <summary>Turns the card face up; nothing while it is face up already or turning.</summary>
    public void StartAnimation()
    {
        if (!IsFaceDown || animationIsOn)
            return;
        ViewsHelper.PlaySound(this, ESoundType.ChangeAbility);
        animationIsOn = true;
        Transform.TweenScale(new Vector3(0f, 1f, 1f), 0.5f).SetEase(EEase.InBack).OnComplete(FaceUp);
    }

    private void FaceUp()
    {
        animationIsOn = false;
        back?.SetActive(false);
        newCard?.SetActive(_cardIsNew);
        Transform.TweenScale(Vector3.One, 0.25f).SetEase(EEase.OutCubic);
        OnCompletePlayAnimation?.Invoke();
    }

    protected override void OnEnable()
    {
        openCardButton?.OnClick.AddListener(TapCover);
    }

    protected override void OnDisable()
    {
        openCardButton?.OnClick.RemoveAllListeners();
    }

    private void TapCover()
    {
        StartAnimation();
        openCardButton?.OnClick.RemoveAllListeners();
    }
}
