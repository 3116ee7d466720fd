/*
 * Plants faults in the meta server and checks both what the client sees and that service returns
 * afterwards. A fault may be tied to one path or left open to any, and it is used up by the
 * requests it strikes. Most tests therefore send a request that fails and then one that must
 * succeed.
 */
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.LocalServer.Tests.Meta;

public sealed class FaultTests
{
    [Theory]
    [InlineData(EMetaFault.BadRequest, 400)]
    [InlineData(EMetaFault.ServerError, 500)]
    public async Task StatusFaultsAnswerOnceThenTheCommandWorksAgain(EMetaFault fault, int status)
    {
        await using var meta = await MetaFixture.StartAsync();
        meta.Server.Faults.Add(fault, "hello");
        var (got, _) = await meta.PostRawAsync("hello", "{\"uuid\":\"u\",\"device_id\":\"u\",\"auth_mode\":0}"u8.ToArray());
        Assert.Equal(status, got);
        await meta.HelloAsync("u");
    }

    [Fact]
    public async Task RefusedConnectionFailsTheSend()
    {
        await using var meta = await MetaFixture.StartAsync();
        // With no path given, the two refusals fall on two different commands; the hello after
        // them gets through.
        meta.Server.Faults.Add(EMetaFault.Refuse, count: 2);
        await Assert.ThrowsAsync<HttpRequestException>(() => meta.PostRawAsync("hello", "{}"u8.ToArray()));
        await Assert.ThrowsAsync<HttpRequestException>(() => meta.PostRawAsync("get_config", "{}"u8.ToArray()));
        await meta.HelloAsync();
    }

    [Fact]
    public async Task TruncatedBodyNeverArrivesWhole()
    {
        await using var meta = await MetaFixture.StartAsync();
        meta.Server.Faults.Add(EMetaFault.Truncate, "get_config");
        var error = await Record.ExceptionAsync(() => meta.PostRawAsync("get_config", "{\"suid\":null}"u8.ToArray()));
        // Which of the two types surfaces depends on where reading the body breaks off, so either
        // will do.
        Assert.True(error is HttpRequestException or IOException, error?.GetType().Name);
        // The same request now succeeds, so the failure came from the fault and not from the
        // request.
        string whole = await meta.PostTextAsync("get_config", "{\"suid\":null}");
        Assert.StartsWith("{\"err_mes\":\"ok\",\"value\":{\"MaxAFKGoldSpeedLevel\":10,", whole);
    }

    [Fact]
    public async Task SlowAnswerStillArrives()
    {
        await using var meta = await MetaFixture.StartAsync();
        meta.Server.Faults.Add(EMetaFault.Slow, "hello", delayMs: 50);
        // The delay only postpones the answer; the sign-in must complete as usual.
        await meta.HelloAsync();
    }

    [Fact]
    public async Task FaultForOnePathLeavesOthersAlone()
    {
        await using var meta = await MetaFixture.StartAsync();
        meta.Server.Faults.Add(EMetaFault.ServerError, "get_player");
        // The hello passes without using up the fault, which still strikes the get_player below.
        string suid = await meta.HelloAsync();
        var (status, _) = await meta.PostRawAsync("get_player", System.Text.Encoding.UTF8.GetBytes("{\"suid\":\"" + suid + "\"}"));
        Assert.Equal(500, status);
    }
}
