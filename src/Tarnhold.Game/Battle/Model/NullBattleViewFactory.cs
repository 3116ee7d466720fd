/*
 * Supplies views for a battle without rendering: tower views ignore all calls, while cohort views
 * only remember the position, colour, count and self flag given to them.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;

namespace Tarnhold.Game.Battle.Model;

/// <summary>Views that draw nothing: a battle runs headless with them.</summary>
public sealed class NullBattleViewFactory : IBattleViewFactory
{
    /// <summary>
    /// The factory holds no state, so one instance can be shared; the views are created anew on
    /// each call.
    /// </summary>
    public static readonly NullBattleViewFactory Instance = new();

    public IBaseTowerView CreateTowerView(BaseTower tower) => new NullTowerView();

    public ICohortView CreateCohortView(Cohort cohort) => new NullCohortView();

    private sealed class NullTowerView : IBaseTowerView
    {
        public void ShowAsRuin(bool isRuin)
        {
        }

        public void ShowCaptions(int unitsCount, bool isRuin, bool isSelf, bool inFight)
        {
        }

        public void SetPrimaryColor(Color value)
        {
        }

        public void DestroyObject()
        {
        }
    }

    private sealed class NullCohortView : ICohortView
    {
        public Vector3 Position { get; private set; }

        public Color Color { get; set; }

        public int Count { get; set; }

        public bool IsSelf { get; set; }

        /// <summary>
        /// Kept although nothing is drawn, so Position reads back the last value set, or the zero
        /// vector before that.
        /// </summary>
        public void SetPosition(Vector3 position) => Position = position;

        public void SetVisible(bool visible)
        {
        }

        public void DestroyObject()
        {
        }
    }
}
