using System.Collections;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Engine.Storage;
using Playtrain.Engine.Time;
using Playtrain.Engine.UI;
using Playtrain.Engine.Web;
using Playtrain.Game.App;
using Playtrain.Game.App.Home;
using Playtrain.Game.App.Save;

namespace Playtrain.Game.Monetization;

/// <summary>
/// The in-house promotion, on the persistent app object: at each launch it reads the promotion list from the maker's
/// server (or, on odd launches with a promotion stored, reuses that one), stores a new promotion in the save record
/// and has its picture downloaded (<see cref="LoadImage"/>). The home screen shows its canvas on even returns until a
/// grown-up acts on it: opens its page (<see cref="InHouseAdClick"/>) or declines it for good
/// (<see cref="InHouseNeverClick"/>). With no <see cref="uRL"/> the promotion is off.
/// </summary>
public sealed class AdInHouse : Component, IInHousePromotion
{
    /// <summary>Largest promotion list accepted, in bytes.</summary>
    public const int MaxListBytes = 4096;

    /// <summary>Base address of the promotion folder on the maker's server (ends with "/"); empty: no promotion.</summary>
    public string uRL = "";
    public string fileName = "android_Floopa_Interstitial.txt";
    public string imageExt = ".png";

    /// <summary>The store-app page prefix a package id is appended to when the list names no address.</summary>
    public string marketId = SafeLink.StoreAppPrefix;

    /// <summary>The save record, taken when the fetch starts.</summary>
    public GameData? gameData;

    /// <summary>The promotion picture, once downloaded.</summary>
    public Sprite? adImage;

    /// <summary>The promotion canvas template, and the copy showing.</summary>
    public Template? inHouseCanvasTemplate;
    public GameObject? inHouseCanvas;

    public bool HasPicture => adImage != null;

    /// <summary>True while the promotion list or the picture it names is being fetched.</summary>
    public bool IsFetching => _listFetch is { IsFinished: false } || LoadImage.IsDownloadingFor(this);

    private Coroutine? _listFetch;

    private string Base => uRL.Length == 0 || uRL.EndsWith('/') ? uRL : uRL + "/";

    /// <summary>Reads the promotion list (or reuses the stored promotion); the game manager calls it at each launch.</summary>
    public void ReadTextFile()
    {
        var game = Managers.Game(World);
        if (game == null) return;
        // A picture download cut off by a kill leaves its temporary file; clean up as the save does.
        AtomicFile.RemoveStale(Path.Combine(World.Paths.PersistentDataPath, PromotionCache.Prefix + "*" + PromotionCache.Extension));
        if (!SafeLink.IsWebAddress(Base, out var server))
        {
            if (uRL.Length > 0) World.Log.Error($"The promotion address '{SafeLink.Printable(uRL)}' is not an http or https address; no promotion");
            game.isInHouseAdReady = false;
            return;
        }
        // A server on this machine needs no network.
        if (World.Web.Reachability == Reachability.NotReachable && !server.IsLoopback)
        {
            World.Log.Info("No Connection Internet");
            game.isInHouseAdReady = false;
            return;
        }
        gameData = game.gameData;
        if (gameData.inHouseAdNumber >= 1 && gameData.timesPlayed % 2 == 1) LoadAd();
        else _listFetch = StartCoroutine(FetchList(game));
    }

    private IEnumerator FetchList(GameManager game)
    {
        using var request = World.Web.GetText(Base + fileName, MaxListBytes);
        yield return request;
        if (!request.Succeeded)
        {
            World.Log.Info(request.Error ?? "");
            game.isInHouseAdReady = false;
            yield break;
        }
        var text = request.Text;
        if (!PromotionList.TryRead(text, marketId, out var entry, out var failure))
        {
            if (failure == null) yield break;
            World.Log.Info(SafeLink.Printable(text));
            World.Log.Info("Either Text file is not present or Data is not correct in the file " + failure);
            yield break;
        }
        Store(game, entry);
        LoadAd();
    }

    // A number already stored changes nothing, so a promotion acted on stays acted on.
    private void Store(GameManager game, PromotionList.Entry entry)
    {
        var data = game.gameData;
        if (entry.Number == data.inHouseAdNumber) return;
        data.isInHouseAdClicked = false;
        data.inHouseAdNumber = entry.Number;
        data.inHouseFileId = entry.FileId;
        data.inHouseAdURL = entry.Address;
        game.SaveGameData();
    }

    /// <summary>Has the current promotion's picture loaded, unless it was acted on.</summary>
    public void LoadAd()
    {
        var data = Managers.Game(World)?.gameData;
        if (data == null || data.isInHouseAdClicked) return;
        LoadImage.LoadSpriteToObject(Base + data.inHouseFileId + imageExt, this);
    }

    /// <summary>Shows a copy of the promotion canvas over the home screen; it holds the touch block while up.</summary>
    public void ShowInHouseAdCanvas()
    {
        if (inHouseCanvasTemplate == null)
        {
            World.Log.Error("AdInHouse: no promotion canvas template");
            return;
        }
        InHouseCanvasClose();
        inHouseCanvas = Instantiate(inHouseCanvasTemplate);
        if (inHouseCanvas.GetComponent<Canvas>() is { } canvas) canvas.WorldCamera = World.Rendering.MainCamera;
        Managers.Game(World)?.touchBlock.Hold(inHouseCanvas);
    }

    /// <summary>The grown-up opens the promoted app's page: remembered as acted on, then the canvas closes.</summary>
    public void InHouseAdClick()
    {
        var game = Managers.Game(World);
        if (game != null)
        {
            game.gameData.isInHouseAdClicked = true;
            game.SaveGameData();
            try
            {
                GrownUpLink.Open(World, game.gameData.inHouseAdURL, fromServer: true);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                World.Log.Error(e.Message);
            }
        }
        InHouseCanvasClose();
    }

    /// <summary>The grown-up declines the promotion for good.</summary>
    public void InHouseNeverClick()
    {
        var game = Managers.Game(World);
        if (game != null)
        {
            game.gameData.isInHouseAdClicked = true;
            game.SaveGameData();
        }
        InHouseCanvasClose();
    }

    /// <summary>Takes the canvas away and lets go of the touch block.</summary>
    public void InHouseCanvasClose()
    {
        if (inHouseCanvas == null) return;
        Managers.Game(World)?.touchBlock.Release(inHouseCanvas);
        if (!inHouseCanvas.IsDestroyed) Destroy(inHouseCanvas);
        inHouseCanvas = null;
    }
}
