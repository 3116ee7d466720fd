using Tarnhold.Engine.Audio;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App.Platform;
using Tarnhold.Game.Battle.Client;
using Tarnhold.Game.Cards;
using Tarnhold.Game.Meta;
using Tarnhold.Game.UI;
using Tarnhold.Game.UI.Widgets;

namespace Tarnhold.Game.App;

/// <summary>
/// The main scene's composition root: builds the canvases and the single-instance components and
/// wires them in the order the controller relies on. The registry is started by the controller
/// before its own start, so the first window can be set at once.
/// </summary>
public static class GameInstaller
{
    public const string GameCoreObjectName = "GameCore";

    public static GameCore Install(GameScene scene, GameOptions options)
    {
        var back = UiFactory.CreateCanvas(scene, Canvas.Back, sortingOrder: -10).GameObject;
        var world = UiFactory.CreateCanvas(scene, Canvas.World, sortingOrder: -5).GameObject;
        var window = UiFactory.CreateCanvas(scene, Canvas.Window, sortingOrder: 0).GameObject;
        var popup = UiFactory.CreateCanvas(scene, Canvas.Popup, sortingOrder: 10).GameObject;
        // Windows and popups keep their whole layout on screen whatever shape the window is resized to.
        window.GetComponent<CanvasScaler>()!.KeepInside = true;
        popup.GetComponent<CanvasScaler>()!.KeepInside = true;
        var gameCoreObject = scene.CreateObject(GameCoreObjectName);
        // Screens wider than the reference match the canvases' height, so no window runs off the bottom.
        gameCoreObject.AddComponent(new CanvasResizer { canvasScalers = Scalers(back, window, popup) });
        var context = gameCoreObject.Context;
        TemplateLibrary? library = null;
        if (context.GetService<ResourcesManager>() == null)
        {
            library = WindowTable.CreateLibrary();
            context.SetService(new ResourcesManager(context, library, new AbilityContentLoader()));
        }
        var audio = AudioSystem.For(context);
        if (audio.Clips.Count == 0)
            audio.LoadFolder(Path.Combine(options.AssetsFolder, "Sounds"));

        var windowsState = gameCoreObject.AddComponent(new WindowsState());
        var gameCore = gameCoreObject.AddComponent(new GameCore());
        var audioDriver = gameCoreObject.AddComponent(new AudioDriver());
        gameCoreObject.AddComponent(new PushNotificationManager { Notifier = options.Notifier });
        var notificationDriver = gameCoreObject.AddComponent(new NotificationDriver());
        var metaClient = gameCoreObject.AddComponent(new MetaClient(options.DiscoveryUrl ?? MetaClient.DefaultServerAddress, options.MetaHandler));
        scene.CreateObject("Ombrel").AddComponent(new OmbrelMetrica());
        gameCoreObject.AddComponent(new ViewsHelperMB());
        gameCoreObject.AddComponent(new BackKey { windowsState = windowsState });
        var metaPlayer = gameCoreObject.AddComponent(new MetaPlayer { DeviceIdSource = options.DeviceId });
        var supportManager = gameCoreObject.AddComponent(new VelmoSupportManager { _metaClient = metaClient });
        var battleContainer = scene.CreateObject("battleContainer");

        windowsState.Setup(gameCore, world, window, popup, back, WindowTable.Rows);
        gameCore.windowsState = windowsState;
        gameCore.audioDriver = audioDriver;
        gameCore.notificationDriver = notificationDriver;
        gameCore.metaClient = metaClient;
        gameCore.metaPlayer = metaPlayer;
        gameCore.velmoSupportManager = supportManager;
        gameCore.battleContainer = battleContainer;
        if (options.Social != null)
            gameCore.socialNetworks = options.Social;
        metaClient.gameCore = gameCore;
        metaClient.metaPLayer = metaPlayer;
        metaPlayer.metaClient = metaClient;
        // The built-in avatars, as sprites for images and as textures for the pictures of players.
        metaPlayer.avatars.AddRange(AvatarPortraits.Sprites(context.Atlas));
        metaPlayer.avatarPictures.AddRange(AvatarPortraits.Textures());
        gameCore.remoteTextures = metaClient.GetRemoteTexture;
        ResourcesManager.Of(context).BattleContainer = battleContainer;
        // The battle objects: maps, driver, camera and path drawer; their templates join the library.
        gameCore.battleDriver = BattleScene.Build(context, gameCore, ResourcesManager.Of(context), library ?? new TemplateLibrary()).Driver;
        return gameCore;
    }

    private static List<CanvasScaler> Scalers(params GameObject[] canvases)
    {
        var list = new List<CanvasScaler>(canvases.Length);
        foreach (var canvas in canvases)
        {
            var scaler = canvas.GetComponent<CanvasScaler>();
            if (scaler != null)
                list.Add(scaler);
        }
        return list;
    }
}
