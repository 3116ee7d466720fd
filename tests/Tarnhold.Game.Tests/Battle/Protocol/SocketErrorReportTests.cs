/*
 * Provokes socket failures while opening, sending, confirming a disconnection, delivering a
 * message and receiving, and checks that analytics gets the text that was logged. Each test sets
 * up the analytics fixture first, brings about its failure, and hands the report code and the
 * fixed first log line to AssertReported. That method finds the reason in the host's log through
 * LoggedReason and compares it with the report's error_msg.
 */
using System.Net;
using System.Net.Sockets;
using Tarnhold.Engine.Hosting;
using Tarnhold.Game.Battle.Protocol;
using Tarnhold.Game.Tests.App;
using static Tarnhold.Game.Tests.Battle.Protocol.ScriptedBattlePeer;

namespace Tarnhold.Game.Tests.Battle.Protocol;

// Every socket failure reaches analytics with the reason it was logged with, never an empty one.
public class SocketErrorReportTests
{
    // The message logged right after the fixed first line of a failure.
    private static string LoggedReason(HeadlessHost host, string firstLine)
    {
        var lines = host.Log.Lines;
        // The search stops one short of the end because the reason is the line after the match, so
        // a first line that stands last counts as not found. The earliest match wins.
        for (int i = 0; i + 1 < lines.Count; i++)
            if (lines[i].Message == firstLine)
                return lines[i + 1].Message;
        // Assert.Fail throws, so the return after it is never reached.
        Assert.Fail("No line " + firstLine);
        return "";
    }

    /// <summary>
    /// The report is the last one under its code, but the reason comes from the first matching
    /// failure in the log. If a failure repeats within a test, its text has to stay the same.
    /// </summary>
    private static void AssertReported(AnalyticsFixture analytics, HeadlessHost host, string code, string firstLine)
    {
        var report = analytics.Sink.LastService(code);
        Assert.NotNull(report);
        string reason = LoggedReason(host, firstLine);
        Assert.False(string.IsNullOrEmpty(reason));
        Assert.Equal(reason, report["error_msg"]);
    }

    [Fact]
    public void A_socket_that_cannot_open_reports_why()
    {
        using var analytics = new AnalyticsFixture();
        var host = new HeadlessHost();
        // Port 0 lets the system pick a free port. The holder keeps it bound until the test ends,
        // so the client cannot bind the same one.
        using var holder = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        holder.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)holder.LocalEndPoint!).Port;
        var client = new SocketClient(host.Context, new IPEndPoint(IPAddress.Loopback, 9), "", 256);
        Assert.False(client.InitSocket(IPAddress.Loopback, port));
        AssertReported(analytics, host, "exception_init_socket", "Error in SocketClient.InitSocket");
        client.DisposeConnection();
    }

    [Fact]
    public void A_send_that_fails_reports_why()
    {
        using var analytics = new AnalyticsFixture();
        var host = new HeadlessHost();
        // Sending to the broadcast address without the broadcast option fails every time.
        var client = new SocketClient(host.Context, new IPEndPoint(IPAddress.Broadcast, 9), null, 256);
        Assert.True(client.InitSocket(IPAddress.Loopback, 0));
        client.StartListenLoop();
        client.StartSendLoop();
        client.Connect();
        Assert.True(host.RunUntil(() => analytics.Sink.LastService("exception_send_data_to_srv") != null, TimeSpan.FromSeconds(30)));
        AssertReported(analytics, host, "exception_send_data_to_srv", "Error in SocketClient.SendDataToServer");
        client.DisposeConnection();
    }

    [Fact]
    public void The_disconnection_confirmation_that_cannot_leave_reports_why()
    {
        using var analytics = new AnalyticsFixture();
        var host = new HeadlessHost();
        var client = new SocketClient(host.Context, new IPEndPoint(IPAddress.Broadcast, 9), null, 256);
        Assert.True(client.InitSocket(IPAddress.Loopback, 0));
        client.StartListenLoop();
        // No send loop runs here and nothing is awaited, so the failing send has to happen and be
        // reported before HandleDatagram returns.
        client.HandleDatagram(Confirmed(8, 3));
        AssertReported(analytics, host, "exception_send_data_to_srv", "Error in SocketClient.SendDataToServer");
        client.DisposeConnection();
    }

    [Fact]
    public async Task A_failing_delivery_reports_why()
    {
        using var analytics = new AnalyticsFixture();
        using var link = new BattleLink();
        await link.Handshake();
        link.Client.OnServerMessage += _ => throw new InvalidOperationException("model fault");
        // This only queues the message. The handler throws when the next frame delivers it, so a
        // frame has to run before the check.
        link.Client.HandleDatagram(Datagram(0, TagByte(1), TagString("a")));
        link.Host.RunFrames(1);
        AssertReported(analytics, link.Host, "exception_accept_packets_inmain", "Error in SocketClient.AcceptPacketsInMainThread");
        // AssertReported shows only that log and report agree; this ties the text to the exception
        // that was thrown.
        Assert.Equal("model fault", analytics.Sink.LastService("exception_accept_packets_inmain")!["error_msg"]);
    }

    [Fact]
    public async Task A_failure_on_the_receive_thread_reports_why()
    {
        using var analytics = new AnalyticsFixture();
        using var link = new BattleLink();
        link.Client.OnConnected += () => throw new InvalidOperationException("registration fault");
        link.StartAll();
        link.Peer.Send(Confirmed(6, 1));
        // The wait ends on the report and the log is read straight after, which works only if the
        // reason is logged before it is reported.
        await BattleLink.Eventually(() => analytics.Sink.LastService("exception_listen_loop") != null, "the receive failure");
        AssertReported(analytics, link.Host, "exception_listen_loop", "Error in SocketClient.ListenLoop");
        Assert.Equal("registration fault", analytics.Sink.LastService("exception_listen_loop")!["error_msg"]);
    }
}
