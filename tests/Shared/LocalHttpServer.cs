using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Playtrain.Tests;

/// <summary>
/// A small HTTP server on 127.0.0.1 for tests. Each path answers what the test put there: a reply (status, body, a
/// delay before answering, <see cref="Never"/> to hold it until the server stops) or a handler of its own; any other
/// path is a 404. It counts the requests by path.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    /// <summary>A delay for <see cref="Put(string, byte[], int, int)"/>: the answer is held until the server stops.</summary>
    public const int Never = Timeout.Infinite;

    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, Func<HttpListenerContext, CancellationToken, Task>> _answers = new();

    public LocalHttpServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>"http://127.0.0.1:port/".</summary>
    public string BaseUrl { get; }

    /// <summary>Requests by path, counted as they arrive.</summary>
    public ConcurrentDictionary<string, int> Requests { get; } = new();

    /// <summary>Answers <paramref name="path"/> with <paramref name="body"/> and <paramref name="status"/> after <paramref name="delayMs"/>.</summary>
    public void Put(string path, byte[] body, int status = 200, int delayMs = 0) => Handle(path, async (context, stop) =>
    {
        if (delayMs != 0) await Task.Delay(delayMs, stop);
        context.Response.StatusCode = status;
        context.Response.ContentLength64 = body.Length;
        await context.Response.OutputStream.WriteAsync(body, stop);
    });

    /// <summary>Answers <paramref name="path"/> with <paramref name="text"/> in UTF-8.</summary>
    public void Put(string path, string text) => Put(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Answers <paramref name="path"/> by <paramref name="answer"/>; the token is cancelled when the server stops.</summary>
    public void Handle(string path, Func<HttpListenerContext, CancellationToken, Task> answer) => _answers[path] = answer;

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            _ = Task.Run(() => Reply(context));
        }
    }

    private async Task Reply(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        Requests.AddOrUpdate(path, 1, (_, n) => n + 1);
        var response = context.Response;
        try
        {
            if (_answers.TryGetValue(path, out var answer)) await answer(context, _stop.Token);
            else response.StatusCode = 404;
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
