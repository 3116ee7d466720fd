using System.Numerics;
using Tarnhold.Engine.Scene;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.App.Velmo;

/// <summary>
/// The kit's consent screens, drawn on a canvas of their own in the current scene: the age
/// question, the agreement with accept and decline, the blocked notice and an error panel with
/// retry and quit. One panel shows at a time; each answer hides it before it is reported.
/// </summary>
public sealed class VelmoConsentScreen : Component
{
    public const string AgePanel = "AgeQuestion";
    public const string AgreementPanel = "Agreement";
    public const string BlockedPanel = "Blocked";
    public const string ErrorPanel = "Error";

    private readonly Dictionary<string, GameObject> _panels = new(StringComparer.Ordinal);
    private string _language = "en";

    /// <summary>The panel on screen, or null.</summary>
    public string? Shown { get; private set; }

    /// <summary>Builds the canvas and the screen in the active scene.</summary>
    public static VelmoConsentScreen Create(GameScene scene, string language)
    {
        // The first scene has no other canvas; the popup canvas keeps the screens above anything else.
        var canvas = UiFactory.CreateCanvas(scene, Canvas.Popup, sortingOrder: 100);
        var screen = canvas.GameObject.AddComponent(new VelmoConsentScreen());
        screen._language = language;
        return screen;
    }

    public void ShowAgeQuestion(Action<bool> answered) => Show(AgePanel, T("AgeTitle"), T("AgeQuestion"),
        (T("AgeUnder"), () => answered(false)), (T("AgeAdult"), () => answered(true)));

    public void ShowAgreement(string language, Action<bool> answered)
    {
        var old = _language;
        _language = language;
        Show(AgreementPanel, T("AgreementTitle"), T("AgreementText"), (T("Decline"), () => answered(false)), (T("Accept"), () => answered(true)));
        _language = old;
    }

    public void ShowBlocked(Action quit) => Show(BlockedPanel, T("AgeTitle"), T("Blocked"), (T("Quit"), quit), null);

    public void ShowError(string text, Action retry, Action quit) => Show(ErrorPanel, T("AgeTitle"), text, (T("Quit"), quit), (T("Retry"), retry));

    /// <summary>The text of one of the kit's keys in the screen's language.</summary>
    public string T(string key) => VelmoTexts.Get(_language, key);

    public void HideAll()
    {
        foreach (var panel in _panels.Values)
            panel.SetActive(false);
        Shown = null;
    }

    /// <summary>The button named <paramref name="name"/> ("LeftButton", "RightButton") of the shown panel.</summary>
    public Button? ShownButton(string name) =>
        Shown == null ? null : _panels[Shown].Find("Frame/" + name)?.GetComponent<Button>();

    private void Show(string panelName, string title, string text, (string Caption, Action Action) left, (string Caption, Action Action)? right)
    {
        HideAll();
        if (_panels.TryGetValue(panelName, out var old))
        {
            old.Destroy();
            _panels.Remove(panelName);
        }
        var panel = UiFactory.CreateStretched(GameObject, panelName).GameObject;
        TemplateKit.Panel(panel, "Background", TemplateKit.Shade);
        var frame = TemplateKit.Box(panel, "Frame", new Vector2(1500, 860), TemplateKit.Frame).GameObject;
        TemplateKit.Title(frame, "Title", title, 72f);
        var body = UiFactory.CreateLabel(frame, "Text", text, 52f, new Vector2(0, 40), new Vector2(1300, 420));
        body.Wrap = true;
        body.Alignment = ETextAnchor.MiddleCenter;
        body.Color = TemplateKit.Ink;
        Wire(TemplateKit.Button(frame, "LeftButton", left.Caption, right == null ? new Vector2(0, -300) : new Vector2(-330, -300), new Vector2(560, 150), right == null ? TemplateKit.Accent : TemplateKit.Greyed), left.Action);
        if (right != null)
            Wire(TemplateKit.Button(frame, "RightButton", right.Value.Caption, new Vector2(330, -300), new Vector2(560, 150)), right.Value.Action);
        _panels[panelName] = panel;
        Shown = panelName;
    }

    private void Wire(Button button, Action action) => button.OnClick.AddListener(() =>
    {
        HideAll();
        action();
    });
}
