using System.Text;

namespace Playtrain.Engine.Tests.Web;

/// <summary>
/// The request tests' site on a <see cref="LocalHttpServer"/>: "/text" answers "hello", "/missing" 404, "/big" streams
/// 4096 bytes without a length, "/hang" never answers until the server is disposed, "/echo" sets a cookie and
/// answers the request's Cookie, User-Agent and Referer headers as "cookie|agent|referer", "/redirect?to=X" sends the
/// client on to X and "/loop" to itself.
/// </summary>
public static class TestSite
{
    public static LocalHttpServer Open()
    {
        var server = new LocalHttpServer();
        server.Put("/text", "hello");
        server.Handle("/big", async (context, stop) =>
        {
            context.Response.SendChunked = true;
            for (var i = 0; i < 4; i++) await context.Response.OutputStream.WriteAsync(new byte[1024], stop);
        });
        server.Handle("/echo", async (context, stop) =>
        {
            var r = context.Request;
            var echo = Encoding.UTF8.GetBytes($"{r.Headers["Cookie"]}|{r.Headers["User-Agent"]}|{r.Headers["Referer"]}");
            context.Response.AppendHeader("Set-Cookie", "visitor=42; Path=/");
            context.Response.ContentLength64 = echo.Length;
            await context.Response.OutputStream.WriteAsync(echo, stop);
        });
        server.Handle("/redirect", (context, _) =>
        {
            context.Response.Redirect(context.Request.QueryString["to"]!);
            return Task.CompletedTask;
        });
        server.Handle("/loop", (context, _) =>
        {
            context.Response.Redirect("/loop");
            return Task.CompletedTask;
        });
        server.Handle("/hang", (_, stop) => Task.Delay(Timeout.Infinite, stop));
        return server;
    }
}
