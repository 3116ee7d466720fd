/*
 * Checks that MetaHttpTransport holds an answer to MaxAnswerBytes, whether or not the server
 * announces its length. Post sends a small body through a real transport whose handler is replaced
 * by StubHandler, so no network is used. The oversized cases answer with an EndlessStream, whose
 * BytesRead shows how far the transport went before it gave up.
 */
using System.Net;
using System.Text;
using Tarnhold.Game.Meta;

namespace Tarnhold.Game.Tests.Meta;

public sealed class MetaAnswerLimitTests
{
    private static readonly Uri Address = new("http://meta.example.org/get_player");

    /// <summary>An endless answer body that counts what was read from it.</summary>
    private sealed class EndlessStream : Stream
    {
        public long BytesRead;
        public override bool CanRead => true;
        /// <summary>
        /// Without seeking, StreamContent cannot work out a length, so the answer carries none
        /// unless a test sets the header.
        /// </summary>
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => BytesRead; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        /// <summary>
        /// Fills the whole requested range with spaces and reports it as read. It never returns 0
        /// for a non-empty request, so a reader without a limit of its own would not come to an
        /// end.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count)
        {
            Array.Fill(buffer, (byte)' ', offset, count);
            BytesRead += count;
            return count;
        }
    }

    /// <summary>
    /// Answers each request with status 200 and content built by the given function, so any failure
    /// a test sees comes from reading the body and not from the status.
    /// </summary>
    private sealed class StubHandler(Func<HttpContent> content) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = content() });
    }

    private static async Task<MetaSendResult> Post(Func<HttpContent> content)
    {
        using var transport = new MetaHttpTransport(new StubHandler(content));
        return await transport.Post(Address, Encoding.UTF8.GetBytes("{}"));
    }

    [Fact]
    public async Task An_answer_within_the_cap_is_read_whole()
    {
        var result = await Post(() => new StringContent("{\"err_mes\":\"ok\"}"));
        Assert.Equal(EMetaSendOutcome.Success, result.Outcome);
        Assert.Equal("{\"err_mes\":\"ok\"}", result.Text);
    }

    [Fact]
    public async Task An_answer_announcing_more_than_the_cap_fails_before_any_byte_is_read()
    {
        var body = new EndlessStream();
        var result = await Post(() =>
        {
            var content = new StreamContent(body);
            // One byte over the cap is the smallest length that must be refused; the long literal
            // makes the sum a long, as the header is.
            content.Headers.ContentLength = MetaHttpTransport.MaxAnswerBytes + 1L;
            return content;
        });
        Assert.Equal(EMetaSendOutcome.OtherFailure, result.Outcome);
        Assert.Null(result.Text);
        // Zero proves that the announced length alone was enough to refuse the answer.
        Assert.Equal(0, body.BytesRead);
    }

    [Fact]
    public async Task An_answer_without_a_length_stops_being_read_at_the_cap()
    {
        var body = new EndlessStream();
        var result = await Post(() => new StreamContent(body));
        Assert.Equal(EMetaSendOutcome.OtherFailure, result.Outcome);
        Assert.Null(result.Text);
        // The lower bound shows that reading went on up to the cap. The upper one allows 1 << 20
        // (1,048,576) bytes more, since data is read in blocks and the last may pass the limit.
        Assert.InRange(body.BytesRead, MetaHttpTransport.MaxAnswerBytes, MetaHttpTransport.MaxAnswerBytes + (1 << 20));
    }
}
