/*
 * Renders a named, seeded piece of ambient music as interleaved stereo samples. Make picks a style
 * from the name, then adds drone, wind, notes and, for Fog, a pulse into two channel buffers that
 * each hold two loop lengths. Room then processes both buffers, and only their second half is
 * interleaved and scaled. The layers share one Rng, so adding or moving a draw changes what comes
 * after it for the same seed.
 */
namespace BrineWold.Tools.Generate;

/// <summary>
/// Ambient loops: a drone, wind and sparse pentatonic plucks or bells. Each piece is rendered
/// twice over and the second pass kept, so the tails of the end ring on into the start and the
/// loop has no seam.
/// </summary>
public static class MusicSynth
{
    public const double Length = 48;

    private enum Style { Marsh, Fog, Temple, Memory }

    // D minor pentatonic across three octaves.
    private static readonly double[] Scale = BuildScale();

    /// <summary>
    /// Fifteen rising frequencies, five per octave. Index 0 is 293.66 / 2 = 146.83 Hz, index 5 is
    /// 293.66 Hz, and index 14 is about 1046.5 Hz.
    /// </summary>
    private static double[] BuildScale()
    {
        int[] steps = { 0, 3, 5, 7, 10 };
        var list = new List<double>();
        for (int oct = -1; oct <= 1; oct++)
            foreach (var s in steps)
                list.Add(293.66 * Math.Pow(2, oct + s / 12.0));
        return list.ToArray();
    }

    public static float[] Make(string name, ulong seed)
    {
        var rng = new Rng(seed);
        string n = name.ToLowerInvariant();
        // The first matching group wins, so "ghost_night" is Temple, not Fog. Only a name without
        // a key word spends a random draw here.
        var style = n.Contains("temple") || n.Contains("ghost") || n.Contains("ritual") ? Style.Temple
            : n.Contains("fog") || n.Contains("tension") || n.Contains("fear") || n.Contains("chase") || n.Contains("night") || n.Contains("dark") || n.Contains("horror") ? Style.Fog
            : n.Contains("memory") || n.Contains("sad") || n.Contains("end") || n.Contains("past") || n.Contains("child") || n.Contains("lullaby") ? Style.Memory
            : n.Contains("marsh") || n.Contains("wind") || n.Contains("main") || n.Contains("title") ? Style.Marsh
            : (Style)rng.Range(0, 4);
        int total = (int)(Length * Synth.Rate);
        var left = new float[total * 2];
        var right = new float[total * 2];
        double root = style == Style.Fog ? 73.42 : style == Style.Temple ? 65.41 : 73.42;
        Drone(left, right, root, style, rng);
        if (style != Style.Memory)
        {
            var wind = new float[total * 2];
            Synth.Noise(wind, 0, Length * 2, 0.05f, rng, 420, t => 0.5 + 0.5 * Math.Sin(2 * Math.PI * t / (Length / 3)));
            // The right channel reads the same wind 3000 samples ahead, which sets the two sides
            // apart; the modulo keeps that index inside the buffer.
            for (int i = 0; i < wind.Length; i++) { left[i] += wind[i]; right[i] += wind[(i + 3000) % wind.Length]; }
        }
        // Events are placed once across one loop and repeated on the second pass.
        var events = new List<(double T, double F, float A, bool Bell, float Pan)>();
        double t = rng.Range(0.5f, 2f);
        double gap = style switch { Style.Memory => 1.5, Style.Fog => 4.5, Style.Temple => 3.5, _ => 2.6 };
        int degree = rng.Range(4, 10);
        while (t < Length - 0.5)
        {
            // A random walk of small steps, held to index 2 or higher so that the lower companion
            // note at degree - 2 still exists.
            degree = Math.Clamp(degree + rng.Range(-2, 3), 2, Scale.Length - 1);
            bool bell = style == Style.Temple && rng.Chance(0.35);
            double f = Scale[degree] * (style == Style.Fog && rng.Chance(0.3) ? Math.Pow(2, 1 / 12.0) : 1);
            events.Add((t, f, rng.Range(0.12f, 0.25f), bell, rng.Range(-0.6f, 0.6f)));
            // The companion may start after 48 s, since t can be almost 47.5. The modulo in the
            // mixing loop allows for that.
            if (style == Style.Memory && rng.Chance(0.4)) events.Add((t + 0.75, Scale[Math.Max(0, degree - 2)], 0.1f, false, -0.3f));
            t += gap * rng.Range(0.6f, 1.5f);
        }
        foreach (var pass in new[] { 0.0, Length })
        {
            foreach (var e in events)
            {
                var voice = new float[(int)(7 * Synth.Rate)];
                if (e.Bell) Synth.Bell(voice, 0, e.F, 6.5, e.A * 0.8f);
                else Synth.Pluck(voice, 0, e.F, 6.5, e.A, rng, style == Style.Memory ? 0.3f : 0.55f);
                int s0 = (int)((e.T + pass) * Synth.Rate);
                // Equal-power panning: the squares of the gains add up to 1. Pan 0 gives 0.707 on
                // both sides, pan 0.6 gives 0.447 left and 0.894 right.
                float gl = (float)Math.Sqrt(0.5 * (1 - e.Pan)), gr = (float)Math.Sqrt(0.5 * (1 + e.Pan));
                for (int i = 0; i < voice.Length; i++)
                {
                    // A 7 s voice starting at 46 s in the first pass rings to 53 s, which is 5 s
                    // into the kept half. Its second-pass copy runs off the end and wraps into the
                    // discarded half.
                    int k = (s0 + i) % left.Length;
                    left[k] += voice[i] * gl; right[k] += voice[i] * gr;
                }
            }
        }
        // 48 / 2.4 is 20, so a whole number of beats fits the loop and the rhythm carries across
        // the join.
        if (style == Style.Fog)
        {
            // A slow pulse under the fog, like a heartbeat heard through a wall.
            for (double p = 0; p < Length * 2; p += 2.4)
            {
                Synth.Tone(left, p, 49, 0.3, 0.18f, 0.01, 4); Synth.Tone(right, p, 49, 0.3, 0.18f, 0.01, 4);
                Synth.Tone(left, p + 0.32, 49, 0.25, 0.12f, 0.01, 4); Synth.Tone(right, p + 0.32, 49, 0.25, 0.12f, 0.01, 4);
            }
        }
        var wl = Synth.Room(left, 0.55f, 1.3f, 0);
        var wr = Synth.Room(right, 0.55f, 1.3f, 23);
        var stereo = new float[total * 2];
        for (int i = 0; i < total; i++) { stereo[i * 2] = wl[total + i]; stereo[i * 2 + 1] = wr[total + i]; }
        // The small floor avoids a division by zero on silence. One peak serves both channels, so
        // scaling to 0.7 keeps their balance.
        float max = 1e-6f;
        foreach (var v in stereo) max = Math.Max(max, Math.Abs(v));
        for (int i = 0; i < stereo.Length; i++) stereo[i] *= 0.7f / max;
        return stereo;
    }

