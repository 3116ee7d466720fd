/*
 * Builds the object trees behind the three fight views and registers each with the list of parts
 * it must contain. Register ties a view's name to a build method; the field and tower views share
 * BuildPlated, while the ambush has its own tree. The child names used here are the paths the
 * views look up in Awake, so a rename has to be made in the builder, the part list and the view
 * together.
 */
using System.Numerics;
using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Client.Effects;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Fights;

/// <summary>The templates of the field, tower and ambush fight views, built in code.</summary>
public static class FightViewTemplates
{
    private const int Slots = BattleViewTemplates.StripSlots;
    private static readonly Color DustColor = Color.FromHex("#d8c49a");

    /// <summary>
    /// The parts common to field and tower fights, as paths from the root with the component
    /// expected on each.
    /// </summary>
    private static readonly (string, Type)[] PlatedParts =
    {
        ("back", typeof(WorldParticles)), ("front", typeof(WorldParticles)), ("figures/aFigure", typeof(AnimatedSheet)),
        ("figures/dFigure", typeof(AnimatedSheet)), ("clash", typeof(WorldSprite)),
        ("AFieldFightColor", typeof(WorldPlate)), ("AFieldFightColor/text", typeof(WorldLabel)),
        ("DFieldFightColor", typeof(WorldPlate)), ("DFieldFightColor/text", typeof(WorldLabel)),
    };

    /// <summary>
    /// The ambush's dust is not listed, and AmbushFightView does not look it up either.
    /// </summary>
    private static readonly (string, Type)[] AmbushParts =
    {
        ("fight", typeof(WorldSprite)), ("fight/AFieldFightColor", typeof(WorldPlate)), ("fight/DFieldFightColor", typeof(WorldPlate)),
        ("fight/AFieldFightColor/aFightAbilityIndicatorView", typeof(AbilityIndicatorView)),
        ("fight/DFieldFightColor/dFightAbilityIndicatorView", typeof(AbilityIndicatorView)),
        ("aCohort/body", typeof(AnimatedSheet)), ("aCohort/caption", typeof(WorldPlate)), ("aCohort/aAbilityIndicatorView", typeof(AbilityIndicatorView)),
        ("dCohort/body", typeof(AnimatedSheet)), ("dCohort/caption", typeof(WorldPlate)), ("dCohort/dAbilityIndicatorView", typeof(AbilityIndicatorView)),
        ("captionADamage", typeof(WorldPlate)), ("captionDDamage", typeof(WorldPlate)),
    };

    public static void Register(TemplateLibrary library)
    {
        // Copies the shared list before adding the strips, so the tower template, registered from
        // PlatedParts itself, does not come to require them.
        var field = new List<(string, Type)>(PlatedParts)
        {
            ("AFieldFightColor/aAbilityIndicatorView", typeof(AbilityIndicatorView)), ("DFieldFightColor/dAbilityIndicatorView", typeof(AbilityIndicatorView)),
        };
        library.Add(BattleViewTemplates.Folder, new ViewTemplate(nameof(FieldFightView), root => BuildPlated(root, new FieldFightView(), strips: true), EffectViewTemplates.Parts(field.ToArray())));
        library.Add(BattleViewTemplates.Folder, new ViewTemplate(nameof(TowerFightView), root => BuildPlated(root, new TowerFightView(), strips: false), EffectViewTemplates.Parts(PlatedParts)));
        library.Add(BattleViewTemplates.Folder, new ViewTemplate(nameof(AmbushFightView), BuildAmbush, EffectViewTemplates.Parts(AmbushParts)));
    }

    /// <summary>
    /// Makes one looping dust cloud. Callers pass different seeds, 21 to 23, so that the clouds are
    /// not given the same one.
    /// </summary>
    private static WorldParticles Dust(GameObject parent, string name, int order, int seed) =>
        parent.CreateChild(name).AddComponent(new WorldParticles
        {
            DrawOrder = order, Loop = true, MaxParticles = 14, ShapeRadius = 1.1f, StartSpeed = 1.2f, StartSize = 0.9f, Lifetime = 0.8f,
            SpriteId = EffectArt.Sand, Color = DustColor.WithAlpha(0.7f), Seed = seed,
        });

