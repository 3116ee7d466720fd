/*
 * Covers two widgets: the skin view, which swaps an image's sprite by skin type and passes on its
 * button's clicks, and the link opener, which turns a click on a rich text link into an event and
 * perhaps an opened address. SkinView builds the first for its tests. The link test draws a frame
 * to learn where the word lies, then sends pointer clicks there through Click and reads what the
 * recording platform was asked to open.
 */
using System.Numerics;
using Tarnhold.Engine.Hosting;
using Tarnhold.Engine.Rendering;
using Tarnhold.Engine.UI;
using Tarnhold.Game.App.Platform;
using Tarnhold.Game.Meta;
using Tarnhold.Game.Tests.App.StartUp;
using Tarnhold.Game.UI.Widgets;

namespace Tarnhold.Game.Tests.UI.Widgets;

public sealed class SkinAndLinkTests
{
    /// <summary>
    /// Pairs a skin with the id of the sprite it must show; None expects no sprite at all.
    /// </summary>
    public static TheoryData<ESkinType, string?> Skins() => new()
    {
        { ESkinType.Lancelot, "skin/lancelot" },
        { ESkinType.Skeletor, "skin/skeletor" },
        { ESkinType.Robin, "skin/robin" },
        { ESkinType.Assassin, "skin/assassin" },
        { ESkinType.Bernar, "skin/bernar" },
        { ESkinType.None, null },
    };

    /// <summary>
    /// Gives every skin a sprite with its own id and starts the image on "skin/old", so that a
    /// wrong, cleared or untouched picture can be told apart by id.
    /// </summary>
    private static SkinViewComponent SkinView(HeadlessHost host)
    {
        var atlas = host.Context.Atlas;
        Sprite Paint(string id) => atlas.Paint(id, 4, 4, c => c.Fill(Color.White));
        var canvas = UiFactory.CreateCanvas(host.Context.Scenes.Active, "window").GameObject;
        var image = UiFactory.CreateImage(canvas, "Skin", Vector2.Zero, new Vector2(300, 300), Color.White, Paint("skin/old"));
        return image.GameObject.AddComponent(new SkinViewComponent
        {
            imageSkin = image,
            lancelotSkinSprite = Paint("skin/lancelot"),
            skeletorSkinSprite = Paint("skin/skeletor"),
            robinSkinSprite = Paint("skin/robin"),
            assassinSkinSprite = Paint("skin/assassin"),
            bernarSkinSprite = Paint("skin/bernar"),
        });
    }

    [Theory]
    [MemberData(nameof(Skins))]
    public void A_skin_shows_its_own_picture(ESkinType skin, string? sprite)
    {
        var view = SkinView(new HeadlessHost());

        view.InitSkin(skin);

        Assert.Equal(sprite, view.imageSkin!.Sprite?.Id);
    }

    /// <summary>
    /// Basic and Infernal are named skins without a picture and 42 is no named value; all three
    /// must throw before the image is touched.
    /// </summary>
    [Theory]
    [InlineData(ESkinType.Basic)]
    [InlineData(ESkinType.Infernal)]
    [InlineData((ESkinType)42)]
    public void A_skin_without_a_picture_is_refused_and_the_picture_stays(ESkinType skin)
    {
        var view = SkinView(new HeadlessHost());

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => view.InitSkin(skin));

        Assert.Equal("skinType", error.ParamName);
        Assert.Equal("skin/old", view.imageSkin!.Sprite?.Id);
    }

    [Fact]
    public void The_skin_button_raises_its_event_only_while_enabled()
    {
        var host = new HeadlessHost();
        var view = SkinView(host);
        var button = view.GameObject.AddComponent(new Button());
        view.skinButton = button;
        int clicks = 0;
        view.OnClickSkinButton += () => clicks++;
        // The button was assigned after the view had been added and enabled. Switching the object
        // off and on makes the view go through enabling again, now with the button in place.
        view.GameObject.SetActive(false);
        view.GameObject.SetActive(true);

        button.Press();
        view.GameObject.SetActive(false);
        // Pressed while the object is inactive, so the count must stay at 1.
        button.Press();

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The index is reported whatever the link holds, but only the https address reaches the
    /// platform; the javascript one raises the event and opens nothing.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/terms", 0, "https://example.org/terms")]
    [InlineData("javascript:alert(1)", 0, null)]
    [InlineData("", 0, null)]
    public void A_click_on_a_link_reports_its_index_and_opens_only_a_web_address(string id, int index, string? opened)
    {
        var host = new HeadlessHost(screenSize: new Vector2(2436, 1125));
        var platform = new RecordingPlatform();
        host.Context.SetService<IGamePlatform>(platform);
        var canvas = UiFactory.CreateCanvas(host.Context.Scenes.Active, "window").GameObject;
        var label = UiFactory.CreateLabel(canvas, "Text", "Read <link=\"" + id + "\">terms</link>", 40, Vector2.Zero, new Vector2(1000, 200), ETextAnchor.MiddleLeft);
        label.RichText = true;
        label.RaycastTarget = true;
        var opener = label.GameObject.AddComponent(new TextLinkOpener());
        var clicked = new List<int>();
        opener.OnClickLink += clicked.Add;
        host.RunFrames(1);
        // The bounds exist only once a frame has been drawn, and the linked word is recorded as a
        // text call of its own.
        var word = host.Recorder.Calls.First(c => c.Text == "terms");

        Click(host, new Vector2(word.Bounds.X + 20, word.Bounds.Y + 15));
        // This point lies 60 to the left of the link, over the plain text, and must add neither an
        // index nor an address.
        Click(host, new Vector2(word.Bounds.X - 60, word.Bounds.Y + 15));

        Assert.Equal(new[] { index }, clicked);
        Assert.Equal(opened == null ? Array.Empty<string?>() : new[] { opened }, platform.OpenedUrls);
    }

    /// <summary>
    /// Runs a frame after the press and another after the release, so the host sees them as two
    /// separate pointer states.
    /// </summary>
    private static void Click(HeadlessHost host, Vector2 at)
    {
        host.Pointer.Press(at);
        host.RunFrames(1);
        host.Pointer.Release();
        host.RunFrames(1);
    }
}
