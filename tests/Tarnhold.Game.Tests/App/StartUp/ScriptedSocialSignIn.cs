/*
 * Replaces a social network's sign-in with results queued by the test. Gives and Fails add a
 * result and return the same object, so calls can be chained, and each fetch completes at once.
 */
using Tarnhold.Game.App.Social;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Tests.App.StartUp;

/// <summary>A social network for tests: each fetch gives the next scripted result (the last one repeats).</summary>
public sealed class ScriptedSocialSignIn : ISocialSignIn
{
    private readonly Queue<SocialSignInResult?> _results = new();
    private SocialSignInResult? _last;

    public int Fetches { get; private set; }

    public ScriptedSocialSignIn Gives(string id, string name = "Player", byte[]? photo = null)
    {
        _results.Enqueue(new SocialSignInResult(new SocialUserData { id = id, name = name, photoPng = photo }, null));
        return this;
    }

    public ScriptedSocialSignIn Fails(string error)
    {
        _results.Enqueue(SocialSignInResult.Failed(error));
        return this;
    }

    public Task<SocialSignInResult?> GetUserData()
    {
        Fetches++;
        // With the queue empty the previous result is given again; if nothing was ever queued,
        // that is null.
        if (_results.Count > 0)
            _last = _results.Dequeue();
        return Task.FromResult(_last);
    }
}
