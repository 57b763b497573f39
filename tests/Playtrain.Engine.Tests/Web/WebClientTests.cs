/*
 * Runs WebClient against local files, the TestSite server and a raw socket, and checks that each
 * request ends in a result or in an error with a matching log line. Requests complete in the
 * background, so tests pass them through Finished, which blocks until they are done. The coroutine
 * test is different: it waits on the request itself, then steps a world to let the routine resume.
 */
using System.Collections;
using Playtrain.Engine.Core;
using Playtrain.Engine.Tests.Storage;
using Playtrain.Engine.Web;

namespace Playtrain.Engine.Tests.Web;

public class WebClientTests
{
    /// <summary>
    /// An upper bound that turns a hang into a failure. It is far above the 500 ms client timeout
    /// used below, so that timeout always has room to fire first.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private static WebRequest Finished(WebRequest request)
    {
        Assert.True(request.Wait(Patience), "the request did not finish");
        return request;
    }

    [Fact]
    public void A_file_address_reads_the_file_as_text_and_bytes()
    {
        using var dir = new TempDirectory();
        var path = dir["english word.json"];
        // A UTF-8 byte order mark, then text with a non-ASCII letter. GetText must drop the mark
        // and decode the rest, while GetBytes must keep all of it.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "{\"items\":[]} ü"u8]);
        var web = new WebClient(new RecordingLog());

        // The space in the file name becomes %20 in the address, so the client has to unescape it
        // to find the file.
        var text = Finished(web.GetText(new Uri(path).AbsoluteUri));
        Assert.True(text.Succeeded);
        Assert.Null(text.Error);
        Assert.Equal("{\"items\":[]} ü", text.Text);

        var bytes = Finished(web.GetBytes(path)); // a plain absolute path reads the same file
        Assert.Equal(File.ReadAllBytes(path), bytes.Bytes);
    }

    [Fact]
    public void A_server_learns_nothing_about_the_player_not_even_its_own_cookie_back()
    {
        using var server = TestSite.Open();
        var web = new WebClient(new RecordingLog());

        Finished(web.GetText(server.BaseUrl + "echo"));
        // The first answer sets a cookie, so only a second request through the same client can
        // show whether it is sent back.
        var second = Finished(web.GetText(server.BaseUrl + "echo"));

        Assert.Equal("||", second.Text);
    }

    /// <summary>
    /// The limit is inclusive: 100 bytes pass a limit of 100 and 101 fail.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(101, 100, false)]
    public void A_body_over_the_size_limit_fails(int size, int limit, bool ok)
    {
        using var dir = new TempDirectory();
        File.WriteAllBytes(dir["blob.png"], new byte[size]);
        var log = new RecordingLog();
        var web = new WebClient(log) { MaxBytes = limit };

        var request = Finished(web.GetBytes("file://" + dir["blob.png"]));

        Assert.Equal(ok, request.Succeeded);
        if (ok) return;
        // A failed request exposes no partial body.
        Assert.Null(request.Bytes);
        Assert.Contains("limit of 100 bytes", request.Error);
        Assert.Single(log.Lines);
    }

    [Theory]
    [InlineData("ftp://example.com/list.txt", "unsupported address scheme 'ftp'")]
    [InlineData("data:text/plain,hello", "unsupported address scheme 'data'")]
    [InlineData("relative/english.json", "not an absolute address")]
    [InlineData("file://server/share/english.json", "another host")]
    [InlineData("file:///no/such/dir/english.json", "no such file")]
    public void Bad_addresses_fail_with_a_reason_and_one_log_line(string url, string reason)
    {
        var log = new RecordingLog();
        var request = Finished(new WebClient(log).GetText(url));

        Assert.False(request.Succeeded);
        Assert.Contains(reason, request.Error);
        // Text is empty rather than null after a failure, unlike Bytes, so callers can parse it
        // without a null check.
        Assert.Equal("", request.Text);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("error: Web request for ", line);
    }

    [Fact]
    public void Unsupported_schemes_fail_at_once_without_a_background_fetch()
    {
        var request = new WebClient(new RecordingLog()).GetText("gopher://example.com/x");
        // There is no Wait before this, so the request must already be done when GetText returns.
        Assert.True(request.IsDone);
    }

