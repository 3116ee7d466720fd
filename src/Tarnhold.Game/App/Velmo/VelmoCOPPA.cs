/*
 * Decides whether the age question must be put to the player and reports the outcome through a
 * completion callback. Setup has to run first with a non-empty app id, or the flow ends at once
 * with an error. A stored "adult" answer finishes without a screen; otherwise the kit's screen
 * asks, and the answer is saved before it is acted on.
 */
using Tarnhold.Game.App.Settings;

namespace Tarnhold.Game.App.Velmo;

/// <summary>
/// The COPPA flow: the age question, asked until answered and then kept in the stored settings.
/// An under-aged player is stopped at a notice when access is disabled for them.
/// </summary>
public sealed class VelmoCOPPA
{
    private readonly VelmoKit _kit;
    private bool _setUp;

    internal VelmoCOPPA(VelmoKit kit) => _kit = kit;

    public VelmoCOPPAParameters Parameters { get; } = new();

    public void Setup(string appId, string secret)
    {
        _ = secret;
        _setUp = !string.IsNullOrEmpty(appId);
    }

    public void ShowCOPPAFlowIfNeeded(Action<VelmoCOPPAShowResult, VelmoError?> completion)
    {
        if (!_setUp)
        {
            completion(VelmoCOPPAShowResult.NotNeeded, new VelmoError("COPPA is not set up"));
            return;
        }
        if (_kit.NextCoppaError != null)
        {
            var text = _kit.NextCoppaError;
            // Cleared before the callback runs, so a retry started from inside it reaches the real
            // check instead of failing again.
            _kit.NextCoppaError = null;
            completion(VelmoCOPPAShowResult.NotNeeded, new VelmoError(text));
            return;
        }
        var stored = SettingKeys.CoppaAnswer.Get(_kit.Context.Settings);
        if (stored == "adult")
        {
            completion(VelmoCOPPAShowResult.NotNeeded, null);
            return;
        }
        // The flag is read on each call, so a stored "underage" blocks again at every start while
        // it is on.
        if (stored == "underage" && Parameters.DisableAccessForUnderagedUsers)
        {
            Block();
            return;
        }
        _kit.ShowScreen().ShowAgeQuestion(adult => Answered(adult, completion));
    }

    private void Answered(bool adult, Action<VelmoCOPPAShowResult, VelmoError?> completion)
    {
        try
        {
            SettingKeys.CoppaAnswer.Set(_kit.Context.Settings, adult ? "adult" : "underage");
        }
        catch (Exception e)
        {
            completion(VelmoCOPPAShowResult.Shown, new VelmoError(e.Message));
            return;
        }
        if (!adult && Parameters.DisableAccessForUnderagedUsers)
        {
            Block();
            return;
        }
        completion(VelmoCOPPAShowResult.Shown, null);
    }

    /// <summary>
    /// The completion is not called on this path, so a caller waiting for it does not go on; the
    /// notice offers only Quit.
    /// </summary>
    private void Block()
    {
        var platform = Platform.GamePlatform.Of(_kit.Context);
        _kit.ShowScreen().ShowBlocked(platform.Quit);
    }
}
