using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Playtrain.Engine.Core;

namespace Playtrain.Engine.Web;

/// <summary>
/// Fetches text and pictures for the game in the background and tells whether a network is there.
/// <list type="bullet">
/// <item>Addresses: <c>http://</c>, <c>https://</c> and <c>file://</c> (a local file; an absolute local path counts as
/// one). Any other scheme, a relative address or a file address naming another host fails at once without touching
/// the disk or the network.</item>
/// <item>Each request ends with an error when it takes longer than <see cref="Timeout"/> or its body exceeds
/// <see cref="MaxBytes"/>; an HTTP status outside 2xx is an error too.</item>
/// <item>A failure writes one error line to the log with the address (without its query or user part) and the reason;
/// bodies are never logged.</item>
/// <item>Requests carry no cookie, user agent or referrer: nothing but the address itself reaches the server.</item>
/// <item>A redirect is followed at most <see cref="MaxRedirects"/> times, only to http or https on the host first asked
/// (or one of <see cref="RedirectHosts"/>) at its port or the scheme's usual one; any other fails the request with one
/// log line.</item>
/// <item>The server's own words (the reason phrase of a status) reach the log only through <see cref="LogText.Printable"/>.</item>
/// </list>
/// Start requests on the main loop; their results are read there too (see <see cref="WebRequest"/>).
/// </summary>
public sealed class WebClient
{
    /// <summary>Default for <see cref="Timeout"/>: 10 s.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Default for <see cref="MaxBytes"/>: 8 MiB.</summary>
    public const long DefaultMaxBytes = 8L * 1024 * 1024;

    // One pooled connection handler for the process, as HttpClient is meant to be used; time-outs are per request.
    // No cookie is kept or sent, so a server cannot tell one request of a player from another.
    private static readonly HttpClient Http = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AutomaticDecompression = DecompressionMethods.All,
        UseCookies = false,
        AllowAutoRedirect = false, // followed by hand, within the rules above
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly ILog _log;

    /// <param name="log">Where failures are reported (written from the background; log sinks are thread-safe).</param>
    public WebClient(ILog log) => _log = log;

    /// <summary>Longest a request may take, start to last byte.</summary>
    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>Redirects one request follows at most.</summary>
    public const int MaxRedirects = 3;

    /// <summary>Hosts besides the one first asked that a redirect may lead to (none by default).</summary>
    public ISet<string> RedirectHosts { get; } = new HashSet<string>(StringComparer.OrdinalIgnoreCase);

    /// <summary>Largest body accepted, in bytes.</summary>
    public long MaxBytes { get; set; } = DefaultMaxBytes;

    /// <summary>When set, <see cref="Reachability"/> reports this instead of looking at the machine (tests, offline runs).</summary>
    public Reachability? ForcedReachability { get; set; }

    /// <summary>
    /// Whether a network is there: some interface other than loopback or a tunnel is up with an address that is not
    /// loopback or link-local. Says nothing about whether a given server answers.
    /// </summary>
    public Reachability Reachability => ForcedReachability ?? Probe();

    /// <summary>
    /// Starts fetching <paramref name="url"/> for its text (<see cref="WebRequest.Text"/>); a body over
    /// <paramref name="maxBytes"/> (default <see cref="MaxBytes"/>) fails the request.
    /// </summary>
    public WebRequest GetText(string url, long? maxBytes = null) => Start(url, maxBytes);

    /// <summary>Starts fetching <paramref name="url"/> for its bytes, e.g. a picture (<see cref="WebRequest.Bytes"/>); limits as <see cref="GetText"/>.</summary>
    public WebRequest GetBytes(string url, long? maxBytes = null) => Start(url, maxBytes);

    private WebRequest Start(string url, long? maxBytes)
    {
        ArgumentNullException.ThrowIfNull(url);
        var request = new WebRequest(url);
        var problem = Check(url, out var uri);
        if (problem != null)
        {
            Fail(request, 0, problem);
            return request;
        }
        var timeout = Timeout;
        var limit = Math.Min(maxBytes ?? MaxBytes, MaxBytes);
        request.Run(Task.Run(() => Fetch(request, uri!, timeout, limit)));
        return request;
    }

