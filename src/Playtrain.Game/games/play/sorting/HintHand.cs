using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Tweening;

namespace Playtrain.Game.Games.Play.Sorting;

/// <summary>A pointing hand that slides from one point to another (world units) over and over while it is active.</summary>
public sealed class HintHand : Component
{
    public const float PassSeconds = 1.4f;

    public Func<(Vector3 From, Vector3 To)?>? path;

    protected override void OnEnable() => Pass();

    protected override void OnDisable() => World.Tweens.Kill(Transform);

    private void Pass()
    {
        if (path?.Invoke() is not { } p)
        {
            GameObject.SetActive(false);
            return;
        }
        Transform.Position = p.From;
        Transform.MoveTo(p.To, PassSeconds).SetEase(Ease.Linear).SetTarget(Transform).OnComplete(() =>
        {
            if (GameObject.ActiveInHierarchy) Pass();
        });
    }
}
