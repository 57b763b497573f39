using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Physics;
using Playtrain.Engine.Rendering;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Play.Vehicles;

/// <summary>
/// A bubble carrying a vehicle's picture: a touch pops it and makes that vehicle a step more opaque
/// (<see cref="OpacityStep"/>); at <see cref="CompleteAt"/> or more the vehicle is complete, bursts into a sparkle
/// once and gets no more bubbles.
/// </summary>
public sealed class BubbleTouch : Component, IPointerDownHandler
{
    public const float OpacityStep = 0.33f, CompleteAt = 0.9f;

    public int vehicleIndex;
    public Template? blast, completeBurst;
    public MoveVehicles? correspondingVehicle;

    /// <summary>The game that made the bubble: its vehicles and its end.</summary>
    public TransportGame? game;

    /// <summary>The vehicle's picture inside the bubble.</summary>
    public SpriteRenderer? picture;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World)) return;
        Pop();
    }

    public void Pop()
    {
        if (game == null || vehicleIndex < 0 || vehicleIndex >= game.vehicles.Count) return;
        correspondingVehicle = game.vehicles[vehicleIndex];
        var image = correspondingVehicle.GetComponent<SpriteRenderer>()!;
        var a = image.Color.A + OpacityStep;
        if (a < CompleteAt)
        {
            image.Color = image.Color with { A = a };
        }
        else
        {
            if (!game.excludedVehicles.Contains(image.Sprite!)) game.excludedVehicles.Add(image.Sprite!);
            if (image.Color != Color.White)
            {
                if (completeBurst != null) Destroy(Instantiate(completeBurst, correspondingVehicle.Transform.Position, default, correspondingVehicle.Transform), 1.5f);
                game.vehicleCompleteSound?.Play();
            }
            correspondingVehicle.isVehicleActive = true;
            image.Color = Color.White;
        }
        game.CheckGameOver();
        correspondingVehicle.CheckReady();

        // The burst: the picture and body go, the empty copy leaves with its root.
        if (blast != null) Instantiate(blast, Transform);
        GetComponent<AudioSource>()?.Play();
        picture?.GameObject.SetActive(false);
        GetComponent<SpriteRenderer>()!.Enabled = false;
        GetComponent<CircleCollider2D>()!.Enabled = false;
    }
}
