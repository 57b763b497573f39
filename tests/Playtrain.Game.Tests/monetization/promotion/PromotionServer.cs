using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Playtrain.Game.Tests.Promotion;

/// <summary>
/// The maker's server as a test plays it, on 127.0.0.1: each path answers what the test put there (status, body,
/// delay before answering); any other path is a 404. It counts the requests by path.
/// </summary>
internal sealed class PromotionServer : IDisposable
{
    public sealed record Answer(byte[] Body, int Status = 200, int DelayMs = 0);

    /// <summary>A delay for <see cref="Put(string, byte[], int, int)"/>: the answer is held until the server stops.</summary>
    public const int Never = Timeout.Infinite;

    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, Answer> _answers = new();

    public PromotionServer()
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

    public string BaseUrl { get; }

    /// <summary>The promotion folder's address, as the settings file gives it.</summary>
    public string Folder => BaseUrl + "promo/";

    public ConcurrentDictionary<string, int> Requests { get; } = new();

    public void Put(string path, byte[] body, int status = 200, int delayMs = 0) => _answers[path] = new Answer(body, status, delayMs);

    public void Put(string path, string text) => Put(path, System.Text.Encoding.UTF8.GetBytes(text));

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
            if (!_answers.TryGetValue(path, out var answer)) response.StatusCode = 404;
            else
            {
                if (answer.DelayMs != 0) await Task.Delay(answer.DelayMs, _stop.Token);
                response.StatusCode = answer.Status;
                response.ContentLength64 = answer.Body.Length;
                await response.OutputStream.WriteAsync(answer.Body, _stop.Token);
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
