/*
 * Builds the object trees behind the effect views and registers them by view name. Register pairs
 * a build function with the list of part paths and widget types that the view looks up in Awake,
 * so a renamed child must change in the build method, in that list and in the view. The build
 * methods here create the children first and attach the view component last. Sizes and colours set
 * here are starting values, and several are rescaled or replaced by the views at run time.
 */
using System.Numerics;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Model;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Battle.Client.Effects;

/// <summary>The templates of the effect drawer and the bomb, mine, spirit, bear and storm views, built in code.</summary>
public static class EffectViewTemplates
{
    /// <summary>
    /// Shared by the bomb and mine rings; their views change the alpha and leave the other channels
    /// as set here.
    /// </summary>
    public static readonly Color BlastColor = Color.FromHex("#e0452b");

    public static void Register(TemplateLibrary library)
    {
        library.Add(BattleViewTemplates.Folder, new ViewTemplate(nameof(DrawerMesh), root => root.AddComponent(new DrawerMesh { DrawOrder = DrawerMesh.DrawLayer }), Parts()));
        library.Add(BattleViewTemplates.Folder, new ViewTemplate(nameof(BombView), BuildBomb, Parts(("bomb", typeof(WorldSprite)), ("radius", typeof(WorldSprite)), ("explosion", typeof(WorldParticles)))));
        library.Add(BattleViewTemplates.Folder, new ViewTemplate(nameof(MineView), BuildMine, Parts(("mine", typeof(WorldSprite)), ("mine/colorSprite", typeof(WorldSprite)), ("radius", typeof(WorldSprite)), ("explosion", typeof(WorldParticles)))));
        library.Add(BattleViewTemplates.Folder, new ViewTemplate(nameof(SpiritsView), BuildSpirit, Parts(("body", typeof(AnimatedSheet)))));
        library.Add(BattleViewTemplates.Folder, new ViewTemplate(nameof(BearView), BearTemplate.Build, Parts(BearTemplate.PartList)));
        // Just the parts with widgets are listed. SandStormView also fetches sandStormRoot,
        // sandStormSafeZone and sandStormSafeRoot as plain objects, so those names matter as well.
        library.Add(BattleViewTemplates.Folder, new ViewTemplate(nameof(SandStormView), BuildStorm, Parts(
            ("sandStormRoot/sand", typeof(WorldParticles)), ("sandStormRoot/edgeSand", typeof(WorldParticles)), ("sandStormRoot/sandStormLine", typeof(WorldPolyline)),
            ("sandStormRoot/sandStormInnerLine", typeof(WorldPolyline)), ("sandStormSafeZone/sandStormSafeRoot/sandStormSafeLine", typeof(WorldPolyline)))));
    }

    /// <summary>
    /// Keeps the order given; a call with no arguments yields an empty array, as for DrawerMesh,
    /// which has no child parts.
    /// </summary>
    internal static TemplatePart[] Parts(params (string Path, Type Widget)[] parts)
    {
        var list = new TemplatePart[parts.Length];
        for (int k = 0; k < parts.Length; k++)
            list[k] = new TemplatePart(parts[k].Path, parts[k].Widget);
        return list;
    }

    internal static WorldSprite Sprite(GameObject parent, string name, string spriteId, float size, Vector2 offset, int order) =>
        parent.CreateChild(name).AddComponent(new WorldSprite { SpriteId = spriteId, Size = new Vector2(size, size), Offset = offset, DrawOrder = order });

    /// <summary>
    /// The child name is fixed because both blast views ask for "explosion". They scale StartSize
    /// and replace ShapeRadius when the blast starts. The lifetime of 0.9 s stays under the 1 s
    /// they wait before removing themselves; a longer one would cut sparks off.
    /// </summary>
    internal static WorldParticles Burst(GameObject parent, Color color, int seed) =>
        parent.CreateChild("explosion").AddComponent(new WorldParticles
        {
            DrawOrder = 62, Loop = false, MaxParticles = 28, ShapeRadius = 0.4f, StartSpeed = 3.2f, StartSize = 0.7f, Lifetime = 0.9f, Color = color, Seed = seed,
        });

