/*
 * Answers a fixed set of paths over HTTP on a loopback port picked at construction. The
 * constructor starts Serve in the background, which accepts requests and hands each to Answer on a
 * task of its own, so a hanging request does not hold up the others. Dispose ends both: the
 * cancelled token releases waiting answers, and the closed listener breaks the accept loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Playtrain.Engine.Tests.Web;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 for request tests: "/text" answers "hello", "/missing" 404, "/big" streams
/// 4096 bytes without a length, "/hang" never answers until the server is disposed, "/echo" sets a cookie and
/// answers the request's Cookie, User-Agent and Referer headers as "cookie|agent|referer", "/redirect?to=X" sends the
/// client on to X and "/loop" to itself.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();

    public LocalHttpServer()
    {
        // The listener's prefix needs a concrete port. Binding a probe to port 0 makes the system
        // choose a free one, which is read and then released for the listener.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        // HttpListener prefixes must end in a slash, so callers append paths without a leading
        // one.
        BaseUrl = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseUrl { get; }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            // Closing the listener makes a pending GetContextAsync throw, which ends the loop; the
            // token alone would not wake it.
            try { context = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            switch (context.Request.Url!.AbsolutePath)
            {
                case "/text":
                    var body = Encoding.UTF8.GetBytes("hello");
                    response.ContentLength64 = body.Length;
                    await response.OutputStream.WriteAsync(body);
                    break;
                case "/big":
                    // Chunked sending carries no Content-Length, so the client learns the size, 4
                    // × 1024 bytes, only by counting what arrives.
                    response.SendChunked = true;
                    for (var i = 0; i < 4; i++) await response.OutputStream.WriteAsync(new byte[1024]);
                    break;
                case "/echo":
                    var r = context.Request;
                    // An absent header formats as an empty string, so a request with none of the
                    // three gets "||".
                    var echo = Encoding.UTF8.GetBytes($"{r.Headers["Cookie"]}|{r.Headers["User-Agent"]}|{r.Headers["Referer"]}");
                    // Headers have to be set before the first body write, which sends them.
                    response.AppendHeader("Set-Cookie", "visitor=42; Path=/");
                    response.ContentLength64 = echo.Length;
                    await response.OutputStream.WriteAsync(echo);
                    break;
                case "/redirect":
                    response.Redirect(context.Request.QueryString["to"]!);
                    break;
                case "/loop":
                    response.Redirect("/loop");
                    break;
                case "/hang":
                    // Cancellation throws here, so the answer ends in the catch below with an
                    // abort and the client gets no response.
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    break;
                default:
                    response.StatusCode = 404;
                    break;
            }
            response.Close();
        }
        catch (Exception) { response.Abort(); }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }
}
