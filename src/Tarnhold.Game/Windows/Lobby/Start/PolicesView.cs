using Tarnhold.Engine.Localization;
using Tarnhold.Engine.UI;
using Tarnhold.Game.UI;

namespace Tarnhold.Game.Windows.Lobby.Start;

/// <summary>
/// The view of <see cref="PolicesVM"/>. The licence agreement and privacy buttons open the pages
/// of the "CustomStrings" entries "EulaUrl" and "PrivacyPolicyUrl"; only absolute http or https
/// addresses open.
/// </summary>
public class PolicesView : ClosablePopupView
{
    public const string EulaButtonPart = "Frame/EulaButton";
    public const string PoliciesButtonPart = "Frame/PoliciesButton";
    public const string LicenseButtonPart = "Frame/LicenseButton";

    public Button? eulaButton;
    public Button? policiesButton;
    public Button? licenseButton;

    public event Action? OnClickLicenseButton;

    /// <summary>Opens a page in the browser; the view-model gives the controller's opener.</summary>
    public Action<string>? OpenPage { get; set; }

    protected override void Awake()
    {
        base.Awake();
        eulaButton ??= GameObject.Find(EulaButtonPart)?.GetComponent<Button>();
        policiesButton ??= GameObject.Find(PoliciesButtonPart)?.GetComponent<Button>();
        licenseButton ??= GameObject.Find(LicenseButtonPart)?.GetComponent<Button>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        eulaButton?.AddCustomEvent(() => Open("EulaUrl"));
        policiesButton?.AddCustomEvent(() => Open("PrivacyPolicyUrl"));
        licenseButton?.AddCustomEvent(() => OnClickLicenseButton?.Invoke());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        eulaButton?.RemoveCustomEvent();
        policiesButton?.RemoveCustomEvent();
        licenseButton?.RemoveCustomEvent();
    }

    private void Open(string key) => OpenPage?.Invoke(StringTables.For(Context).Get("CustomStrings", key));
}
