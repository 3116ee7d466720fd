/*
 * Assembles battle views from child objects, sprites, plates and labels. Register pairs each
 * builder with a list of part paths and widget types, then passes the same library on to the fight
 * and effect templates. A builder receives a root object, creates named children under it and
 * makes sure the view sits on that root. Child names joined by slashes have to match the paths in
 * the part lists, so renaming a child means changing its path too. BuildYouHere is not registered;
 * it adds one label to a root that its caller supplies.
 */
using System.Numerics;
using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Localization;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// The battle's templates, built in code: each item view with every part its code expects, by
/// name, under the template's root. Registered under "ViewParts/".
/// </summary>
public static class BattleViewTemplates
{
    public const string Folder = "ViewParts/";
    /// <summary>
    /// BuildCaption applies this twice, to the group and to the plate inside it, so the plate ends
    /// up at -2.6 from the outline. BuildRuinCaption reaches the same height by doubling it on the
    /// group alone.
    /// </summary>
    private const float CaptionY = -1.3f;
    /// <summary>
    /// Capacity given to each tower's own ArrowVolley, not a total shared between towers.
    /// </summary>
    private const int ArrowPool = 6;

    public static void Register(TemplateLibrary library)
    {
        // The template name comes from nameof, so renaming a view class renames its template as
        // well.
        library.Add(Folder, new ViewTemplate(nameof(TowerView), BuildTower, Parts(TowerParts)));
        library.Add(Folder, new ViewTemplate(nameof(ObeliskView), BuildObelisk, Parts(ObeliskParts)));
        library.Add(Folder, new ViewTemplate(nameof(AmbushView), BuildAmbush, Parts(AmbushParts)));
        // The three cohort templates differ only in the view class; the builder and the empty part
        // list are shared.
        library.Add(Folder, new ViewTemplate(nameof(InfantryCohortView), root => BuildCohort(root.AddComponent(new InfantryCohortView())), Parts(CohortParts)));
        library.Add(Folder, new ViewTemplate(nameof(LightCavalryCohortView), root => BuildCohort(root.AddComponent(new LightCavalryCohortView())), Parts(CohortParts)));
        library.Add(Folder, new ViewTemplate(nameof(ArcherCohortView), root => BuildCohort(root.AddComponent(new ArcherCohortView())), Parts(CohortParts)));
        library.Add(Folder, new ViewTemplate(nameof(MonumentOfCohortView), BuildMonument, Parts(("monumentColor", typeof(WorldSprite)), ("monumentColor/monumentOutline", typeof(WorldSprite)))));
        Fights.FightViewTemplates.Register(library);
        Effects.EffectViewTemplates.Register(library);
    }

    // A tower's outline, ruin, marker, range and captions are drawn by its container's tower pool;
    // the you-are-here labels are built when the player's own tower first shows them.
    private static readonly (string, Type)[] TowerParts =
    {
        ("arrows", typeof(ArrowVolley)),
    };

    /// <summary>
    /// Slashes follow the nesting made by BuildObelisk: captionText hangs under captionSprite,
    /// caption and obeliskOutline. Plates on the way, such as captionSprite, appear only as path
    /// steps.
    /// </summary>
    private static readonly (string, Type)[] ObeliskParts =
    {
        ("obeliskOutline", typeof(WorldSprite)), ("obeliskOutline/body", typeof(WorldSprite)),
        ("obeliskOutline/damageIcon", typeof(WorldSprite)), ("obeliskOutline/speedIcon", typeof(WorldSprite)), ("obeliskOutline/spawnIcon", typeof(WorldSprite)),
        ("obeliskOutline/caption/captionSprite/captionText", typeof(WorldLabel)),
        ("ruinOutline/captionInRuin/captionRuinSprite/captionTextInRuin", typeof(WorldLabel)), ("playerMarker", typeof(WorldSprite)),
    };

    /// <summary>
    /// The name radiusLine exists only when BuildRange gets withInnerLine false; with true it
    /// creates other names and this path would match nothing.
    /// </summary>
    private static readonly (string, Type)[] AmbushParts =
    {
        ("ambushOutline", typeof(WorldSprite)), ("ambushOutline/caption/captionSprite/captionText", typeof(WorldLabel)),
        ("ruinOutline/captionInRuin/captionRuinSprite/captionTextInRuin", typeof(WorldLabel)), ("playerMarker", typeof(WorldSprite)),
        ("range/radiusLine", typeof(WorldPolyline)), ("range/radiusCircle", typeof(WorldSprite)),
    };

    // A cohort's parts are drawn by its container's cohort pool; its strip is built with its first ability.
    private static readonly (string, Type)[] CohortParts = [];

    /// <summary>
    /// Keeps the given order, and yields an empty array for an empty list such as CohortParts.
    /// </summary>
    private static TemplatePart[] Parts(params (string Path, Type Widget)[] parts)
    {
        var list = new TemplatePart[parts.Length];
        for (int k = 0; k < parts.Length; k++)
            list[k] = new TemplatePart(parts[k].Path, parts[k].Widget);
        return list;
    }

