using System.Collections;
using Playtrain.Engine.Core;
using Playtrain.Engine.Storage;
using Playtrain.Engine.Time;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;
using Playtrain.Game.Content.Art;

namespace Playtrain.Game.Monetization;

/// <summary>
/// Downloads the promotion picture and keeps it in the data directory (see <see cref="PromotionCache"/>), then hands
/// it to its <see cref="AdInHouse"/>. Only http and https addresses are fetched, at most
/// <see cref="MaxPictureBytes"/> within the web client's time-out; a picture that does not decode as a PNG is logged
/// and not kept; a kept picture that no longer decodes is deleted and fetched again.
/// </summary>
public sealed class LoadImage : Component
{
    public const long MaxPictureBytes = 4L * 1024 * 1024;
    public const string ObjectName = "LoadImageManager";

    /// <summary>The downloader at work, created on demand.</summary>
    public static LoadImage? loadImageObject
    {
        get => Current.Value;
        set => Current.Value = value;
    }

    private static readonly ClassWide<LoadImage?> Current = new((LoadImage?)null);

    /// <summary>The promotion that receives the picture.</summary>
    public AdInHouse? adinHouseObj;

    private Coroutine? _download;

    /// <summary>Whether a downloader is still at work for <paramref name="adinHouse"/>.</summary>
    internal static bool IsDownloadingFor(AdInHouse adinHouse) =>
        loadImageObject is { IsDestroyed: false } loader && loader.adinHouseObj == adinHouse && loader._download is { IsFinished: false };

    /// <summary>Starts loading <paramref name="newURL"/> for <paramref name="adinHouse"/>, with a new downloader if none is at work.</summary>
    public static void LoadSpriteToObject(string newURL, AdInHouse adinHouse)
    {
        if (loadImageObject is not { IsDestroyed: false } loader || loader.World != adinHouse.World || loader.GameObject.IsDestroyPending)
            loadImageObject = loader = adinHouse.World.Create(ObjectName).AddComponent<LoadImage>();
        if (string.IsNullOrEmpty(newURL)) return;
        loader.Transform.SetParent(adinHouse.Transform, worldPositionStays: false);
        loader.adinHouseObj = adinHouse;
        loader._download = loader.StartCoroutine(loader.Download(newURL));
    }

    private IEnumerator Download(string url)
    {
        var game = Managers.Game(World);
        if (!SafeLink.IsWebAddress(url, out _))
        {
            World.Log.Error($"Not fetching the promotion picture '{SafeLink.Printable(url)}': only http and https addresses are fetched");
            if (game != null) game.isInHouseAdReady = false;
            yield break;
        }
        var cache = PromotionCache.PathFor(World.Paths.PersistentDataPath, url);
        var key = "promotion." + Path.GetFileNameWithoutExtension(cache);

        if (File.Exists(cache) || SafeFile.IsLink(cache))
        {
            World.Log.Info("Image found on local path :: file://" + cache);
            if (ReadCached(cache, key) is { } kept)
            {
                Deliver(kept, game);
                yield break;
            }
        }

        using var request = World.Web.GetBytes(url, MaxPictureBytes);
        yield return request;
        if (!request.Succeeded || request.Bytes == null)
        {
            World.Log.Info(request.Error ?? "");
            if (game != null) game.isInHouseAdReady = false;
            yield break;
        }
        var picture = PromotionPicture.Decode(request.Bytes, key, out var problem);
        if (picture == null)
        {
            World.Log.Error($"The promotion picture from {new Uri(url).GetLeftPart(UriPartial.Path)} is refused: {problem}; it is not kept");
            if (game != null) game.isInHouseAdReady = false;
            yield break;
        }
        try
        {
            AtomicFile.WriteAllBytes(cache, request.Bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Error($"The promotion picture cannot be kept in {cache}: {e.Message}");
        }
        Deliver(picture, game);
    }

    // The kept picture, or null after deleting one that no longer decodes (or cannot be read).
    private BakedPicture? ReadCached(string cache, string key)
    {
        string? problem;
        try
        {
            var picture = PromotionPicture.Decode(SafeFile.ReadAllBytes(cache, MaxPictureBytes), key, out problem);
            if (picture != null) return picture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        World.Log.Error($"The kept promotion picture {cache} is unusable ({problem}); fetching it again");
        try { File.Delete(cache); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Error($"{cache} cannot be deleted: {e.Message}");
        }
        return null;
    }

    private void Deliver(BakedPicture picture, GameManager? game)
    {
        RuntimePictures.Of(World).Put(picture);
        if (adinHouseObj != null) adinHouseObj.adImage = PromotionPicture.SpriteOf(picture);
        if (game != null) game.isInHouseAdReady = true;
        Destroy(GameObject);
    }
}
