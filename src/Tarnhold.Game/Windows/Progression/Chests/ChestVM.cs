using Tarnhold.Engine.Scene;
using Tarnhold.Game.App;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Meta.Records.Matches;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Progression.Chests;

/// <summary>
/// The chest window: a chest won or bought to open, or after a battle the gold and chest screen.
/// The window to return to travels on to the chest's opening and the reward reveal.
/// </summary>
public class ChestVM : ViewModelBase<ChestView>
{
    private EWindow _previousWindow;

    public ChestVM(GameObject canvas, GameCore? gameCore)
        : base(canvas, gameCore)
    {
    }

    /// <summary>The window the chest's reward leads back to.</summary>
    public EWindow PreviousWindow => _previousWindow;

    public void InitWindow(int playerGold, EChestType chestType, EWindow window, GetBattleResultResponse.Dummy? battleResultResponse)
    {
        _previousWindow = window;
        if (view == null)
            return;
        if (battleResultResponse == null)
        {
            view.InitWindow(playerGold, chestType);
            return;
        }
        var value = battleResultResponse;
        view.InitWindow(playerGold, chestType, value.positionInBattle, value.gold_amount, value.rating,
            string.IsNullOrEmpty(value.meta_abilities.CashbackAbility) ? null : value.meta_abilities.CashbackAbility);
    }

    protected override void OnEngage()
    {
        if (view == null)
            return;
        view.OnOpenChest += OpenChest;
        view.OnGetGold += GoToBattleResult;
    }

    protected override void OnDisengage()
    {
        if (view == null)
            return;
        view.OnOpenChest -= OpenChest;
        view.OnGetGold -= GoToBattleResult;
    }

    public void OpenChest() => gameCore?.OpenChest(_previousWindow);

    /// <summary>The continue: the battle result table after a battle, else back where the chest came from.</summary>
    public void GoToBattleResult()
    {
        if (_previousWindow == EWindow.Battle)
            gameCore?.OpenBattleResult();
        else
            gameCore?.ReturnTo(_previousWindow);
    }
}