    private static string? Check(string url, out Uri? uri)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out uri)) return "not an absolute address";
        if (uri.Scheme is "http" or "https") return null;
        if (uri.Scheme != "file") return $"unsupported address scheme '{uri.Scheme}'";
        if (uri.IsUnc || (uri.Host != "" && uri.Host != "localhost")) return "a file address must not name another host";
        return null;
    }

    private async Task Fetch(WebRequest request, Uri uri, TimeSpan timeout, long limit)
    {
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(request.AbortToken);
        cancel.CancelAfter(timeout);
        var status = 0;
        try
        {
            byte[] body;
            if (uri.IsFile)
            {
                body = await ReadFile(uri.LocalPath, limit, cancel.Token).ConfigureAwait(false);
            }
            else
            {
                var current = uri;
                for (var hops = 0; ; hops++)
                {
                    using var response = await Http.GetAsync(current, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
                    status = (int)response.StatusCode;
                    if (status is >= 300 and < 400 && response.Headers.Location is { } location)
                    {
                        var next = location.IsAbsoluteUri ? location : new Uri(current, location);
                        var refusal = hops >= MaxRedirects ? $"more than {MaxRedirects} redirects" : RedirectRefusal(uri, next);
                        if (refusal != null) { Fail(request, status, refusal); return; }
                        current = next;
                        continue;
                    }
                    if (!response.IsSuccessStatusCode) { Fail(request, status, $"HTTP {status} {LogText.Printable(response.ReasonPhrase)}".TrimEnd()); return; }
                    if (response.Content.Headers.ContentLength > limit) { Fail(request, status, TooLarge(limit)); return; }
                    await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
                    body = await ReadLimited(stream, limit, cancel.Token).ConfigureAwait(false);
                    break;
                }
            }
            request.Complete(body, status, null);
        }
        catch (OperationCanceledException)
        {
            Fail(request, status, request.AbortToken.IsCancellationRequested ? "aborted" : $"timed out after {timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException or SocketException or InvalidDataException)
        {
            Fail(request, status, e.Message);
        }
        catch (Exception e)
        {
            // Anything else must still end the request, or a waiting routine would hang.
            Fail(request, status, $"{e.GetType().Name}: {e.Message}");
        }
    }

    private string? RedirectRefusal(Uri first, Uri next)
    {
        if (next.Scheme is not ("http" or "https")) return $"a redirect to a {LogText.Printable(next.Scheme)} address is not followed";
        var host = string.Equals(next.Host, first.Host, StringComparison.OrdinalIgnoreCase) || RedirectHosts.Contains(next.Host);
        if (!host) return $"a redirect to another host ({LogText.Printable(next.Host)}) is not followed";
        if (!next.IsDefaultPort && next.Port != first.Port) return $"a redirect to port {next.Port} is not followed";
        return null;
    }

    private static async Task<byte[]> ReadFile(string path, long limit, CancellationToken cancel)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"no such file: {path}");
        if (new FileInfo(path).Length > limit) throw new InvalidDataException(TooLarge(limit));
        // A pipe or link planted in its place is refused rather than waited on.
        await using var stream = Storage.SafeFile.OpenRead(path);
        return await ReadLimited(stream, limit, cancel).ConfigureAwait(false);
    }

    private static async Task<byte[]> ReadLimited(Stream stream, long limit, CancellationToken cancel)
    {
        using var body = new MemoryStream();
        var buffer = new byte[16384];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > limit) throw new InvalidDataException(TooLarge(limit));
            body.Write(buffer, 0, read);
        }
        return body.ToArray();
    }

    private static string TooLarge(long limit) => $"the body is larger than the limit of {limit} bytes";

    private void Fail(WebRequest request, int status, string error)
    {
        _log.Error($"Web request for {Redact(request.Url)} failed: {error}");
        request.Complete(null, status, error);
    }

    /// <summary>The address without user part, query or fragment, so no token or password reaches the log.</summary>
    private static string Redact(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return $"'{(url.Length > 80 ? url[..80] + "…" : url)}'";
        return uri.IsFile ? uri.LocalPath : uri.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);
    }

    private static Reachability Probe()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up) continue;
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                foreach (var unicast in nic.GetIPProperties().UnicastAddresses)
                    if (Routable(unicast.Address)) return Reachability.ReachableViaLocalAreaNetwork;
            }
        }
        catch (NetworkInformationException) { }
        return Reachability.NotReachable;
    }

    private static bool Routable(IPAddress a)
    {
        if (IPAddress.IsLoopback(a)) return false;
        if (a.AddressFamily == AddressFamily.InterNetworkV6) return !a.IsIPv6LinkLocal;
        var b = a.GetAddressBytes();
        return a.AddressFamily == AddressFamily.InterNetwork && !(b[0] == 169 && b[1] == 254) && !(b[0] == 0);
    }
}
