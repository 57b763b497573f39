using Playtrain.Engine.Core;

namespace Playtrain.Engine.Web;

/// <summary>(placeholder, to be built)</summary>
public sealed class WebClient
{
    public WebClient(ILog log) { }
}