    private static void BuildBomb(GameObject root)
    {
        // Size 1 lets the view set the diameter through the scale alone. Draw orders 14, 48 and 62
        // put the ring under the bomb and the sparks on top.
        Sprite(root, "radius", EffectArt.BlastRing, 1f, Vector2.Zero, 14).Color = BlastColor.WithAlpha(0.75f);
        Sprite(root, "bomb", EffectArt.Bomb, 2.2f, Vector2.Zero, 48);
        Burst(root, Color.FromHex("#f5a142"), 5);
        root.AddComponent(new BombView());
    }

    private static void BuildMine(GameObject root)
    {
        Sprite(root, "radius", EffectArt.BlastRing, 1f, Vector2.Zero, 14).Color = BlastColor.WithAlpha(0.75f);
        var mine = Sprite(root, "mine", EffectArt.Mine, 2f, Vector2.Zero, 24);
        // A child of the mine and not of the root, which gives the path "mine/colorSprite"; order
        // 25 draws it just over the mine at 24.
        Sprite(mine.GameObject, "colorSprite", EffectArt.MineMark, 0.8f, Vector2.Zero, 25);
        Burst(root, Color.FromHex("#f5a142"), 9);
        root.AddComponent(new MineView());
    }

    private static void BuildSpirit(GameObject root)
    {
        // The sheet is chosen here once; SpiritsView changes its row and speed.
        root.CreateChild("body").AddComponent(new AnimatedSheet { DrawOrder = 33, Size = new Vector2(3f, 3f), Sheet = EffectSheets.SpiritSheet });
        root.AddComponent(new SpiritsView());
    }

    private static void BuildStorm(GameObject root)
    {
        var storm = root.CreateChild("sandStormRoot");
        // No speed is set, as SandStormView derives it from the radius: (new radius - start
        // radius) / 10. An edge 20 inside the start gives -2, and over a SandLifetime of 10 s a
        // grain covers those 20. Changing the lifetime without that divisor would break the match.
        storm.CreateChild("sand").AddComponent(new WorldParticles
        {
            DrawOrder = 8, Loop = true, OnEdge = true, MaxParticles = 900, ShapeRadius = Config.SandStormStartRadius, StartSize = 3.2f,
            Lifetime = SandStormView.SandLifetime, SpriteId = EffectArt.Sand, Color = Color.White.WithAlpha(0.8f), Seed = 3,
        });
        // The shape radius is a first value; the view moves it to 1.5 outside the edge whenever it
        // draws the edge.
        storm.CreateChild("edgeSand").AddComponent(new WorldParticles
        {
            DrawOrder = 8, Loop = true, OnEdge = true, MaxParticles = 700, ShapeRadius = Config.SandStormStartRadius, StartSpeed = 1.2f, StartSize = 1.8f,
            Lifetime = 1.6f, SpriteId = EffectArt.Sand, Color = Color.White.WithAlpha(0.75f), Seed = 4,
        });
        storm.CreateChild("sandStormLine").AddComponent(new WorldPolyline { DrawOrder = 9, Width = 1.6f, StartColor = Color.FromHex("#c8a86a").WithAlpha(0.85f), EndColor = Color.FromHex("#c8a86a").WithAlpha(0.85f) });
        storm.CreateChild("sandStormInnerLine").AddComponent(new WorldPolyline { DrawOrder = 9, Width = 0.35f, StartColor = Color.FromHex("#8a6a3a"), EndColor = Color.FromHex("#8a6a3a") });
        // Two levels, because the zone object is switched on and off while the root inside it is
        // moved to the storm's final centre.
        var safe = root.CreateChild("sandStormSafeZone");
        safe.CreateChild("sandStormSafeRoot").CreateChild("sandStormSafeLine").AddComponent(new WorldPolyline
        {
            DrawOrder = 9, Width = 0.4f, DashPattern = 3, StartColor = Color.White.WithAlpha(0.9f), EndColor = Color.White.WithAlpha(0.9f),
        });
        root.AddComponent(new SandStormView());
    }
}
