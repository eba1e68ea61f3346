/*
 * Builds sounds as float sample arrays and moves them to and from WAV files. Tone, Bell, Pluck and
 * Noise add into a buffer the caller supplies, so calls on one buffer layer up. LowPass, HighPass
 * and Normalise change the buffer in place, while Room returns a new one. Layers can sum past full
 * scale, so Normalise belongs after the mixing and before WriteWav, which clips whatever is still
 * too loud.
 */
namespace BrineWold.Tools.Generate;

/// <summary>Small building blocks for the synthesised sounds: tones, noise, plucks, filters, a room.</summary>
public static class Synth
{
    /// <summary>
    /// Turns seconds into sample positions throughout the generators and filters. ReadWav returns
    /// the file's own rate, which may differ from this one.
    /// </summary>
    public const int Rate = 44100;

    public static float[] Buffer(double seconds) => new float[(int)(seconds * Rate)];

    /// <summary>Adds a sine partial with an attack and exponential decay, starting at a time.</summary>
    public static void Tone(float[] buf, double start, double freq, double dur, float amp, double attack = 0.005, double decay = 3, double glide = 0)
    {
        // Samples past the end of the buffer are dropped, so a tone may overrun it.
        int s0 = (int)(start * Rate), n = (int)(dur * Rate);
        double phase = 0;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            // With a negative start, the skipped samples do not advance the phase, but the
            // envelope and glide still count from the true start.
            if (s0 + i < 0) continue;
            double t = i / (double)Rate;
            // The pitch moves in a straight line to freq * (1 + glide) at the end: 440 Hz with
            // glide 0.5 ends at 660 Hz.
            double f = freq * (1 + glide * t / dur);
            // Phase is summed step by step so that a changing frequency stays continuous.
            // Computing it as frequency times time would bend the pitch too far.
            phase += 2 * Math.PI * f / Rate;
            // A linear rise times an exponential fall. With decay 3 the level at the end is
            // exp(-9), about 0.0001. attack must be above zero, since the first sample divides 0
            // by it.
            double env = Math.Min(1, t / attack) * Math.Exp(-decay * t / dur * 3);
            buf[s0 + i] += (float)(Math.Sin(phase) * env * amp);
        }
    }

    /// <summary>A struck metal or ceramic sound: inharmonic partials that ring down at their own rates.</summary>
    public static void Bell(float[] buf, double start, double freq, double dur, float amp)
    {
        // Paired by index with amps, so both arrays need the same length. Higher partials are
        // quieter and shorter: the sixth lasts a quarter of dur.
        double[] ratios = { 1, 2.01, 2.76, 3.98, 5.4, 6.8 };
        double[] amps = { 1, 0.6, 0.45, 0.25, 0.15, 0.08 };
        for (int k = 0; k < ratios.Length; k++)
            Tone(buf, start, freq * ratios[k], dur / (1 + k * 0.6), (float)(amp * amps[k]), 0.002, 1.2 + k * 0.3);
    }

    /// <summary>A plucked string (Karplus-Strong), warm like a zither.</summary>
    public static void Pluck(float[] buf, double start, double freq, double dur, float amp, Rng rng, float brightness = 0.5f)
    {
        // The delay line's length sets the pitch: 440 Hz gives 100 samples. At least two are kept
        // so that there is a neighbour to average with.
        int period = Math.Max(2, (int)(Rate / freq));
        var line = new float[period];
        // Brightness sets how often this noise is smoothed below: twice at 0.5, four times at 0
        // and not at all at 1.
        for (int i = 0; i < period; i++) line[i] = rng.Float() * 2 - 1;
        // Soften the excitation so the attack is a pluck, not a click.
        for (int pass = 0; pass < (int)((1 - brightness) * 4); pass++)
            for (int i = 1; i < period; i++) line[i] = (line[i] + line[i - 1]) * 0.5f;
        int s0 = (int)(start * Rate), n = (int)(dur * Rate);
        int idx = 0;
        // Longer notes lose less on each pass: the factor is 0.996 for very short ones and reaches
        // its top of 0.9995 at 6 seconds.
        float damping = 0.996f + 0.0035f * Math.Clamp((float)(dur / 6), 0, 1);
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            int next = (idx + 1) % period;
            float v = line[idx];
            // The averaged value is heard one lap later. Averaging neighbours wears down high
            // frequencies first, which gives the string its mellowing tail.
            line[idx] = (line[idx] + line[next]) * 0.5f * damping;
            idx = next;
            // The string keeps vibrating before the buffer begins, so a negative start enters with
            // the note already partly rung down.
            if (s0 + i >= 0)
            {
                // A linear fade over the last 2000 samples, about 45 ms. A note of only 1000
                // samples therefore starts at half level.
                float fade = i > n - 2000 ? (n - i) / 2000f : 1f;
                buf[s0 + i] += v * amp * fade;
            }
        }
    }

    /// <summary>White noise through a one-pole low-pass, shaped by an envelope function of time.</summary>
    public static void Noise(float[] buf, double start, double dur, float amp, Rng rng, double cutoff, Func<double, double> env)
    {
        int s0 = (int)(start * Rate), n = (int)(dur * Rate);
        double a = Math.Exp(-2 * Math.PI * cutoff / Rate);
        double y = 0;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            if (s0 + i < 0) continue;
            double x = rng.Float() * 2 - 1;
            y = (1 - a) * x + a * y;
            // env receives seconds since the noise began, not a 0 to 1 fraction or a time in the
            // buffer.
            buf[s0 + i] += (float)(y * amp * env(i / (double)Rate));
        }
    }

    public static void LowPass(float[] buf, double cutoff)
    {
        double a = Math.Exp(-2 * Math.PI * cutoff / Rate), y = 0;
        for (int i = 0; i < buf.Length; i++) { y = (1 - a) * buf[i] + a * y; buf[i] = (float)y; }
    }

    public static void HighPass(float[] buf, double cutoff)
    {
        double a = Math.Exp(-2 * Math.PI * cutoff / Rate), y = 0;
        // Subtracts the slow-moving part. y takes in the sample before it is overwritten, so the
        // order of the two statements matters.
        for (int i = 0; i < buf.Length; i++) { y = (1 - a) * buf[i] + a * y; buf[i] -= (float)y; }
    }

    /// <summary>A damp room (four combs and two all-passes), mixed in at the given wetness.</summary>
    public static float[] Room(float[] dry, float wet, float size = 1f, int offset = 0)
    {
        int[] combs = { 1557, 1617, 1491, 1422 };
        int[] alls = { 225, 556 };
        // Kept apart from dry, which each comb and the final mix still have to read unchanged.
        var outBuf = new float[dry.Length];
        foreach (int baseLen in combs)
        {
            int len = (int)(baseLen * size) + offset;
            var d = new float[len];
            int p = 0; float lp = 0;
            for (int i = 0; i < dry.Length; i++)
            {
                float y = d[p];
                // Smooths the feedback so that echoes grow duller as they repeat. The 0.84 on the
                // next line has to stay below 1 or the echoes would never die away.
                lp = y * 0.6f + lp * 0.4f;
                d[p] = dry[i] + lp * 0.84f;
                p = (p + 1) % len;
                outBuf[i] += y * 0.25f;
            }
        }
        foreach (int len0 in alls)
        {
            int len = len0 + offset / 3;
            var d = new float[len];
            int p = 0;
            for (int i = 0; i < outBuf.Length; i++)
            {
                // The all-passes run one after the other on the summed combs, smearing the echoes.
                // The combs run side by side on dry.
                float b = d[p];
                float x = outBuf[i];
                d[p] = x + b * 0.5f;
                outBuf[i] = b - x * 0.5f;
                p = (p + 1) % len;
            }
        }
        // Even at wet 1, half of the dry signal remains. The result is as long as dry, so leave
        // silence at its end for the tail to ring into.
        for (int i = 0; i < dry.Length; i++) outBuf[i] = dry[i] * (1 - wet * 0.5f) + outBuf[i] * wet;
        return outBuf;
    }

    /// <summary>Scales to a peak level and fades the ends so nothing clicks.</summary>
    public static void Normalise(float[] buf, float peak = 0.85f, double fadeIn = 0.002, double fadeOut = 0.02)
    {
        // The tiny floor avoids dividing by zero, so a silent buffer stays silent.
        float max = 1e-6f;
        foreach (var v in buf) max = Math.Max(max, Math.Abs(v));
        float k = peak / max;
        int fi = (int)(fadeIn * Rate), fo = (int)(fadeOut * Rate);
        for (int i = 0; i < buf.Length; i++)
        {
            float g = k;
            // A fade length of zero never reaches its division. Lengths count array entries, so
            // interleaved stereo fades in half the time given.
            if (i < fi) g *= i / (float)fi;
            if (i > buf.Length - fo) g *= (buf.Length - i) / (float)fo;
            buf[i] *= g;
        }
    }

    /// <summary>Writes 16-bit PCM WAV, mono or interleaved stereo.</summary>
    public static void WriteWav(string path, float[] samples, int channels, int rate = Rate)
    {
        using var fs = File.Create(path);
        using var w = new BinaryWriter(fs);
        // samples.Length already counts both channels of a stereo array. The 36 below is the rest
        // of the header after the size field: 4 + 24 + 8 bytes.
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels); w.Write(rate);
        w.Write(rate * channels * 2); w.Write((short)(channels * 2)); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        foreach (var v in samples)
            w.Write((short)Math.Clamp(MathF.Round(v * 32767f), -32768, 32767));
    }

    /// <summary>Reads a 16-bit PCM WAV (what espeak-ng writes) as mono floats and its rate.</summary>
    public static (float[] Samples, int Rate) ReadWav(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Skips the 12-byte RIFF header. The channel count and rate here apply if no "fmt " chunk
        // comes before the data.
        int pos = 12, channels = 1, rate = 22050;
        while (pos + 8 <= bytes.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(bytes, pos, 4);
            int size = BitConverter.ToInt32(bytes, pos + 4);
            if (id == "fmt ")
            {
                channels = BitConverter.ToInt16(bytes, pos + 10);
                rate = BitConverter.ToInt32(bytes, pos + 12);
            }
            else if (id == "data")
            {
                // espeak-ng writes a placeholder size when it streams; read to the end then.
                int len = size <= 0 || pos + 8 + size > bytes.Length ? bytes.Length - pos - 8 : size;
                // Only the first channel of each frame is kept, and a part-frame at the end is
                // dropped.
                int frames = len / 2 / channels;
                var s = new float[frames];
                for (int i = 0; i < frames; i++)
                    s[i] = BitConverter.ToInt16(bytes, pos + 8 + i * 2 * channels) / 32768f;
                return (s, rate);
            }
            // A negative size counts as zero, so the scan still moves past the 8-byte chunk
            // header.
            pos += 8 + Math.Max(0, size);
        }
        return (Array.Empty<float>(), rate);
    }
}
