using System.Numerics;
using Playtrain.Engine.Audio;
using Playtrain.Engine.Core;
using Playtrain.Engine.UI;
using Playtrain.Game.App;

namespace Playtrain.Game.Games.Creative.Concert;

/// <summary>
/// A bubble button holding an instrument. It rises into its place when shown and bobs there; popped, it bursts,
/// plays its instrument and tells the concert, which opens the curtain once every bubble is gone.
/// </summary>
public sealed class PopBubble : Component
{
    /// <summary>Canvas units the bubble rises from, and seconds it takes.</summary>
    private const float RiseFrom = -700f, RiseSeconds = 0.7f;

    public Template? blast;
    public AudioSource? instrumentAudio;

    /// <summary>The concert it plays in.</summary>
    public ConcertGame? concert;

    /// <summary>The bubble's shine, which goes with the pop.</summary>
    public GameObject? shine;

    private Vector2 _home;
    private float _shown;
    private bool _homeTaken;

    protected override void Start() => instrumentAudio = GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        _shown = 0;
    }

    protected override void Update()
    {
        if (GetComponent<RectTransform>() is not { } rect) return;
        if (!_homeTaken) { _home = rect.AnchoredPosition; _homeTaken = true; }
        _shown += Time.DeltaTime;
        var t = Math.Clamp(_shown / RiseSeconds, 0f, 1f);
        var rise = RiseFrom * (1 - t) * (1 - t);
        var bob = MathF.Sin(_shown * 2.4f + _home.X * 0.01f) * 14f * t;
        rect.AnchoredPosition = _home + new Vector2(0, rise + bob);
    }

    public void BubblePop()
    {
        if (Managers.TouchBlocked(World)) return;
        var button = GetComponent<Button>();
        if (button == null || !button.Interactable) return;
        if (blast != null) Instantiate(blast, Transform);
        concert?.PlayInstrument(instrumentAudio ?? GetComponent<AudioSource>());
        if (button.TargetGraphic != null) button.TargetGraphic.Enabled = false;
        button.Interactable = false;
        shine?.SetActive(false);
        concert?.CheckForCurtainOpen();
    }
}
