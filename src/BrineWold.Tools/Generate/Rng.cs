namespace BrineWold.Tools.Generate;

/// <summary>A small seeded random source (xorshift64*); every picture and sound owns one.</summary>
public sealed class Rng
{
    private ulong state;

    public Rng(ulong seed)
    {
        state = NameSeed.Mix(seed);
        if (state == 0)
            state = 0x2545F4914F6CDD1DUL;
    }

    public ulong NextULong()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public float Float() => (float)NextDouble();

    public float Range(float min, float max) => min + (max - min) * Float();

    /// <summary>Uniform integer in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextULong() % (ulong)(max - min));

    public bool Chance(double p) => NextDouble() < p;

    /// <summary>Roughly normal (sum of uniforms), mean 0, deviation 1.</summary>
    public float Gauss() => (Float() + Float() + Float() + Float() - 2f) * 1.7320508f;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Rng Fork(string salt) => new(NextULong() ^ NameSeed.Of(salt));
}
