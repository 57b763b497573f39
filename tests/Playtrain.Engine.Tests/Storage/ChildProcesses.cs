namespace Playtrain.Engine.Tests.Storage;

/// <summary>
/// Tests that start child processes (mkfifo) or hold a folder's lock run one after another: a child forked while a
/// lock file is open shares its lock until the child's exec closes it, which would let a lock outlive its release.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ChildProcesses
{
    public const string Name = "child processes";
}
