using Playtrain.Engine.Core;

namespace Playtrain.Engine.Storage;

/// <summary>(placeholder, to be built)</summary>
public sealed class Preferences
{
    public Preferences(string filePath, ILog log) { }
    public void Flush() { }
}
