using System.Numerics;
using Tarnhold.Engine.UI;
using Tarnhold.Game.Windows.Lobby.Home;

namespace Tarnhold.Game.UI;

public static partial class WindowTemplates
{
    private static ViewTemplate Lobby() => new(nameof(LobbyView), root =>
    {
        root.AddComponent(new LobbyView());
        TemplateKit.Stretch(root);
        var body = TemplateKit.Panel(root, BackgroundPart, TemplateKit.Shade).GameObject;
        TemplateKit.Title(body, TitlePart, "Tarnhold");
        TemplateKit.Button(body, "PlayBattleButton", "Play", new Vector2(0, -300), new Vector2(520, 170));
    }, new[]
    {
        new TemplatePart(BackgroundPart, typeof(Image)),
        new TemplatePart(LobbyView.PlayBattleButtonPart, typeof(CustomButton)),
        new TemplatePart(LobbyView.PlayBattleButtonPart + "/Text", typeof(Label)),
    });
}
