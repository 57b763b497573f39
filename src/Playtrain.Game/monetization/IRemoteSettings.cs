namespace Playtrain.Game.Monetization;

/// <summary>Integers by key that the maker can change without a new release, with an event when they change.</summary>
public interface IRemoteSettings
{
    /// <summary>The value of <paramref name="key"/>, or <paramref name="fallback"/> when it is absent.</summary>
    int GetInt(string key, int fallback);

    event Action? Updated;
}