    private static void BuildTower(GameObject root)
    {
        var view = new TowerView();
        // Entry k of the view's list is BattleArt.RuinSprite(k), for k from 0 to RuinCount - 1.
        for (int k = 0; k < BattleArt.RuinCount; k++)
            view.ruinsSprites.Add(BattleArt.RuinSprite(k));
        var arrows = root.CreateChild("arrows");
        // Draw order 45 puts the arrows over the captions, which end at 41, and under the you-here
        // label at 60.
        arrows.AddComponent(new ArrowVolley { SpriteId = BattleArt.Arrow, Size = new Vector2(1.6f, 0.4f), DrawOrder = 45, Capacity = ArrowPool });
        // The strip is built with the tower's first ability.
        root.AddComponent(view);
    }

    private static void BuildObelisk(GameObject root)
    {
        var view = new ObeliskView();
        for (int k = 0; k < BattleArt.RuinCount; k++)
            view.ruinsSprites.Add(BattleArt.RuinSprite(k));
        Sprite(root, "playerMarker", BattleArt.Marker, new Vector2(3.6f, 1.8f), new Vector2(0, -1.4f), 18);
        // Starts with ruin sprite 0, the same one as the first entry of ruinsSprites.
        var ruin = Sprite(root, "ruinOutline", BattleArt.RuinSprite(0), new Vector2(3.4f, 3.4f), Vector2.Zero, 20);
        BuildRuinCaption(ruin.GameObject);
        var outline = Sprite(root, "obeliskOutline", BattleArt.ObeliskOutline, new Vector2(2.6f, 3.5f), Vector2.Zero, 22);
        // The body is a child of the outline, so it moves with it, yet its lower order, 21 against
        // 22, keeps the outline drawn over it.
        Sprite(outline.GameObject, "body", BattleArt.ObeliskBody, new Vector2(2.6f, 3.5f), Vector2.Zero, 21);
        // The three icons share one size, offset and draw order, so they cover each other if shown
        // together.
        Sprite(outline.GameObject, "damageIcon", BattleArt.DamageIcon, new Vector2(1.2f, 1.2f), new Vector2(0, 2.4f), 23);
        Sprite(outline.GameObject, "speedIcon", BattleArt.SpeedIcon, new Vector2(1.2f, 1.2f), new Vector2(0, 2.4f), 23);
        Sprite(outline.GameObject, "spawnIcon", BattleArt.SpawnIcon, new Vector2(1.2f, 1.2f), new Vector2(0, 2.4f), 23);
        // The group at x -1.25 and the plate's own -1.15 place the plate at -2.4 from the outline.
        BuildCaption(outline.GameObject, -1.25f);
        // The strip is built with the item's first ability.
        root.AddComponent(new WorldBound());
        // Attached after the children and the WorldBound, so the named parts already exist when
        // the view joins the root.
        root.AddComponent(view);
    }

    private static void BuildAmbush(GameObject root)
    {
        var view = new AmbushView();
        for (int k = 0; k < BattleArt.RuinCount; k++)
            view.ruinsSprites.Add(BattleArt.RuinSprite(k));
        // Orders 10 and 11 keep the range under the marker at 18, the ruin at 20 and the outline
        // at 22.
        BuildRange(root, withInnerLine: false);
        Sprite(root, "playerMarker", BattleArt.Marker, new Vector2(3.6f, 1.8f), new Vector2(0, -1.2f), 18);
        var ruin = Sprite(root, "ruinOutline", BattleArt.RuinSprite(0), new Vector2(3.4f, 3.4f), Vector2.Zero, 20);
        BuildRuinCaption(ruin.GameObject);
        var outline = Sprite(root, "ambushOutline", BattleArt.AmbushOutline, new Vector2(3.6f, 3.6f), Vector2.Zero, 22);
        BuildCaption(outline.GameObject, -1.6f);
        // The strip is built with the item's first ability.
        root.AddComponent(new WorldBound());
        root.AddComponent(view);
    }

    /// <summary>
    /// With withInnerLine true there are two lines, bigRadiusLine and smallRadiusLine; with false
    /// there is the single radiusLine. The disc is made either way.
    /// </summary>
    private static void BuildRange(GameObject root, bool withInnerLine)
    {
        var range = root.CreateChild("range");
        // The range has a WorldBound of its own beside the root's, so it is culled apart from the
        // item.
        range.AddComponent(new WorldBound());
        Sprite(range, "radiusCircle", BattleArt.RangeDisc, Vector2.One, Vector2.Zero, 10).Color = new Color(1, 1, 1, 0.3f);
        var names = withInnerLine ? new[] { "bigRadiusLine", "smallRadiusLine" } : new[] { "radiusLine" };
        foreach (var name in names)
        {
            var line = range.CreateChild(name).AddComponent(new WorldPolyline { DrawOrder = 11, Width = 0.18f });
            // Sets only the number of points, to match TowerView.RadiusPositions; their
            // coordinates are not filled in here.
            line.PositionCount = TowerView.RadiusPositions;
        }
    }

