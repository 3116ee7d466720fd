/*
 * Keeps a list of abilities with a matching list of two-letter labels, and draws them as a centred
 * row of discs at the object's world point. InitView sets the height of the strip; AddAbility and
 * RemoveAbility change both lists together, and Draw reads them afresh, so a change shows at the
 * next draw.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model.Abilities;
using Tarnhold.Game.Battle.Model.Views;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// The strip of active ability icons above an item or a cohort: each ability at most once, in
/// the order added, drawn as small discs with the ability's two-letter monogram.
/// </summary>
public sealed class AbilityIndicatorView : WorldDrawable, IAbilityIndicatorView
{
    private const float IconSize = 1.1f;
    private readonly List<EAbilityType> _abilities = new();
    /// <summary>
    /// Parallel to _abilities: entry k labels ability k, so the two lists must be changed together.
    /// </summary>
    private readonly List<string> _monograms = new();
    private bool _isTower;

    public IReadOnlyList<EAbilityType> Abilities => _abilities;

    public bool IsTower => _isTower;

    public void InitView(bool isTower)
    {
        _isTower = isTower;
        Offset = new Vector2(0f, isTower ? 2.9f : 2.0f);
    }

    public void AddAbility(EAbilityType type)
    {
        if (_abilities.Contains(type))
            return;
        _abilities.Add(type);
        var name = type.ToString();
        // The length check keeps the slice from throwing on a one-character name, such as an
        // undefined enum value printed as "7".
        _monograms.Add(name.Length >= 2 ? name[..2].ToUpperInvariant() : name.ToUpperInvariant());
    }

    public void RemoveAbility(EAbilityType type)
    {
        int index = _abilities.IndexOf(type);
        if (index < 0)
            return;
        _abilities.RemoveAt(index);
        _monograms.RemoveAt(index);
    }

    public override void Draw(IRenderer renderer)
    {
        if (_abilities.Count == 0)
            return;
        float size = Pixels(IconSize);
        var center = Camera.WorldToScreen(WorldPoint);
        // Half the span to the left: three icons start at -1.1 sizes and step by 1.1, giving -1.1,
        // 0 and 1.1.
        float x = center.X - (_abilities.Count - 1) * size * 0.55f;
        var disc = Context.Atlas.Get(BattleArt.Disc);
        for (int k = 0; k < _abilities.Count; k++)
        {
            renderer.DrawSprite(disc, new Rect(x - size / 2f, center.Y - size / 2f, size, size), 0f, new Color(0.2f, 0.17f, 0.3f, 0.95f));
            renderer.DrawText(_monograms[k], new Vector2(x - size * 0.32f, center.Y - size * 0.25f), size * 0.5f, Color.White, true);
            x += size * 1.1f;
        }
    }
}
