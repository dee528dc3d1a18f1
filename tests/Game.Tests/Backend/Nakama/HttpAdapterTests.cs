/*
 * Checks how HttpRequestAdapter turns HTTP replies into ApiResponseException and which failures it
 * calls transient. One test asks the real loopback server for an unknown call; the others put a
 * Canned handler under HttpClient, so status, body and delay are chosen by the test and no network
 * is used. The transient verdict is checked on the very errors that SendAsync throws as well as on
 * hand-made ones.
 */
using System.Net;
using System.Text;
using Nakama;

namespace Game.Tests.BackendClient;

public class HttpAdapterTests(LoopbackServer server) : Frames, IClassFixture<LoopbackServer>
{
    /// <summary>
    /// Answers a request with the same status and body after the delay. The delay observes the
    /// cancellation token, so a long one still ends at once when the call is cancelled.
    /// </summary>
    sealed class Canned(HttpStatusCode status, string body, TimeSpan delay = default) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            await Task.Delay(delay, cancellationToken);
            return new HttpResponseMessage(status) { Content = new StringContent(body, Encoding.UTF8) };
        }
    }

    static readonly Dictionary<string, string> NoHeaders = [];

    [Fact]
    public async Task A_404_json_reply_of_the_server_becomes_the_service_error_with_its_code()
    {
        var session = DeviceSession(server, Guid.NewGuid().ToString());
        var adapter = new HttpRequestAdapter(new HttpClient());
        var uri = new Uri($"http://127.0.0.1:{server.Port}/v2/rpc/NO_SUCH_CALL");

        var error = await Assert.ThrowsAsync<ApiResponseException>(() => adapter.SendAsync("POST", uri,
            new Dictionary<string, string> { ["Authorization"] = "Bearer " + session.AuthToken }, Encoding.UTF8.GetBytes("\"{}\""), 60));

        Assert.Equal((404L, 5, "RPC function not found"), (error.StatusCode, error.GrpcStatusCode, error.Message));
        Assert.False(HttpRequestAdapter.IsTransientException(error));
    }

    /// <summary>
    /// For 502 and 503 the body is ignored: even a JSON body with code 3 gives the status name and
    /// 14. A 500 with plain text keeps that text and gets 2. JSON without a code gives -1.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.ServiceUnavailable, "{\"message\":\"m\",\"code\":3}", "ServiceUnavailable", 14, true)]
    [InlineData(HttpStatusCode.BadGateway, "down", "BadGateway", 14, true)]
    [InlineData(HttpStatusCode.InternalServerError, "plain failure", "plain failure", 2, true)]
    [InlineData(HttpStatusCode.NotFound, "{\"message\":\"gone\",\"error\":\"details\"}", "gone", -1, false)]
    [InlineData(HttpStatusCode.BadRequest, "{}", "", -1, false)]
    public async Task Refused_replies_are_classified_by_status_and_body(HttpStatusCode status, string body, string message, int grpc, bool transient)
    {
        var adapter = new HttpRequestAdapter(new HttpClient(new Canned(status, body)));

        var error = await Assert.ThrowsAsync<ApiResponseException>(() => adapter.SendAsync("GET", new Uri("http://127.0.0.1/"), NoHeaders, null, 60));

        Assert.Equal(((long)status, message, grpc), (error.StatusCode, error.Message, error.GrpcStatusCode));
        Assert.Equal(transient, HttpRequestAdapter.IsTransientException(error));
        // The error's Data is filled only when the body has an "error" field.
        Assert.Equal(body.Contains("\"error\""), error.Data.Count > 0);
    }

    [Fact]
    public async Task A_call_ends_cancelled_by_its_own_time_out_or_at_once_by_the_caller()
    {
        // HttpClient refuses a new Timeout once it has sent a request, so the infinite value found
        // at the end was set before the first call. That call is therefore ended by the limit
        // passed to SendAsync, not by this millisecond.
        var slow = new HttpClient(new Canned(HttpStatusCode.OK, "late", TimeSpan.FromMinutes(5))) { Timeout = TimeSpan.FromMilliseconds(1) };
        var adapter = new HttpRequestAdapter(slow);
        using var caller = new CancellationTokenSource();
        // Cancelled before the call starts, so the limit of 60 plays no part in the second case.
        caller.Cancel();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => adapter.SendAsync("GET", new Uri("http://127.0.0.1/"), NoHeaders, null, 1));
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => adapter.SendAsync("GET", new Uri("http://127.0.0.1/"), NoHeaders, null, 60, caller.Token));
        Assert.Equal(Timeout.InfiniteTimeSpan, slow.Timeout);
    }

    [Fact]
    public void Transient_failures_are_server_faults_and_connection_failures_only()
    {
        Assert.False(HttpRequestAdapter.IsTransientException(null));
        Assert.True(HttpRequestAdapter.IsTransientException(new ApiResponseException(-1, "", 0)));
        Assert.True(HttpRequestAdapter.IsTransientException(new HttpRequestException("refused")));
        Assert.False(HttpRequestAdapter.IsTransientException(new TaskCanceledException()));
    }
}