    private static void Drone(float[] left, float[] right, double root, Style style, Rng rng)
    {
        // Partials whose periods divide the loop length exactly, so the drone itself loops clean.
        double[] ratios = style switch
        {
            Style.Fog => new[] { 1.0, 1.0595, 2, 3 },
            Style.Temple => new[] { 1.0, 1.5, 2, 3.01 },
            Style.Memory => new[] { 2.0, 3, 4 },
            _ => new[] { 1.0, 1.5, 2, 2.5 },
        };
        double[] amps = { 0.22, 0.12, 0.08, 0.04 };
        for (int k = 0; k < ratios.Length; k++)
        {
            // Rounds to whole cycles per loop: 73.42 * 48 = 3524.16 becomes 3524 cycles, or about
            // 73.417 Hz.
            double f = Math.Round(root * ratios[k] * Length) / Length;
            double lfoF = Math.Max(1, Math.Round((double)rng.Range(1f, 4f))) / Length;
            double detune = 0.5 / Length * (k + 1);
            for (int i = 0; i < left.Length; i++)
            {
                double t = i / (double)Synth.Rate;
                // Moves between 0.2 and 1; adding k staggers the partials so that they don't swell
                // together.
                double swell = 0.6 + 0.4 * Math.Sin(2 * Math.PI * lfoF * t + k);
                left[i] += (float)(Math.Sin(2 * Math.PI * f * t) * amps[k] * swell * (style == Style.Memory ? 0.5 : 1));
                right[i] += (float)(Math.Sin(2 * Math.PI * (f + detune) * t + 0.3) * amps[k] * swell * (style == Style.Memory ? 0.5 : 1));
            }
        }
    }
}
