/*
 * Checks the outcomes of StartupWork.Finish on tasks that have already failed or are absent, so no
 * server is started: a MetaStoreException comes back as a value, another exception is thrown, and
 * null gives an empty pair.
 */
using Tarnhold.LocalServer;
using Tarnhold.LocalServer.Meta;

namespace Tarnhold.Desktop.Tests;

public class StartupWorkTests
{
    [Fact]
    public void A_store_that_cannot_open_is_handed_back_as_the_problem_to_show()
    {
        var start = Task.FromException<LocalServers>(new MetaStoreException("The accounts file is locked"));

        var (servers, problem) = StartupWork.Finish(start);

        Assert.Null(servers);
        Assert.Equal("The accounts file is locked", problem?.Message);
    }

    [Fact]
    public void Any_other_failure_of_the_servers_start_is_rethrown_as_it_was_thrown()
    {
        var start = Task.FromException<LocalServers>(new InvalidOperationException("port taken"));

        // Assert.Throws wants the exact type, so a failure wrapped in an AggregateException would
        // not pass.
        var e = Assert.Throws<InvalidOperationException>(() => StartupWork.Finish(start));
        Assert.Equal("port taken", e.Message);
    }

    [Fact]
    public void Without_embedded_servers_there_is_nothing_to_wait_for()
    {
        Assert.Equal((null, null), StartupWork.Finish(null));
    }
}
