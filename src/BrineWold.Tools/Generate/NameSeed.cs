using System.Text;

namespace BrineWold.Tools.Generate;

/// <summary>
/// Turns an asset name into a stable 64-bit seed. string.GetHashCode is randomised per process,
/// so the generator hashes the UTF-8 bytes itself (FNV-1a, then a SplitMix finaliser) and the
/// same name paints the same picture on every machine and every run.
/// </summary>
public static class NameSeed
{
    public static ulong Of(string name, ulong globalSeed = 0)
    {
        ulong h = 14695981039346656037UL ^ Mix(globalSeed);
        foreach (byte b in Encoding.UTF8.GetBytes(name))
        {
            h ^= b;
            h *= 1099511628211UL;
        }
        return Mix(h);
    }

    public static ulong Mix(ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