    /// <summary>
    /// Makes one fighter of a plated fight; the row sets which way it faces, and no view code here
    /// changes it later.
    /// </summary>
    private static void Figure(GameObject parent, string name, Vector2 at, int row, int order)
    {
        var sheet = parent.CreateChild(name).AddComponent(new AnimatedSheet { DrawOrder = order, Size = new Vector2(3.4f, 3.4f) });
        sheet.Transform.LocalPosition = new Vector3(at, 0f);
        sheet.SetInt(AnimatedSheet.SingleRowProperty, row);
        // Fighters stamp in place.
        sheet.SetFloat(AnimatedSheet.AnimationSpeedProperty, 6f);
    }

    /// <summary>
    /// The strips flag is also the switch between field and tower: true gives the field layout with
    /// ability strips, false the raised tower layout without them.
    /// </summary>
    private static void BuildPlated(GameObject root, PlatedFightView view, bool strips)
    {
        // Over a tower the fighters stand above its body, their plates above them, clear of the tower's caption.
        float lift = strips ? 0f : 1.6f;
        // Draw orders stack the picture: dust at 29, fighters at 31, the clash at 32, more dust at
        // 33, then plates at 40 and strips at 55. The fighters thus stand between two clouds.
        Dust(root, "back", 29, 21);
        var figures = root.CreateChild("figures");
        figures.Transform.LocalPosition = new Vector3(0f, lift, 0f);
        Figure(figures, "aFigure", new Vector2(-1.1f, 0f), SheetRows.CohortRight, 31);
        Figure(figures, "dFigure", new Vector2(1.1f, 0f), SheetRows.CohortLeft, 31);
        EffectViewTemplates.Sprite(root, "clash", EffectArt.Clash, 3.2f, new Vector2(0f, 0.7f + lift), 32);
        Dust(root, "front", 33, 22);
        // In the field the plates hang at -2.3, below fighters at 0; over a tower they sit at 3.9,
        // above fighters raised to 1.6.
        float plateY = strips ? -2.3f : 3.9f;
        var a = CountPlate.Build(root, "AFieldFightColor", new Vector2(-1.6f, plateY), 40);
        var d = CountPlate.Build(root, "DFieldFightColor", new Vector2(1.6f, plateY), 40);
        if (strips)
        {
            AbilityIndicatorView.Build(a, Slots, 55, "aAbilityIndicatorView");
            AbilityIndicatorView.Build(d, Slots, 55, "dAbilityIndicatorView");
        }
        // Loops from the start, since a plated fight plays just the one long sound.
        root.AddComponent(new AudioSource { Loop = true });
        root.AddComponent(new WorldBound());
        // The view goes on last, when all the parts its Awake asks for are in place.
        root.AddComponent(view);
    }

    private static void BuildAmbush(GameObject root)
    {
        // The plates and their strips are children of the fight picture, so hiding it during the
        // leap hides them too.
        var fight = EffectViewTemplates.Sprite(root, "fight", EffectArt.Clash, 3.6f, new Vector2(0f, 0.5f), 32).GameObject;
        Dust(fight, "dust", 33, 23);
        var a = CountPlate.Build(fight, "AFieldFightColor", new Vector2(-1.6f, -2.3f), 40);
        var d = CountPlate.Build(fight, "DFieldFightColor", new Vector2(1.6f, -2.3f), 40);
        AbilityIndicatorView.Build(a, Slots, 55, "aFightAbilityIndicatorView");
        AbilityIndicatorView.Build(d, Slots, 55, "dFightAbilityIndicatorView");
        AmbushFigure(root, "aCohort", "aAbilityIndicatorView");
        AmbushFigure(root, "dCohort", "dAbilityIndicatorView");
        ChangeCaption.Build(root, "captionADamage", 70);
        ChangeCaption.Build(root, "captionDDamage", 70);
        // Loop is left unset because the view sets it for each clip: off for the cry, on for the
        // fight sound.
        root.AddComponent(new AudioSource());
        root.AddComponent(new AmbushFightView());
    }

    /// <summary>
    /// Builds one leaping figure with its count caption and strip. Its body, at order 34, draws
    /// over the clash at 32 and the dust at 33.
    /// </summary>
    private static void AmbushFigure(GameObject root, string name, string strip)
    {
        var figure = root.CreateChild(name);
        figure.CreateChild("body").AddComponent(new AnimatedSheet { DrawOrder = 34, Size = new Vector2(2.8f, 2.8f) });
        CountPlate.Build(figure, "caption", new Vector2(0f, -1.9f), 35);
        AbilityIndicatorView.Build(figure, Slots, 55, strip);
        // Starts hidden; JumpToTarget shows both figures, JumpBack the ambushers' alone.
        figure.SetActive(false);
    }
}
