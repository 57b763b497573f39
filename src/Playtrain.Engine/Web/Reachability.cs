namespace Playtrain.Engine.Web;

/// <summary>Whether the machine has a network it could reach a server through.</summary>
public enum Reachability
{
    /// <summary>No network interface is up with a routable address.</summary>
    NotReachable,

    /// <summary>Some network interface (wired or wireless) is up with a routable address.</summary>
    ReachableViaLocalAreaNetwork,
}
