namespace Playtrain.Engine.Core;

/// <summary>Where plain log lines go. Lines are texts as the game writes them; the sink adds nothing but a level.</summary>
public interface ILog
{
    void Info(string line);
    void Error(string line);
}
