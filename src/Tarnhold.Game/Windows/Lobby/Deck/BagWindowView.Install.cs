using System.Collections;
using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Cards;
using Tarnhold.Game.Battle.Protocol.Abilities;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Cards;

namespace Tarnhold.Game.Windows.Lobby.Deck;

// Install mode (a bag card chosen, the hand slots rock and wait for the one it replaces), the
// cancel that leaves it or closes overlays, the scroll that brings a tapped card into view, and
// the placing of the bag widgets in their grid.
public partial class BagWindowView
{
    public const int BagColumns = 8;
    public static readonly Vector2 BagCell = new(205, 280);

    /// <summary>True while a bag card waits for the hand card it replaces.</summary>
    public bool IsInstallMode => InstallCard != null && InstallCard.ActiveSelf;

    public void InstallLogicButton(AbilityData card)
    {
        _fromName = card.name;
        SetInstallCard(card);
        scrollViewGameObject?.SetActive(false);
        foreach (var slot in cardsInDeck)
        {
            slot.SetConfirmObjectStatus(true);
            slot.StartShakeCard();
        }
    }

    /// <summary>The hand card was chosen: install mode ends and the swap is asked for; nothing changes until the server agrees.</summary>
    public void ConfirmButtonLogic(AbilityData card)
    {
        _toName = card.name;
        InstallCard?.SetActive(false);
        scrollViewGameObject?.SetActive(true);
        StopHandShake();
        CloseBagOverlays();
        OnSwipeCardCLick?.Invoke(_fromName, _toName);
    }

    /// <summary>Leaves install mode; otherwise closes every open overlay but the given widget's.</summary>
    public void BackgroundCancelButtonLogic(CardView? except)
    {
        if (IsInstallMode)
        {
            InstallCard!.SetActive(false);
            scrollViewGameObject?.SetActive(true);
            StopHandShake();
            CloseBagOverlays();
            return;
        }
        foreach (var widget in cardsInBag)
        {
            if (widget != except && widget.GetStatusOfMoreInfoGameObject())
                widget.SetStatusToMoreInfoGameObject(false);
        }
        foreach (var slot in cardsInDeck)
        {
            if (slot != except && slot.GetStatusOfMoreInfoGameObject())
                slot.SetStatusToMoreInfoGameObject(false);
        }
    }

    public void SetInstallCard(AbilityData card)
    {
        InstallCard?.SetActive(true);
        var type = MetaEnum.ParseName(card.name, (EAbilityType)0);
        var rarity = MetaEnum.ParseName(card.rareClass, EAbilityClass.Gray);
        if (iconOfInstallAbility != null)
            iconOfInstallAbility.Sprite = Config.AbilityContent?.GetAbilityIcon(type);
        if (borderTypeOfInstallAbility != null)
            borderTypeOfInstallAbility.Color = AbilityContent.ColorOfClass(rarity);
        SetTypeOfCard(rarity);
        SetLevelToInstallCard(card.levelIndex + 1);
    }

    public void SetTypeOfCard(EAbilityClass rarity)
    {
        var sprite = rarity switch
        {
            EAbilityClass.Gray => grayBackground,
            EAbilityClass.Green => greenBackground,
            EAbilityClass.Blue => blueBackground,
            EAbilityClass.Purple => purpleBackground,
            EAbilityClass.Gold => goldBackground,
            _ => null,
        };
        if (typeOfInstallAbility != null && sprite != null)
            typeOfInstallAbility.Sprite = sprite;
    }

    public void SetLevelToInstallCard(int level) => lvlCountOfInstallAbility?.SetPlainText(level.ToString(CultureInfo.InvariantCulture));

    /// <summary>Scrolls the list so the card's edge meets the visible area's edge, then runs <paramref name="after"/>; a card in view needs nothing.</summary>
    public void GoToObject(RectTransform? rect, RectTransform? topPos, RectTransform? bottomPos, Action after)
    {
        var content = scrollRect?.Content;
        if (content == null || topPos == null || bottomPos == null)
            return;
        var bar = scrollViewScrollbar?.TargetGraphic;
        if (bar != null)
            bar.Alpha = 1f;
        float top = topPos.Position.Y, bottom = bottomPos.Position.Y;
        var p = content.Position;
        float y;
        if (top > _topPointOfScrollView)
            y = p.Y - (top - _topPointOfScrollView);
        else if (bottom < _bottomPointOfScrollView)
            y = p.Y + MathF.Abs(bottom - _bottomPointOfScrollView);
        else
            return;
        content.KillTweens();
        content.TweenMove(new Vector3(p.X, y, p.Z), 0.1f).OnComplete(() =>
        {
            if (bar == null)
            {
                after();
                return;
            }
            bar.TweenFade(0.99f, 0.05f).OnComplete(after);
        });
    }

    /// <summary>Once the visible area has a height, scrolling and the scrollbar are on only when the list is taller than it.</summary>
    public IEnumerator CheckForContentSize()
    {
        while (rectTransformOfScrollRect == null || rectTransformOfScrollRect.Size.Y <= 0f)
            yield return null;
        var content = scrollRect?.Content;
        if (scrollRect == null || content == null)
            yield break;
        bool fits = rectTransformOfScrollRect.Size.Y > content.Size.Y - 40f;
        scrollRect.Vertical = !fits;
        scrollViewScrollbar?.GameObject.SetActive(!fits);
    }

    // Widget i sits in row i / 8, column i % 8 of the list; the list is as tall as its rows.
    private void LayoutBag(int shown)
    {
        var content = scrollRect?.Content;
        if (content == null)
            return;
        int rows = (shown + BagColumns - 1) / BagColumns;
        content.SizeDelta = new Vector2(content.SizeDelta.X, rows * BagCell.Y + 20f);
        float left = -(BagColumns - 1) * BagCell.X / 2f;
        for (int i = 0; i < cardsInBag.Count; i++)
        {
            var rt = cardsInBag[i].myRectTransform;
            if (rt != null)
                rt.AnchoredPosition = new Vector2(left + i % BagColumns * BagCell.X, -BagCell.Y / 2f - 10f - i / BagColumns * BagCell.Y);
        }
    }

    private void StopHandShake()
    {
        foreach (var slot in cardsInDeck)
        {
            slot.SetConfirmObjectStatus(false);
            slot.StopShakeCard();
        }
    }

    private void CloseBagOverlays()
    {
        foreach (var widget in cardsInBag)
        {
            if (widget.GetStatusOfMoreInfoGameObject())
                widget.SetStatusToMoreInfoGameObject(false);
        }
    }
}