    private static void BuildCaption(GameObject parent, float groupX)
    {
        var caption = parent.CreateChild("caption");
        caption.Transform.LocalPosition = new Vector3(groupX, CaptionY, 0);
        var bottom = caption.CreateChild("bottomChapterOfCaption").AddComponent(new WorldPlate { DrawOrder = 39, Width = 3f, Height = 0.3f, Color = new Color(0, 0, 0, 0.35f), Offset = new Vector2(-1.15f, -0.8f) });
        bottom.GameObject.Transform.LocalPosition = Vector3.Zero;
        var plate = caption.CreateChild("captionSprite").AddComponent(new WorldPlate { DrawOrder = 40, Width = 2f, Height = 1.5f, Color = new Color(0.12f, 0.1f, 0.09f, 0.85f) });
        plate.Transform.LocalPosition = new Vector3(-1.15f, CaptionY, 0);
        plate.GameObject.CreateChild("captionText").AddComponent(new WorldLabel { DrawOrder = 41, FontSize = 1.15f, Color = Color.White });
    }

    /// <summary>
    /// Mirrors BuildCaption under different child names, so one item can hold both captions and
    /// each is reached by its own path.
    /// </summary>
    private static void BuildRuinCaption(GameObject ruin)
    {
        var group = ruin.CreateChild("captionInRuin");
        group.Transform.LocalPosition = new Vector3(0, CaptionY * 2f, 0);
        group.CreateChild("bottomChapterOfCaptionInRuin").AddComponent(new WorldPlate { DrawOrder = 39, Width = 2.6f, Height = 0.3f, Color = new Color(0, 0, 0, 0.35f), Offset = new Vector2(-1.3f, -0.8f) });
        var plate = group.CreateChild("captionRuinSprite").AddComponent(new WorldPlate { DrawOrder = 40, Width = 2f, Height = 1.5f, Color = new Color(0.35f, 0.32f, 0.3f, 0.9f) });
        plate.Transform.LocalPosition = new Vector3(-1f, 0, 0);
        plate.GameObject.CreateChild("captionTextInRuin").AddComponent(new WorldLabel { DrawOrder = 41, FontSize = 1.15f, Color = Color.White });
    }

    /// <summary>Builds a you-are-here label under a tower, hidden until shown.</summary>
    internal static GameObject BuildYouHere(GameObject root, string name, float x, float rotation)
    {
        var label = Sprite(root, name, BattleArt.YouHere, new Vector2(4.4f, 2.4f), Vector2.Zero, 60);
        label.Rotation = rotation;
        // Set on the transform rather than as the sprite's offset, so the caption child moves
        // along with the label.
        label.Transform.LocalPosition = new Vector3(x, 0, 0);
        // The label sways on its own at the start, so it is culled on its own.
        label.GameObject.AddComponent(new WorldBound());
        // The mark over the player's own tower, in the player's language.
        var you = StringTables.For(root.Context).Get(TemplateKit.Strings, "YouHere");
        // The text shifts 0.4 to the right when rotation is exactly 0 and 0.4 to the left for any
        // other value.
        label.GameObject.CreateChild("caption").AddComponent(new WorldLabel { DrawOrder = 61, FontSize = 0.9f, Text = you, Color = Color.FromHex("#3b3129"), Offset = new Vector2(rotation == 0f ? 0.4f : -0.4f, 0f) });
        return label.GameObject;
    }

    /// <summary>
    /// The view must already be attached, because its GameObject receives the audio source; the
    /// lambdas in Register see to that by calling AddComponent first.
    /// </summary>
    private static void BuildCohort(BaseCohortView view)
    {
        // On the view's own object, so the view can start it from its own OnEnable.
        view.GameObject.AddComponent(new AudioSource { Loop = true });
    }

    public const int StripSlots = 4;
    /// <summary>
    /// Lies between the arrows at 45 and the you-here label at 60.
    /// </summary>
    public const int StripOrder = 55;

    private static void BuildMonument(GameObject root)
    {
        // Here the outline is the child and has the higher order, 26 over 25, the reverse of the
        // obelisk's nesting.
        var color = Sprite(root, "monumentColor", BattleArt.Monument, new Vector2(1.6f, 2f), Vector2.Zero, 25);
        Sprite(color.GameObject, "monumentOutline", BattleArt.MonumentOutline, new Vector2(1.6f, 2f), Vector2.Zero, 26);
        root.AddComponent(new WorldBound());
        root.AddComponent(new MonumentOfCohortView());
    }

    /// <summary>
    /// Creates one child per sprite and returns the widget, whose GameObject callers use as the
    /// parent for nested parts. The offset goes to the sprite alone; the child's transform is left
    /// as created.
    /// </summary>
    private static WorldSprite Sprite(GameObject parent, string name, string spriteId, Vector2 size, Vector2 offset, int order)
    {
        var sprite = parent.CreateChild(name).AddComponent(new WorldSprite { SpriteId = spriteId, Size = size, Offset = offset, DrawOrder = order });
        return sprite;
    }
}
