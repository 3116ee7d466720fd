using Tarnhold.Game.App.Settings;

namespace Tarnhold.Game.App.Velmo;

/// <summary>
/// The GDPR agreement: shown until accepted, then kept in the stored settings. A decline, like a
/// failure, is reported through the delegate's error callback.
/// </summary>
public sealed class VelmoGDPR
{
    private readonly VelmoKit _kit;
    private string _language = "en";

    internal VelmoGDPR(VelmoKit kit) => _kit = kit;

    public IVelmoGDPRDelegate? Delegate { get; set; }
    public bool withAdvertising { get; set; }
    public bool onlyForEU { get; set; }

    /// <summary>The language the agreement is shown in.</summary>
    public string Language => _language;

    public void setLocalizationLanguage(string language) => _language = string.IsNullOrWhiteSpace(language) ? "en" : language;

    public void showDefaultAgreement(string appId)
    {
        if (_kit.NextGdprError || string.IsNullOrEmpty(appId))
        {
            _kit.NextGdprError = false;
            Delegate?.onGDPRError();
            return;
        }
        if (SettingKeys.GdprAccepted.Get(_kit.Context.Settings) == 1)
        {
            Delegate?.onUserHasAcceptedGDPR(withAdvertising);
            return;
        }
        _kit.ShowScreen().ShowAgreement(_language, Answered);
    }

    private void Answered(bool accepted)
    {
        if (!accepted)
        {
            Delegate?.onGDPRError();
            return;
        }
        try
        {
            SettingKeys.GdprAccepted.Set(_kit.Context.Settings, 1);
        }
        catch (Exception)
        {
            Delegate?.onGDPRError();
            return;
        }
        Delegate?.onUserHasAcceptedGDPR(withAdvertising);
    }
}