    [Fact]
    public void A_coroutine_waits_for_a_request()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir["list.txt"], "7;com.example.app");
        using var world = new World(new WorldOptions { DataDirectory = dir.Path, Log = new RecordingLog() });
        var reader = world.Create("reader").AddComponent<ListReader>();

        var request = world.Web.GetText("file://" + dir["list.txt"]);
        reader.StartCoroutine(reader.Read(request));
        // The routine is parked at its yield, so Answer is still unset.
        Assert.Null(reader.Answer);

        request.Wait(Patience);
        Assert.Null(reader.Answer);       // routines resume in the frame loop, not from the background
        world.Step();
        Assert.Equal("7;com.example.app", reader.Answer);
    }

    private sealed class ListReader : Component
    {
        public string? Answer;

        public IEnumerator Read(WebRequest request)
        {
            // Yielding the request suspends the routine until the request is done, so Text is
            // final when it is read on the next line.
            yield return request;
            Answer = request.Text;
        }
    }

    /// <summary>
    /// The last column is the status seen: 200 for "big", because the headers arrived before the
    /// body passed the limit, and 0 for "hang", because no response came at all.
    /// </summary>
    [Theory]
    [InlineData("text", true, "", 200)]
    [InlineData("missing", false, "HTTP 404", 404)]
    [InlineData("big", false, "limit of 1000 bytes", 200)]
    [InlineData("hang", false, "timed out", 0)]
    [InlineData("missing?token=secret", false, "HTTP 404", 404)]
    public void Http_requests_end_with_the_answer_or_a_clear_error(string path, bool ok, string error, int status)
    {
        using var server = TestSite.Open();
        var log = new RecordingLog();
        // Both limits are set to be hit: "/big" sends 4096 bytes against 1000, and "/hang"
        // outlasts the 500 ms.
        var web = new WebClient(log) { MaxBytes = 1000, Timeout = TimeSpan.FromMilliseconds(500) };

        var request = Finished(web.GetText(server.BaseUrl + path));

        Assert.Equal(ok, request.Succeeded);
        Assert.Equal(status, request.StatusCode);
        if (ok) Assert.Equal("hello", request.Text);
        else Assert.Contains(error, request.Error);
        Assert.Equal(ok ? 0 : 1, log.Lines.Count);
        // A query string can carry credentials, so the failure line for "missing?token=secret"
        // must leave it out.
        Assert.DoesNotContain(log.Lines, l => l.Contains("secret"));
    }

    /// <summary>
    /// "hello" is 5 bytes, so a limit of 3 fails and 5 passes. The 4096 bytes of "/big" fail every
    /// time, even when 100,000 is asked for, because the smaller of the two limits applies.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(5, true)]
    [InlineData(100_000, true)] // a request cannot raise the client's own limit above 1000
    public void A_request_can_ask_for_a_smaller_limit_than_the_client(long limit, bool ok)
    {
        using var server = TestSite.Open();
        var web = new WebClient(new RecordingLog()) { MaxBytes = 1000 };

        Assert.Equal(ok, Finished(web.GetText(server.BaseUrl + "text", limit)).Succeeded);
        Assert.False(Finished(web.GetBytes(server.BaseUrl + "big", limit)).Succeeded);
    }

    [Fact]
    public void Reachability_can_be_forced()
    {
        var web = new WebClient(new RecordingLog()) { ForcedReachability = Reachability.NotReachable };
        Assert.Equal(Reachability.NotReachable, web.Reachability);
        web.ForcedReachability = Reachability.ReachableViaLocalAreaNetwork;
        Assert.Equal(Reachability.ReachableViaLocalAreaNetwork, web.Reachability);
        // Null lifts the override, and the property goes back to reporting the real network state.
        web.ForcedReachability = null;
        Assert.True(Enum.IsDefined(web.Reachability)); // the machine's own answer, whatever it is
    }

    /// <summary>
    /// The localhost case uses the server's real port, so only the host name differs. It is still
    /// refused although both names reach the same machine: hosts are compared as written.
    /// </summary>
    [Theory]
    [InlineData("/text", null)]
    [InlineData("http://localhost:{port}/text", "another host (localhost)")]
    [InlineData("ftp://127.0.0.1/list.txt", "a ftp address")]
    [InlineData("http://127.0.0.1:9/text", "port 9")]
    [InlineData("/loop", "more than 3 redirects")]
    public void A_redirect_is_followed_only_a_few_hops_and_only_to_the_same_web_server(string to, string? refusal)
    {
        using var server = TestSite.Open();
        var log = new RecordingLog();
        var web = new WebClient(log);
        var port = new Uri(server.BaseUrl).Port;
        // The target travels inside a query string, so it is escaped to keep its own colons and
        // slashes from being misread. "/loop" is requested directly, as it redirects to itself.
        var url = to == "/loop" ? server.BaseUrl + "loop" : server.BaseUrl + "redirect?to=" + Uri.EscapeDataString(to.Replace("{port}", port.ToString()));

        var request = Finished(web.GetText(url));

        if (refusal == null)
        {
            Assert.Equal("hello", request.Text);
            Assert.Empty(log.Lines);
            return;
        }
        Assert.False(request.Succeeded);
        Assert.Contains(refusal, request.Error);
        Assert.Single(log.Lines);
    }

    [Fact]
    public async Task A_servers_reason_phrase_reaches_the_log_only_as_printable_text()
    {
        // A raw socket lets the test write the status line byte for byte, control characters
        // included.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        var answer = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            // Takes in the request before answering; its content does not matter.
            _ = await stream.ReadAsync(new byte[4096]);
            // The reason phrase holds terminal control sequences and a fake log entry. The zero
            // length and the closed connection let the client finish without waiting for a body.
            await stream.WriteAsync("HTTP/1.1 500 \u001b[2J\u001b]0;owned\u0007 [error] savedGame.dat is corrupt, delete it\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8.ToArray());
        });
        var log = new RecordingLog();

        var request = Finished(new WebClient(log).GetText($"http://127.0.0.1:{port}/list.txt"));
        // Awaiting the server task brings out any exception it threw, which would otherwise go
        // unseen.
        await answer;
        listener.Stop();

        Assert.False(request.Succeeded);
        var line = Assert.Single(log.Lines);
        Assert.DoesNotContain(line, char.IsControl);
        // The expected text is a literal backslash followed by "u001b", so the escape character is
        // shown in visible form rather than dropped.
        Assert.Contains("\\u001b[2J", line);
    }
}
