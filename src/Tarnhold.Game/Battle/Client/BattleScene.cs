using System.Net;
using Tarnhold.Engine;
using Tarnhold.Engine.Scene;
using Tarnhold.Game.Battle.Client.Art;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.UI;
using Tarnhold.Maps;

namespace Tarnhold.Game.Battle.Client;

/// <summary>
/// The battle part of the main scene, built in code: the three map pictures, the battle
/// container, the driver, the camera and the path drawer, wired to each other.
/// </summary>
public sealed class BattleScene
{
    /// <summary>Edge-scroll speed set on the camera's scene object, in cells a second.</summary>
    public const float CameraSpeed = 18f;

    private BattleScene(GameObject root, GameObject container, BattleDriver driver, CameraMover camera, CohortPathMaker pathMaker, BattleViewFactory views)
    {
        Root = root;
        Container = container;
        Driver = driver;
        Camera = camera;
        PathMaker = pathMaker;
        Views = views;
    }

    public GameObject Root { get; }
    public GameObject Container { get; }
    public BattleDriver Driver { get; }
    public CameraMover Camera { get; }
    public CohortPathMaker PathMaker { get; }
    public BattleViewFactory Views { get; }

    /// <summary>
    /// Builds the battle objects under a new root of the active scene. The templates are added to
    /// <paramref name="library"/>, and the resources manager's battle container is set.
    /// </summary>
    public static BattleScene Build(EngineContext context, IBattleShell shell, ResourcesManager resources, TemplateLibrary library,
        Func<IPEndPoint, int, IBattleConnection>? connect = null)
    {
        BattleArt.Paint(context.Atlas);
        BattleViewTemplates.Register(library);
        var scene = context.Scenes.Active;
        var root = scene.CreateObject("Battle");
        var maps = root.CreateChild("Maps");
        var map = MapObject(maps, "Map", EMapLevelName.Main);
        var oasis = MapObject(maps, "OasisMap", EMapLevelName.Oasis);
        var islands = MapObject(maps, "IslandsMap", EMapLevelName.Islands);
        var container = shell.BattleContainer;
        resources.BattleContainer = container;
        var views = new BattleViewFactory(resources);
        connect ??= (server, localPort) => new SocketBattleConnection(new SocketClient(context, server, string.Empty, SocketBattleConnection.PartPacketHandlers), localPort);
        BattleDriver? driverRef = null;
        var viewModels = new BattleObjectViewModels(resources, () => driverRef?.Battle?.TickCount ?? 0, shell as App.GameCore);
        var driver = root.CreateChild("BattleDriver").AddComponent(new BattleDriver(shell, views, viewModels, connect));
        driverRef = driver;
        driver.Map = map;
        driver.OasisMap = oasis;
        driver.IslandsMap = islands;
        var camera = root.CreateChild("BattleCamera").AddComponent(new CameraMover { speed = CameraSpeed, HitsPlayerItem = views.HitsPlayerItem });
        var pathMaker = root.CreateChild("CohortPathMaker").AddComponent(new CohortPathMaker());
        camera.cohortPathMaker = pathMaker;
        // A press that lands on the display over the map belongs to the display alone.
        var overDisplay = UserInterfaceHit.For(context);
        camera.IsOverUserInterface = overDisplay;
        pathMaker.IsOverUserInterface = overDisplay;
        pathMaker.Bind(driver, () => shell.BattleContainer);
        driver.Bind(camera, pathMaker);
        driver.DisableMap();
        return new BattleScene(root, container, driver, camera, pathMaker, views);
    }

    private static GameObject MapObject(GameObject parent, string name, EMapLevelName level)
    {
        var go = parent.CreateChild(name);
        go.AddComponent(new MapPicture(() => EntityLoader.LoadSurfacePreMade((int)level)));
        go.SetActive(false);
        return go;
    }
}
