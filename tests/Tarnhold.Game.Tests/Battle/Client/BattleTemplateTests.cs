/*
 * Builds each listed battle prefab by name and compares the copy with the template's own list of
 * parts. A part fails if its path is missing from the copy or if the object there lacks the
 * declared widget type, and the message names the template and the path. This catches a view whose
 * template no longer matches it before a battle tries to show it.
 */
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client;

namespace Tarnhold.Game.Tests.Battle.Client;

public class BattleTemplateTests
{
    /// <summary>
    /// The lookup key is the bare type name, since nameof drops the namespace. A new template is
    /// covered only once its view is added here.
    /// </summary>
    public static TheoryData<string> Names => new()
    {
        nameof(TowerView), nameof(ObeliskView), nameof(AmbushView), nameof(InfantryCohortView),
        nameof(LightCavalryCohortView), nameof(ArcherCohortView), nameof(MonumentOfCohortView),
        nameof(Tarnhold.Game.Battle.Client.Fights.FieldFightView), nameof(Tarnhold.Game.Battle.Client.Fights.TowerFightView),
        nameof(Tarnhold.Game.Battle.Client.Fights.AmbushFightView), nameof(Tarnhold.Game.Battle.Client.Effects.DrawerMesh),
        nameof(Tarnhold.Game.Battle.Client.Effects.BombView), nameof(Tarnhold.Game.Battle.Client.Effects.MineView),
        nameof(Tarnhold.Game.Battle.Client.Effects.SpiritsView), nameof(Tarnhold.Game.Battle.Client.Effects.BearView),
        nameof(Tarnhold.Game.Battle.Client.Effects.SandStormView),
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_battle_template_builds_with_each_part_its_view_expects(string name)
    {
        using var f = new DriverFixture();
        var template = f.Resources.getPrefab(name);
        Assert.NotNull(template);
        var copy = f.Resources.Instantiate(template!, f.Container);
        // Instantiating may log an error without throwing, so the log is checked as well as the
        // copy.
        Assert.False(f.Host.Log.Contains("Error", Tarnhold.Engine.Logging.ELogLevel.Error));
        foreach (var part in template!.Parts)
        {
            var go = copy.Find(part.Path);
            Assert.True(go != null, name + " lacks " + part.Path);
            // Parts declared as a plain Transform only have to exist; there is no further
            // component to look for.
            if (part.Widget != typeof(Transform))
                Assert.True(HasComponent(go!, part.Widget), name + "/" + part.Path + " lacks a " + part.Widget.Name);
        }
    }

    private static bool HasComponent(GameObject go, Type type)
    {
        // IsInstanceOfType also accepts a subclass of the declared widget.
        foreach (var c in go.Components)
            if (type.IsInstanceOfType(c))
                return true;
        return false;
    }
}
