using System.Numerics;
using Tarnhold.Engine.Logging;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.Tweening;
using Tarnhold.Game.App.Analytics;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.Battle.Model.Views;
using Tarnhold.Game.Battle.Protocol.Abilities;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// The strip of active ability icons above an item, a cohort or a fight: a pool of icon slots on
/// a plate. Each ability shows at most once, in the order added, growing to the left of the
/// strip's anchor; icons and plate fade in and out over 0.5 s, and a removed icon's gap closes
/// when its fade ends.
/// </summary>
public sealed class AbilityIndicatorView : BaseItemView, IAbilityIndicatorView
{
    public const float FadeSeconds = 0.5f;
    public const float IconStep = 0.6f;
    public const float PlateHeight = 0.793f;
    public static readonly Color ColorForTowers = Color.FromBytes(35, 19, 6);
    public static readonly Color ColorForCohorts = Color.FromBytes(255, 235, 192);

    private readonly List<GameObject> _abilitiesObjects = new();
    private readonly List<IndicatorSlot> _abilitiesSprites = new();
    private readonly Dictionary<EAbilityType, IndicatorSlot> _choosenAbilities = new();
    private readonly List<EAbilityType> _shown = new();
    private WorldPlate? abilitiesParentObject;
    private Color _colorForTowers = ColorForTowers;
    private Color _colorForCohorts = ColorForCohorts;
    private bool _isTower;

    /// <summary>The abilities shown, in the order of their icons.</summary>
    public IReadOnlyList<EAbilityType> Abilities => _shown;

    public bool IsTower => _isTower;

    /// <summary>The plate's drawn size in the strip's own units.</summary>
    public Vector2 PlateSize => new(Plate.Width, Plate.Height);

    public float PlateAlpha => Plate.Color.A;

    private WorldPlate Plate
    {
        get
        {
            FindParts();
            return abilitiesParentObject!;
        }
    }

    public int SlotCount => _abilitiesSprites.Count;

    /// <summary>The slot that shows an ability, or none.</summary>
    public IndicatorSlot? SlotOf(EAbilityType type) => _choosenAbilities.TryGetValue(type, out var slot) ? slot : null;

    protected override void Awake()
    {
        base.Awake();
        FindParts();
    }

    // The owner may style the strip from its own Awake, which runs before this one: the parts are
    // found on first use.
    private void FindParts()
    {
        if (abilitiesParentObject != null)
            return;
        abilitiesParentObject = Part<WorldPlate>("plate");
        for (int k = 0; ; k++)
        {
            var slot = GameObject.Find("slot" + k)?.GetComponent<IndicatorSlot>();
            if (slot == null)
                break;
            _abilitiesSprites.Add(slot);
        }
    }

