using System.Collections;
using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Time;
using Playtrain.Game.App;
using Playtrain.Game.Games.Creative.Shared;
using Playtrain.Game.Monetization;
using Color = Playtrain.Engine.Core.Color;

namespace Playtrain.Game.Games.Creative.Fireworks;

/// <summary>
/// Tap fireworks: the controller sits on a full-screen touch area. A finger down sets off a firework where it is
/// and, while held, another every <see cref="repeatTime"/> (0.3 s held still, 0.05 s while dragging, every second
/// one silent during a drag); 5 s after the last release the sky puts on its own show, one random firework about
/// every 1.2 s, until the next touch. Only one firework routine runs at a time; a new finger down ends the pause of
/// the one before, so every touch bursts at the finger at once.
/// </summary>
public sealed class NoRocketFireWorksGame : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Seconds without a finger down after which the sky's own show starts.</summary>
    public const float IdleShowSeconds = 5f;

    /// <summary>Fewest seconds between two fireworks: a mashing hand is still answered within it, and the sky stays bounded.</summary>
    public const float MinGap = 0.1f;

    public Template[] fireworks = [];
    public GameObject? fireworksHolder;
    /// <summary>Fades the oldest fireworks when too many shine at once (none: no limit).</summary>
    public FireworkBudget? budget;
    public Color[] fireworksStartColor = [];
    public Template? lightFlash;
    public GameObject? hintHand;

    public bool isReadyToGenerateFireworks = true;
    public bool isPointerDown, isDragging;
    public Vector3 generatePosition;
    public float repeatTime = 0.5f;
    public bool dragPlaySound = true;
    public float noTouchWaitTime;
    public int fireworkIndex, startColorIndex;

    private Coroutine? _routine;
    private float _lastBurst = float.NegativeInfinity;

    /// <summary>Fireworks set off so far, for tests and the bench.</summary>
    public int Launched { get; private set; }

    // ---- pointer ----

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World)) return;
        generatePosition = eventData.WorldPosition with { Z = 0 };
        isPointerDown = true;
        repeatTime = 0.3f;
        noTouchWaitTime = 0;
        hintHand?.SetActive(false);
        StopCoroutine(_routine);
        _routine = StartCoroutine(TouchFirework(Math.Max(0, _lastBurst + MinGap - Time.Time)));
    }

    public void OnBeginDrag(PointerEventData eventData) => isDragging = true;

    public void OnDrag(PointerEventData eventData)
    {
        if (Managers.TouchBlocked(World)) return;
        generatePosition = eventData.WorldPosition with { Z = 0 };
        isPointerDown = true;
        repeatTime = 0.05f;
    }

    public void OnEndDrag(PointerEventData eventData) => isDragging = false;

    public void OnPointerUp(PointerEventData eventData)
    {
        repeatTime = 0.5f;
        isPointerDown = false;
    }

    // ---- frame ----

    protected override void Update()
    {
        if (!isPointerDown)
        {
            noTouchWaitTime += Time.DeltaTime;
            if (noTouchWaitTime > IdleShowSeconds && isReadyToGenerateFireworks)
            {
                isReadyToGenerateFireworks = false;
                _routine = StartCoroutine(RandomShow());
            }
        }
        if (isPointerDown && isReadyToGenerateFireworks) _routine = StartCoroutine(TouchFirework());
    }

    private IEnumerator TouchFirework(float delay = 0)
    {
        isReadyToGenerateFireworks = false;
        if (delay > 0) yield return new WaitForSeconds(delay);
        var sound = MakeFirework(generatePosition);
        if (sound != null)
        {
            if (dragPlaySound) dragPlaySound = false;
            else
            {
                sound.Enabled = false;
                dragPlaySound = true;
            }
            if (!isDragging) sound.Enabled = true;
            if (sound.Enabled) Managers.PlaySfx(World, sound);
        }
        yield return new WaitForSeconds(repeatTime);
        isReadyToGenerateFireworks = true;
    }

    private IEnumerator RandomShow()
    {
        repeatTime = 1.2f;
        yield return new WaitForSeconds(0.01f);
        isReadyToGenerateFireworks = false;
        generatePosition = new Vector3(Random.Range(-8f, 8f) * NarrowScreen.WidthShare(World), Random.Range(-2f, 2f), 0);
        var sound = MakeFirework(generatePosition);
        Managers.PlaySfx(World, sound);
        yield return new WaitForSeconds(repeatTime);
        isReadyToGenerateFireworks = true;
    }

    /// <summary>One firework at <paramref name="at"/> with its flash and a random colour; returns its sound.</summary>
    private AudioSource? MakeFirework(Vector3 at)
    {
        if (fireworks.Length == 0) return null;
        fireworkIndex = Random.Range(0, fireworks.Length);
        var firework = Instantiate(fireworks[fireworkIndex], at, Vector3.Zero, fireworksHolder?.Transform);
        firework.Transform.LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
        var glow = lightFlash != null ? Instantiate(lightFlash, at, Vector3.Zero, firework.Transform) : null;
        if (fireworksStartColor.Length > 0)
        {
            startColorIndex = Random.Range(0, fireworksStartColor.Length);
            FireworkTemplates.Tint(firework, fireworksStartColor[startColorIndex]);
        }
        Destroy(firework, FireworkTemplates.Seconds);
        budget?.Track(firework, glow);
        Launched++;
        _lastBurst = Time.Time;
        return firework.GetComponent<AudioSource>();
    }
}
