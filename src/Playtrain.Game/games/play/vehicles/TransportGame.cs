using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;
using Playtrain.Game.Components;
using Playtrain.Game.Games.Match.Shared;

namespace Playtrain.Game.Games.Play.Vehicles;

/// <summary>
/// The vehicle bubble game: pale see-through vehicles stand in the park while soap bubbles rise from below, each
/// carrying a small picture of one vehicle that is not complete yet. Every pop makes its vehicle more opaque; a
/// complete one sparkles, idles and drives off and back when tapped. When all are complete the final sound plays and
/// no more bubbles come.
/// </summary>
public sealed class TransportGame : Component
{
    public const float FirstBubble = 0.25f, BubbleEvery = 0.8f;


    /// <summary>The vehicles; entry i shows <see cref="vehicleSprites"/>[i].</summary>
    public List<MoveVehicles> vehicles = new();
    public List<Sprite> vehicleSprites = new();

    /// <summary>Vehicles complete: they get no more bubbles.</summary>
    public List<Sprite> excludedVehicles = new();

    public Template? blastTemplate, bubbleTemplate, completeBurst;
    public Sprite? bubbleSprite;
    public AudioSource? allCompleteSound, vehicleCompleteSound;

    /// <summary>Where bubbles start and how far across they may drift (world units).</summary>
    public float spawnY = -7.5f, topY = 9f, minX = -8f, maxX = 7.9f;

    public Vector3 bubbleSize = Vector3.One;
    public GameObject? bubble;
    public bool isGameOver, alreadyFinished;

    /// <summary>Seconds a bubble lives, popped or not.</summary>
    public float destroyTime = 15f;

    /// <summary>Running drawing order of the bubbles.</summary>
    public int layerOrder = 1;


    protected override void Start()
    {
        layerOrder = 1;
        bubbleSize = Vector3.One;
        isGameOver = false;
        InvokeRepeating(nameof(MakeBubble), FirstBubble, BubbleEvery);
    }

    public void MakeBubble()
    {
        if (bubbleTemplate == null || vehicleSprites.Count == 0 || excludedVehicles.Count >= vehicleSprites.Count) return;
        var copy = Instantiate(bubbleTemplate, new Vector3(Random.Range(minX, maxX), spawnY, 0), default, Transform);
        copy.Transform.LocalScale = bubbleSize;
        var parts = RisingParts.Of(copy);
        bubble = parts.body!;
        var body = bubble.GetComponent<SpriteRenderer>()!;
        if (bubbleSprite != null) body.Sprite = bubbleSprite;
        body.SortingOrder = layerOrder;
        layerOrder += 2;
        var mover = bubble.GetComponent<MoveObject>()!;
        mover.newPosition = new Vector3(Random.Range(minX + 1.5f, maxX - 1.3f), topY, 0);
        mover.speed = Random.Range(1.4f, 3.5f);
        mover.StartAgain();

        int index;
        do index = Random.Range(0, vehicleSprites.Count);
        while (CheckIfPresentInList(vehicleSprites[index]));
        var picture = parts.picture!;
        picture.Sprite = vehicleSprites[index];
        picture.SortingOrder = layerOrder - 3;
        var touch = bubble.GetComponent<BubbleTouch>()!;
        touch.game = this;
        touch.vehicleIndex = index;
        touch.blast = blastTemplate;
        touch.completeBurst = completeBurst;
        Destroy(copy, destroyTime);
    }

    public bool CheckIfPresentInList(Sprite selectedSprite) => excludedVehicles.Contains(selectedSprite);

    /// <summary>Ends the bubbles once every vehicle is fully opaque; the final sound plays once.</summary>
    public void CheckGameOver()
    {
        isGameOver = vehicles.All(v => v.GetComponent<SpriteRenderer>()!.Color.A >= 1f);
        if (!isGameOver || alreadyFinished) return;
        Managers.PlaySfx(World, allCompleteSound);
        CancelInvoke(nameof(MakeBubble));
        alreadyFinished = true;
    }
}