    /// <summary>Styles the strip once: a light plate with dark icons over items, a dark plate with cream icons over cohorts.</summary>
    public void InitView(bool isTower)
    {
        FindParts();
        _isTower = isTower;
        var plate = isTower ? IndicatorSlot.TowerPlate : IndicatorSlot.CohortPlate;
        Plate.Color = plate.WithAlpha(Plate.Color.A);
        var tint = isTower ? _colorForTowers : _colorForCohorts;
        for (int k = 0; k < _abilitiesSprites.Count; k++)
            _abilitiesSprites[k].SetTint(tint, plate);
        Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, isTower ? 2.9f : 2.1f, 0f);
        RefitBound();
    }

    public void AddAbility(EAbilityType type)
    {
        FindParts();
        if (_abilitiesObjects.Count == 0)
            _choosenAbilities.Clear();
        if (_choosenAbilities.ContainsKey(type))
            return;
        if (_abilitiesObjects.Count == 0)
        {
            Tweens.Kill(Plate);
            FadePlate(1f);
        }
        for (int k = 0; k < _abilitiesSprites.Count; k++)
        {
            var slot = _abilitiesSprites[k];
            if (slot.GameObject.ActiveSelf)
                continue;
            Tweens.Kill(slot);
            FadeSlot(slot, 1f, relayout: false);
            slot.GameObject.SetActive(true);
            var item = Config.AbilityContent?.GetAbilityItem(type);
            slot.Show(type, item?.iconId, item?.glyph);
            _abilitiesObjects.Add(slot.GameObject);
            _shown.Add(type);
            _choosenAbilities[type] = slot;
            break;
        }
        CalcPosInAbilitiesParentObject();
    }

    public void RemoveAbility(EAbilityType type)
    {
        try
        {
            FindParts();
            if (_abilitiesObjects.Count == 0)
            {
                _choosenAbilities.Clear();
                Tweens.Kill(Plate);
                FadePlate(0f);
                return;
            }
            if (!_choosenAbilities.TryGetValue(type, out var slot))
                return;
            int index = _abilitiesObjects.IndexOf(slot.GameObject);
            if (index >= 0)
            {
                _abilitiesObjects.RemoveAt(index);
                _shown.RemoveAt(index);
            }
            slot.GameObject.SetActive(false);
            if (_abilitiesObjects.Count == 0)
            {
                Tweens.Kill(Plate);
                FadePlate(0f);
            }
            Tweens.Kill(slot);
            FadeSlot(slot, 0f, relayout: true);
            _choosenAbilities.Remove(type);
        }
        catch (Exception e)
        {
            Context.Log.Exception("AbilityIndicatorView.RemoveAbility", e);
            AppAnalytics.ReportError(AnalyticsErrorCodes.RemoveAbility);
        }
    }

    /// <summary>Plate (1, 0.793) for one icon, (0.85 n, 0.793) for more; icon k at (−0.6 k, 0).</summary>
    public void CalcPosInAbilitiesParentObject()
    {
        int n = _abilitiesObjects.Count;
        if (n == 0)
            return;
        float width = n == 1 ? 1f : 0.85f * n;
        Plate.Width = width;
        Plate.Height = PlateHeight;
        // The plate sits centred under the icons, which run leftward from the anchor.
        Plate.Offset = new Vector2(-IconStep * (n + 1) / 2f - width / 2f, 0f);
        for (int k = 0; k < n; k++)
            _abilitiesObjects[k].Transform.LocalPosition = new Vector3(-IconStep * (k + 1), 0f, 0f);
        RefitBound();
    }

    private TweenManager Tweens => TweenManager.For(Context);

    // A plate faded out draws nothing, so it is switched off until it fades in again: every item
    // carries a strip, and most never show one.
    private void FadePlate(float end)
    {
        var plate = Plate;
        if (end > 0f)
            plate.Enabled = true;
        var tween = Tweens.Float(() => plate.Color.A, a => plate.Color = plate.Color.WithAlpha(a), end, FadeSeconds, plate).SetEase(EEase.Linear);
        if (end <= 0f)
            tween.OnComplete(() => plate.Enabled = plate.Color.A > 0f);
    }

    private void FadeSlot(IndicatorSlot slot, float end, bool relayout)
    {
        var tween = Tweens.Float(() => slot.Alpha, a => slot.Alpha = a, end, FadeSeconds, slot).SetEase(EEase.Linear);
        if (relayout)
            tween.OnComplete(CalcPosInAbilitiesParentObject);
    }

    /// <summary>Builds the strip's parts under an item's template: a plate and <paramref name="slots"/> icon slots.</summary>
    public static AbilityIndicatorView Build(GameObject parent, int slots, int drawOrder, string name = "AbilityIndicatorView")
    {
        var root = parent.CreateChild(name);
        // The strip's own units are small (icons 0.6 apart); the scale brings them to the item's size.
        root.Transform.LocalScale = new Vector3(1.7f, 1.7f, 1f);
        root.Transform.LocalPosition = new Vector3(1.1f, 2.9f, 0f);
        // Faded out until an ability comes.
        root.CreateChild("plate").AddComponent(new WorldPlate { DrawOrder = drawOrder, Width = 1f, Height = PlateHeight, Color = IndicatorSlot.TowerPlate.WithAlpha(0f) }).Enabled = false;
        for (int k = 0; k < slots; k++)
        {
            var slot = root.CreateChild("slot" + k);
            slot.AddComponent(new IndicatorSlot { DrawOrder = drawOrder + 1 });
            slot.SetActive(false);
        }
        return root.AddComponent(new AbilityIndicatorView());
    }
}
