/*
 * Builds the object tree that a bear view works on: the bear, the fight picture with the bear
 * fight nested in it, the target cohort and the change caption. PartList names the parts by path
 * and component type, and BearView looks up the same paths when it wakes. A part that is renamed
 * or moved must therefore change in Build, in PartList and in BearView together.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;

namespace Tarnhold.Game.Battle.Client.Effects;

/// <summary>The bear view's template: the bear with its bar and flames, the fight pictures, the target cohort and the change caption.</summary>
internal static class BearTemplate
{
    /// <summary>
    /// Paths are relative to the root, and each type must be the component Build puts there. The
    /// backing plates of the health bars are not listed; only their fills are.
    /// </summary>
    public static readonly (string, Type)[] PartList =
    {
        ("bear/body", typeof(AnimatedSheet)), ("bear/fireObject", typeof(WorldSprite)), ("bear/health/bar", typeof(WorldPlate)),
        ("fight", typeof(WorldSprite)), ("fight/aBearColor", typeof(WorldPlate)), ("fight/dFieldFightColor", typeof(WorldPlate)),
        ("fight/dFieldFightColor/text", typeof(WorldLabel)), ("fight/bearFight", typeof(WorldSprite)), ("fight/bearFight/dBearColor", typeof(WorldPlate)),
        ("fight/bearFight/aHealth/bar", typeof(WorldPlate)), ("fight/bearFight/dHealth/bar", typeof(WorldPlate)),
        ("dCohort/body", typeof(AnimatedSheet)), ("dCohort/caption", typeof(WorldPlate)), ("dCohort/caption/text", typeof(WorldLabel)),
        ("captionDDamage", typeof(WorldPlate)), ("captionDDamage/text", typeof(WorldLabel)),
    };

    public static void Build(GameObject root)
    {
        var bear = root.CreateChild("bear");
        bear.CreateChild("body").AddComponent(new AnimatedSheet { DrawOrder = 34, Size = new Vector2(3.6f, 3.6f), Sheet = EffectSheets.BearSheet });
        // Starts hidden; BearView.ShowFire switches it each tick.
        EffectViewTemplates.Sprite(bear, "fireObject", BattleArt.Fire, 1.6f, new Vector2(0.7f, 0.9f), 35).GameObject.SetActive(false);
        Bar(bear, "health", new Vector2(0f, 2.0f));

        var fight = EffectViewTemplates.Sprite(root, "fight", EffectArt.Clash, 3.4f, Vector2.Zero, 36);
        fight.GameObject.CreateChild("aBearColor").AddComponent(new WorldPlate { DrawOrder = 37, Width = 0.9f, Height = 0.9f, Offset = new Vector2(-2.4f, 1.4f) });
        CountPlate.Build(fight.GameObject, "dFieldFightColor", new Vector2(1.9f, 1.6f), 38, border: true);
        // Nested under the fight picture, so hiding the fight hides this too. BearView switches it
        // on its own to tell a bear fight from a cohort fight.
        var bearFight = EffectViewTemplates.Sprite(fight.GameObject, "bearFight", EffectArt.BearClash, 3.4f, Vector2.Zero, 37);
        bearFight.GameObject.CreateChild("dBearColor").AddComponent(new WorldPlate { DrawOrder = 38, Width = 0.9f, Height = 0.9f, Offset = new Vector2(1.5f, 1.4f) });
        Bar(bearFight.GameObject, "aHealth", new Vector2(-2.2f, 2.3f));
        Bar(bearFight.GameObject, "dHealth", new Vector2(0.4f, 2.3f));
        // The fight and the cohort below start inactive, so a new bear shows only its own figure
        // until a state operation changes that.
        fight.GameObject.SetActive(false);

        var cohort = root.CreateChild("dCohort");
        cohort.CreateChild("body").AddComponent(new AnimatedSheet { DrawOrder = 30, Size = new Vector2(2.8f, 2.8f) });
        CountPlate.Build(cohort, "caption", new Vector2(0f, -1.9f), 35);
        cohort.SetActive(false);
        ChangeCaption.Build(root, "captionDDamage", 70);
        // Added after all the children, because its Awake finds them by path.
        root.AddComponent(new BearView());
    }

    /// <summary>
    /// A dark backing plate with the coloured fill one draw order above it. Each offset is minus
    /// half the plate's width: -0.95 for 1.9 and -0.9 for 1.8.
    /// </summary>
    private static void Bar(GameObject parent, string name, Vector2 at)
    {
        var group = parent.CreateChild(name);
        group.Transform.LocalPosition = new Vector3(at, 0f);
        group.AddComponent(new WorldPlate { DrawOrder = 39, Width = 1.9f, Height = 0.25f, Offset = new Vector2(-0.95f, 0f), Color = new Color(0.1f, 0.08f, 0.06f, 0.85f) });
        // The fill starts at full size. 1.8 by 0.15 must agree with BearView._fullHealthScale,
        // from which the width is later computed. Its colour is set with the first health update.
        group.CreateChild("bar").AddComponent(new WorldPlate { DrawOrder = 40, Width = 1.8f, Height = 0.15f, Offset = new Vector2(-0.9f, 0f) });
    }
}
