using Playtrain.Engine.Animation;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;
using Playtrain.Engine.Rendering;

namespace Playtrain.Game.Components;

/// <summary>
/// One of the clock scene's two birds. A single tap sings a song through the scene's hub and raises the bird's
/// animator boolean ("isBirdClicked" for the first bird, "isBird2Clicked" for the second) for 2 s. The end of a bird
/// animation calls <see cref="OnAnimEnd"/>, which dresses the bird in a random picture of <see cref="birds"/>.
/// </summary>
public sealed class BirdScript : Component, IPointerClickHandler
{
    /// <summary>Animator boolean raised while the first bird is clicked.</summary>
    public const string Bird1Parameter = "isBirdClicked";

    /// <summary>Animator boolean raised while the second bird is clicked.</summary>
    public const string Bird2Parameter = "isBird2Clicked";

    /// <summary>Seconds the clicked boolean stays raised.</summary>
    public const float ClickedSeconds = 2f;

    /// <summary>Pictures the bird may wear.</summary>
    public List<Sprite> birds = new();

    /// <summary>True for the first of the two birds.</summary>
    public bool isBird1;

    /// <summary>The scene's bird-song hub; when unset, the first one in the world.</summary>
    public IBirdSongs? songs;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.ClickCount != 1) return;
        var animator = GetComponent<Animator>();
        (songs ?? World.FindObjectOfType<IBirdSongs>())?.PlayBirdSound();
        var parameter = isBird1 ? Bird1Parameter : Bird2Parameter;
        if (animator == null) return;
        animator.SetBool(parameter, true);
        Invoke(parameter, () => { if (!animator.IsDestroyed) animator.SetBool(parameter, false); }, ClickedSeconds);
    }

    /// <summary>Called by the end of a bird animation: a new random picture.</summary>
    public void OnAnimEnd()
    {
        if (birds.Count == 0 || GetComponent<SpriteRenderer>() is not { } renderer) return;
        renderer.Sprite = birds[Random.Range(0, birds.Count)];
    }
}
