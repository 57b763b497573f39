using System.Numerics;
using Playtrain.Engine.Core;
using Playtrain.Engine.Input;

namespace Playtrain.Desktop.Headless;

/// <summary>
/// A seeded stream of what a small child does to a screen: taps, long presses, slides, drags, back presses
/// (short and held) and pauses, anywhere on the screen. Each action steps the world for as long as it lasts.
/// </summary>
public sealed class Monkey
{
    private readonly World _world;
    private readonly Random _random;
    private readonly InputScript _mouse;
    private readonly InputScript _finger;

    public Monkey(World world, int seed)
    {
        _world = world;
        _random = new Random(seed);
        _mouse = new InputScript(world);
        _finger = new InputScript(world, useTouch: true) { FingerId = 1 };
    }

    /// <summary>Actions done so far.</summary>
    public int Actions { get; private set; }

    /// <summary>Does one random action.</summary>
    public void Act()
    {
        Actions++;
        var hand = _random.Next(2) == 0 ? _mouse : _finger;
        var roll = _random.Next(100);
        if (roll < 45) hand.Tap(Point(), 1 + _random.Next(4));
        else if (roll < 55) hand.Hold(Point(), 0.2 + _random.NextDouble() * 2.4);
        else if (roll < 70) hand.Slide(Enumerable.Range(0, 3 + _random.Next(5)).Select(_ => Point()).ToArray());
        else if (roll < 80) hand.Drag(Point(), Point(), 5 + _random.Next(25));
        else if (roll < 82) hand.PressKey(Key.Escape);
        else if (roll < 84) hand.HoldKey(Key.Escape, 0.2 + _random.NextDouble() * 2.4);
        else _world.StepFrames(1 + _random.Next(90));
    }

    private Vector2 Point() => new(_random.Next(_world.Screen.Width), _random.Next(_world.Screen.Height));
}
