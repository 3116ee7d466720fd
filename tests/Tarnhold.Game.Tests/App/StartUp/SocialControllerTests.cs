/*
 * Tests the Facebook and Google controllers against fake platforms whose callbacks run at once,
 * run late or never come. A controller turns those callbacks into one awaited result that holds
 * either a profile or an error text. The headless host supplies the frames the fetch needs, so its
 * time limits pass in simulated frames. The tests also check that overlapping fetches are turned
 * away and that Google user ids stay out of the log.
 */
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.App.Social;

namespace Tarnhold.Game.Tests.App.StartUp;

public sealed class SocialControllerTests
{
    private sealed class FakeFacebook : IFacebookPlatform
    {
        public bool InitWorks = true;
        public string? LoginError;
        public bool AnswerPicture = true;
        public bool IsInitialized { get; private set; }
        public bool IsLoggedIn { get; set; }
        public List<string> Queries { get; } = new();

        /// <summary>
        /// The callback comes even when initialization failed, so a controller has to look at
        /// IsInitialized and cannot take the callback as success.
        /// </summary>
        public void Init(Action onInitComplete)
        {
            IsInitialized = InitWorks;
            onInitComplete();
        }

        public void ActivateApp() { }

        /// <summary>
        /// A null error means the login worked; any text leaves the user logged out.
        /// </summary>
        public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<string?> callback)
        {
            IsLoggedIn = LoginError == null;
            callback(LoginError);
        }

        /// <summary>
        /// One method serves two requests: a query containing "name" gets the profile fields, any
        /// other gets the picture bytes. With AnswerPicture off the picture callback never comes,
        /// which is how the download time limit is reached.
        /// </summary>
        public void GraphGet(string query, Action<FacebookGraphResult> callback)
        {
            Queries.Add(query);
            if (query.Contains("name"))
                callback(new FacebookGraphResult(null, new Dictionary<string, string> { ["id"] = "123", ["name"] = "Fiona" }, null));
            else if (AnswerPicture)
                callback(new FacebookGraphResult(null, null, new byte[] { 1, 2, 3 }));
        }
    }

    private sealed class FakeGoogle : IGooglePlayPlatform
    {
        /// <summary>
        /// True or false is passed to the callback; null means Google never answers.
        /// </summary>
        public bool? AuthAnswer = true;
        public bool IsActive { get; set; }
        public void Activate() => IsActive = true;
        public void SetDebugLog(bool on) { }
        public void Authenticate(Action<bool> callback)
        {
            if (AuthAnswer.HasValue)
                callback(AuthAnswer.Value);
        }
        public string? UserId => "g-9";
        public string? UserName => "Gwen";
        public byte[]? Image { get; set; }
    }

    /// <summary>
    /// Starts the fetch, runs 30 frames, lets the test change the platform through midway, then
    /// runs on until the fetch ends or the given seconds are used up. A fetch that never ends fails
    /// on the assertion rather than hanging in the await.
    /// </summary>
    private static async Task<SocialSignInResult?> Run(HeadlessHost host, ISocialSignIn controller, double seconds, Action? midway = null)
    {
        var task = host.Start(() => controller.GetUserData());
        host.RunFrames(30);
        midway?.Invoke();
        host.RunUntil(() => task.IsCompleted, TimeSpan.FromSeconds(seconds));
        Assert.True(task.IsCompleted);
        return await task;
    }

    /// <summary>
    /// Each script breaks one step, in the order the steps happen: initialization, login, picture.
    /// The user's own login error, "cancelled", is replaced by the controller's fixed text.
    /// </summary>
    [Theory]
    [InlineData("ok", null)]
    [InlineData("no-init", "Failed FB initialization")]
    [InlineData("login", "Login callback failed")]
    [InlineData("no-picture", "Time for download is OUT!!!")]
    public async Task The_facebook_fetch_gives_the_profile_or_its_failure(string script, string? error)
    {
        var host = new HeadlessHost();
        var fb = new FakeFacebook { InitWorks = script != "no-init", LoginError = script == "login" ? "cancelled" : null, AnswerPicture = script != "no-picture" };
        var result = await Run(host, new FacebookController(host.Context, fb), 30);
        Assert.Equal(error, result!.error);
        if (error == null)
        {
            // The platform gave the id as 123; the controller adds the "fb:" prefix.
            Assert.Equal("fb:123", result.profile!.id);
            Assert.Equal("Fiona", result.profile.name);
            Assert.Equal(new byte[] { 1, 2, 3 }, result.profile.photoPng);
        }
    }

    [Fact]
    public async Task A_second_facebook_fetch_while_one_runs_gives_nothing()
    {
        var host = new HeadlessHost();
        // Without a picture answer the first fetch stays open until its time limit, so the second
        // one surely overlaps it.
        var controller = new FacebookController(host.Context, new FakeFacebook { AnswerPicture = false });
        var first = host.Start(() => controller.GetUserData());
        var second = host.Start(() => controller.GetUserData());
        // The second call ends at once with a null result, not an error, and leaves the first to
        // finish by itself.
        Assert.True(second.IsCompletedSuccessfully);
        Assert.Null(await second);
        host.RunUntil(() => first.IsCompleted, TimeSpan.FromSeconds(30));
        Assert.Equal("Time for download is OUT!!!", (await first)!.error);
        // The busy mark must be cleared after a failure too, or later fetches would be turned
        // away.
        Assert.False(controller.Processing);
    }

    [Theory]
    [InlineData("ok", null)]
    [InlineData("refused", "ERROR Google Authenticate!!!")]
    [InlineData("no-picture", "Time for Google user data out!!!")]
    [InlineData("silent", "Time for authorization is OUT!!!")]
    public async Task The_google_fetch_gives_the_profile_or_its_failure(string script, string? error)
    {
        var host = new HeadlessHost();
        var google = new FakeGoogle { AuthAnswer = script switch { "refused" => false, "silent" => null, _ => true } };
        var result = await Run(host, new GooglePlayController(host.Context, google), 30, () =>
        {
            // The picture appears only after 30 frames, so the controller has to keep looking at
            // Image after the authorization succeeded.
            if (script == "ok")
                google.Image = new byte[] { 9 };
        });
        Assert.Equal(error, result!.error);
        if (error == null)
        {
            // Google ids get the same "fb:" prefix as Facebook ones.
            Assert.Equal("fb:g-9", result.profile!.id);
            Assert.Equal("Gwen", result.profile.name);
            // The id g-9 is too short to show any part of it, so the log has only the stars before
            // the name.
            Assert.True(host.Log.Contains("*** Gwen"));
        }
        // Checked for the failing scripts as well, since an error message could also carry the id.
        foreach (var (_, message) in host.Log.Lines)
            Assert.DoesNotContain("g-9", message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A long id keeps its last four characters, so 108432517740339152094 becomes ***2094. A
    /// three-character id is hidden whole, because its last four would be all of it.
    /// </summary>
    [Theory]
    [InlineData("108432517740339152094", "***2094")]
    [InlineData("g-9", "***")]
    [InlineData("", "(no id)")]
    [InlineData(null, "(no id)")]
    public void The_google_user_id_is_logged_only_by_its_last_four_characters(string? id, string logged)
    {
        Assert.Equal(logged, GooglePlayController.MaskedId(id));
    }
}
