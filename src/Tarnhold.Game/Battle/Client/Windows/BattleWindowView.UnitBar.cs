using System.Globalization;
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Game.Battle.Model;

namespace Tarnhold.Game.Battle.Client.Windows;

// The unit bar: one segment per side, as wide as that side's share of all units, the own side first.
public partial class BattleWindowView
{
    public sealed class PlayerUnits
    {
        public PlayerUnits(BattlePlayer player, int unitsCount)
        {
            this.player = player;
            this.unitsCount = unitsCount;
        }

        public BattlePlayer player;
        public int unitsCount;
    }

    /// <summary>Recomputes the unit bar: the own side first, neutral sides left out, each segment as wide as its share.</summary>
    public void CalcPositions(Dictionary<BattlePlayer, int> unitsPerPlayer)
    {
        foreach (var entry in _playerUnits)
            entry.unitsCount = 0;
        var size = MaskForAllPlayerCount?.Size ?? Vector2.Zero;
        _parentsWidth = size.X;
        _parentHeight = size.Y;
        _totalUnitsCount = 0;
        foreach (var (player, units) in unitsPerPlayer)
        {
            if (player.PlayerColor == Config.NEUTRAL_COLOR)
                continue;
            _totalUnitsCount += units;
            var entry = FindEntry(player);
            if (entry != null)
                entry.unitsCount = units;
            else if (player.Type == EPlayerType.Self)
                _playerUnits.Insert(0, new PlayerUnits(player, units));
            else
                _playerUnits.Add(new PlayerUnits(player, units));
        }
        UpdateUnitsWidgets();
    }

    private PlayerUnits? FindEntry(BattlePlayer player)
    {
        foreach (var entry in _playerUnits)
        {
            if (entry.player == player)
                return entry;
        }
        return null;
    }

    /// <summary>Tiles the bar from its left edge; with no units at all every segment is empty (no division by zero).</summary>
    private void UpdateUnitsWidgets()
    {
        float x = 0f;
        for (int i = 0; i < _playersImages.Count; i++)
        {
            int units = i < _playerUnits.Count ? _playerUnits[i].unitsCount : 0;
            var color = i < _playerUnits.Count ? _playerUnits[i].player.PlayerColor : Config.NEUTRAL_COLOR;
            var image = _playersImages[i];
            image.Color = new Color(color.R / 255f, color.G / 255f, color.B / 255f, 1f);
            float share = _totalUnitsCount > 0 ? units / _totalUnitsCount : 0f;
            var label = i < _playersTexts.Count ? _playersTexts[i] : null;
            label?.SetPlainText(units > 0 && share * 100f > 5f ? units.ToString(CultureInfo.InvariantCulture) : string.Empty);
            float width = share * _parentsWidth;
            var rt = image.GameObject.RectTransform;
            if (rt != null)
            {
                rt.SizeDelta = new Vector2(width, _parentHeight);
                rt.AnchoredPosition = new Vector2(x + width / 2f - _parentsWidth / 2f, rt.AnchoredPosition.Y);
            }
            x += width;
        }
    }
}
