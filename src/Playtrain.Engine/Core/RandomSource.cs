namespace Playtrain.Engine.Core;

/// <summary>
/// The world's one random source. Seedable so runs and tests repeat.
/// Integer ranges exclude their upper bound; real ranges include both ends.
/// </summary>
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int seed) { _random = new Random(seed); Seed = seed; }

    public int Seed { get; private set; }

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public void Reseed(int seed) { _random = new Random(seed); Seed = seed; }

    /// <summary>An integer in [<paramref name="min"/>, <paramref name="max"/>); <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A real number in [<paramref name="min"/>, <paramref name="max"/>], both ends included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble never returns 1; scaling by the next value above 1 lets the top end occur.
        var t = Math.Min(1.0, _random.NextDouble() * (1.0 + 1.0 / (1 << 24)));
        return (float)(min + (max - min) * t);
    }

    /// <summary>A real number in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    /// <summary>A point inside the unit circle, uniformly spread.</summary>
    public System.Numerics.Vector2 InsideUnitCircle()
    {
        var angle = _random.NextDouble() * Math.PI * 2;
        var r = Math.Sqrt(_random.NextDouble());
        return new((float)(Math.Cos(angle) * r), (float)(Math.Sin(angle) * r));
    }

    /// <summary>
    /// The integers 0 … <paramref name="count"/> − 1 in a random order: each draws one <see cref="Value"/>, in turn,
    /// and they are sorted by their draws (equal draws keep their order).
    /// </summary>
    public List<int> Order(int count) =>
        [.. Enumerable.Range(0, count).Select(i => (Index: i, Key: Value)).OrderBy(p => p.Key).Select(p => p.Index)];

    /// <summary>
    /// <paramref name="count"/> distinct integers from [<paramref name="min"/>, <paramref name="max"/>), drawn by repeating
    /// draws until enough distinct values are found (the order is the order of first appearance).
    /// </summary>
    public List<int> Distinct(int count, int min, int max)
    {
        if (count > max - min) throw new ArgumentOutOfRangeException(nameof(count), $"Cannot draw {count} distinct values from [{min}, {max})");
        var result = new List<int>(count);
        while (result.Count < count)
        {
            var v = Range(min, max);
            if (!result.Contains(v)) result.Add(v);
        }
        return result;
    }
}
