/*
 * Turns an effect's name and a seed into a mono sample buffer. Make matches the name against fixed
 * names and then substrings, and the first match picks a recipe. A recipe allocates a buffer,
 * layers tones, noise bursts and bells into it at offsets in seconds, and usually hands it to
 * Finish for room sound and final level. One random generator is created per call and passed down,
 * so adding, removing or reordering draws changes whatever is drawn after them. No state is kept
 * between calls.
 */
namespace BrineWold.Tools.Generate;

/// <summary>
/// Short effects, mono. The button sounds are wooden and dry so they never fight the music;
/// the story effects sit in a damp room like everything else in the village.
/// </summary>
public static class SfxSynth
{
    /// <summary>
    /// An unknown name still gets a sound, through the fallback on the last line; a null name
    /// throws at the lowercasing. The seed affects only recipes that draw from rng.
    /// </summary>
    public static float[] Make(string name, ulong seed)
    {
        var rng = new Rng(seed);
        // Invariant lowercasing makes matching ignore case and the machine's culture, so keywords
        // below must be written in lower case.
        string n = name.ToLowerInvariant();
        float[] b;
        // Whole names are settled before substrings are tried. "menu click", for example, would
        // otherwise reach the "click" test and become a shutter sound.
        switch (n)
        {
            case "backbutton":
                // Two wooden taps falling a step: "back".
                b = Synth.Buffer(0.22);
                Wood(b, 0, 520, 0.6f, rng); Wood(b, 0.07, 390, 0.5f, rng);
                return Finish(b, 0.1f, 0.8f);
            case "menu click":
                b = Synth.Buffer(0.1);
                Wood(b, 0, 880, 0.6f, rng);
                return Finish(b, 0.05f, 0.7f);
            case "smashselect":
                // A firm strike with a short ceramic ring: a choice that matters.
                b = Synth.Buffer(1.0);
                Synth.Noise(b, 0, 0.12, 0.9f, rng, 900, t => Math.Exp(-t * 40));
                Synth.Tone(b, 0, 110, 0.4, 0.7f, 0.001, 4, -0.3);
                Synth.Bell(b, 0.01, 660, 0.9, 0.35f);
                return Finish(b, 0.25f, 0.85f);
        }
        // From here on order decides, since a name may hold several keywords. "doorbell" must be
        // caught here, as a 1.5 second ring at 880 rather than 4 seconds at 220, before the "door"
        // test turns it into a creak.
        if (n.Contains("bell")) { b = Synth.Buffer(n.Contains("door") ? 1.5 : 4); Synth.Bell(b, 0, n.Contains("door") ? 880 : 220, n.Contains("door") ? 1.5 : 4, 0.8f); return Finish(b, 0.4f, 0.8f); }
        // Stands ahead of the creak test so that "door_slam" gives a thud.
        if (n.Contains("close") || n.Contains("slam") || n.Contains("thud")) return Thud(rng);
        if (n.Contains("brake") || n.Contains("squeal")) return Squeal(rng);
        if (n.Contains("bark") || n.Contains("dog") || n.Contains("whine")) return Dog(rng, n.Contains("whine"));
        if (n.Contains("laugh") || n.Contains("giggle")) return Laugh(rng);
        if (n.Contains("suona") || n.Contains("horn") || n.Contains("funeral")) return Suona(rng);
        if (n.Contains("cup") || n.Contains("bowl") || n.Contains("tea") || n.Contains("clink")) { b = Synth.Buffer(0.9); Synth.Bell(b, 0, 1650, 0.8, 0.6f); Synth.Bell(b, 0.12, 1900, 0.6, 0.25f); return Finish(b, 0.25f, 0.7f); }
        if (n.Contains("shovel") || n.Contains("dig") || n.Contains("scrape")) return Shovel(rng);
        if (n.Contains("creak") || n.Contains("door")) return Creak(rng);
        if (n.Contains("drip") || n.Contains("drop")) return Drip(rng);
        if (n.Contains("heart")) return Heartbeat();
        if (n.Contains("thunder") || n.Contains("storm")) return Thunder(rng);
        if (n.Contains("step") || n.Contains("foot") || n.Contains("walk") || n.Contains("run")) return Steps(rng, n.Contains("run") ? 0.3 : 0.55);
        // "unlock" contains "lock", so this has to run before the rattle test further down.
        if (n.Contains("item") || n.Contains("get") || n.Contains("chime") || n.Contains("pickup") || n.Contains("unlock")) return Chime(rng, n.Contains("unlock"));
        if (n.Contains("knock")) return Knock(rng);
        if (n.Contains("wind") || n.Contains("breeze") || n.Contains("ambience") || n.Contains("engine") || n.Contains("bus")) return Wind(rng, n.Contains("engine") || n.Contains("bus"));
        if (n.Contains("glass") || n.Contains("break") || n.Contains("shatter") || n.Contains("crack")) return Glass(rng);
        if (n.Contains("splash") || n.Contains("water") || n.Contains("wave")) return Splash(rng);
        if (n.Contains("whisper") || n.Contains("breath") || n.Contains("voice")) return Whisper(rng);
        if (n.Contains("lock") || n.Contains("rattle")) return Rattle(rng);
        if (n.Contains("paper") || n.Contains("page") || n.Contains("letter")) return Rustle(rng);
        if (n.Contains("camera") || n.Contains("shutter") || n.Contains("click")) { b = Synth.Buffer(0.3); Wood(b, 0, 1400, 0.6f, rng); Wood(b, 0.09, 900, 0.5f, rng); return Finish(b, 0.1f, 0.8f); }
        return Hit(rng);
    }

    /// <summary>
    /// Callers must use the returned array: with a room amount above zero it is whatever Synth.Room
    /// returns, otherwise b itself. Levelling comes last, so the amplitudes inside a recipe act as
    /// relative weights and peak sets the final level.
    /// </summary>
    private static float[] Finish(float[] b, float room, float peak)
    {
        var wet = room > 0 ? Synth.Room(b, room, 0.8f) : b;
        Synth.Normalise(wet, peak);
        return wet;
    }

    /// <summary>
    /// A tap is a base tone, a weaker partial at 2.3 times its pitch (520 gives 1196) and a 12 ms
    /// noise tick. The ratio is not a whole number, which keeps the tap from sounding like a sung
    /// note. The tick uses rng, so each tap moves the random sequence on.
    /// </summary>
    private static void Wood(float[] b, double start, double freq, float amp, Rng rng)
    {
        Synth.Tone(b, start, freq, 0.09, amp, 0.0008, 9);
        Synth.Tone(b, start, freq * 2.3, 0.05, amp * 0.4f, 0.0005, 12);
        Synth.Noise(b, start, 0.012, amp * 0.5f, rng, 4000, t => Math.Exp(-t * 300));
    }

    private static float[] Creak(Rng rng)
    {
        var b = Synth.Buffer(1.9);
        // A slow stick-slip: a buzzy tone whose pitch wanders as the hinge gives.
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = i / (double)Synth.Rate;
            // The two sines alone keep the pitch between 50 and 310, before the noise term shifts
            // it. It stays positive, which the sawtooth below relies on.
            double f = 180 + 90 * Math.Sin(t * 2.1) + 40 * Math.Sin(t * 7.3 + 1) + 30 * Noise.Line((float)t * 8, 5);
            // Phase is summed sample by sample because the pitch keeps moving; multiplying the
            // current pitch by t would make the waveform jump.
            phase += 2 * Math.PI * f / Synth.Rate;
            // Takes the fraction of the current cycle and stretches it to -1..1. A phase of 3π is
            // 1.5 cycles, fraction 0.5, output 0.
            double saw = (phase / (2 * Math.PI)) % 1 * 2 - 1;
            double grain = (Noise.Line((float)t * 160, 9) - 0.5) * 2;
            // Fades in over 0.1 s and out over the last 0.3 s; at t = 1.75 the gain is 0.5. The
            // 1.9 must match the buffer length above, or the end is cut off or the gain goes
            // negative.
            double env = Math.Min(1, t / 0.1) * Math.Min(1, (1.9 - t) / 0.3);
            b[i] = (float)(saw * (0.4 + 0.6 * Math.Max(0, grain)) * env * 0.5);
        }
        // Filtering comes before Finish so that the peak is set on the filtered sound.
        Synth.LowPass(b, 2200);
        Synth.HighPass(b, 120);
        return Finish(b, 0.35f, 0.75f);
    }

    private static float[] Drip(Rng rng)
    {
        var b = Synth.Buffer(1.2);
        Synth.Tone(b, 0, 900, 0.08, 0.8f, 0.001, 5, 1.4);
        Synth.Tone(b, 0.42, 1250, 0.06, 0.35f, 0.001, 5, 1.2);
        return Finish(b, 0.6f, 0.7f);
    }

    /// <summary>
    /// Two beats 0.28 s apart, the second at 0.7 of the first. Nothing is random here, so the seed
    /// has no effect.
    /// </summary>
    private static float[] Heartbeat()
    {
        var b = Synth.Buffer(1.6);
        foreach (var (t, a) in new[] { (0.0, 1f), (0.28, 0.7f) })
        {
            Synth.Tone(b, t, 55, 0.22, a, 0.004, 5, -0.3);
            Synth.Tone(b, t, 90, 0.12, a * 0.4f, 0.002, 6, -0.3);
        }
        return Finish(b, 0.1f, 0.9f);
    }

    private static float[] Thunder(Rng rng)
    {
        var b = Synth.Buffer(5);
        Synth.Noise(b, 0, 0.4, 1f, rng, 1800, t => Math.Exp(-t * 10));
        // The sine swells the rumble between 0.2 and 1.0 of its level about 1.4 times a second,
        // while the other factors give a 0.3 s rise and a slow decay.
        Synth.Noise(b, 0.05, 4.9, 1.4f, rng, 160, t => Math.Min(1, t / 0.3) * Math.Exp(-t * 0.8) * (0.6 + 0.4 * Math.Sin(t * 9)));
        Synth.Noise(b, 0.1, 4.5, 2f, rng, 60, t => Math.Exp(-t * 0.6));
        return Finish(b, 0.5f, 0.9f);
    }

    private static float[] Steps(Rng rng, double gap)
    {
        // Room for four steps plus a tail: 2.6 s at the walking gap of 0.55, 1.6 s at the running
        // gap of 0.3.
        var b = Synth.Buffer(gap * 4 + 0.4);
        for (int i = 0; i < 4; i++)
        {
            double t = i * gap + rng.Range(-0.03f, 0.03f);
            Synth.Noise(b, t, 0.1, 0.9f, rng, 600, x => Math.Exp(-x * 35));
            Synth.Tone(b, t, 80 + rng.Range(-10, 10), 0.08, 0.6f, 0.002, 6);
            // The boards answer with a small creak now and then.
            if (rng.Chance(0.4)) Synth.Tone(b, t + 0.04, 300 + rng.Range(0, 200), 0.1, 0.08f, 0.01, 3, 0.2);
        }
        return Finish(b, 0.3f, 0.8f);
    }

    private static float[] Chime(Rng rng, bool shortOne)
    {
        double[] scale = { 587.3, 698.5, 784.0, 880.0, 1046.5, 1174.7 };
        var b = Synth.Buffer(shortOne ? 0.8 : 1.6);
        int notes = shortOne ? 2 : 4;
        // Takes every other scale entry and wraps round. The long form plays indexes 0, 2, 4, 0,
        // so it ends on its opening pitch; the short form starts one higher and plays 1, 3.
        for (int i = 0; i < notes; i++)
            Synth.Bell(b, i * 0.09, scale[(i * 2 + (shortOne ? 1 : 0)) % scale.Length], shortOne ? 0.7 : 1.4 - i * 0.1, 0.5f);
        if (shortOne) Wood(b, 0, 700, 0.5f, rng);
        return Finish(b, 0.4f, 0.75f);
    }

    private static float[] Knock(Rng rng)
    {
        var b = Synth.Buffer(1.2);
        foreach (var t in new[] { 0.0, 0.22, 0.44 })
        {
            Synth.Tone(b, t, 140, 0.1, 0.9f, 0.001, 6);
            Synth.Noise(b, t, 0.04, 0.6f, rng, 1500, x => Math.Exp(-x * 120));
        }
        return Finish(b, 0.35f, 0.85f);
    }

    /// <summary>
    /// Skips Finish, so no room is added, and levels the buffer in place with its own arguments.
    /// </summary>
    private static float[] Wind(Rng rng, bool engine)
    {
        var b = Synth.Buffer(6);
        // The first sine makes exactly two cycles in 6 s, so the level is 0.5 at both the start
        // and the end. The product of sines keeps it within 0..1.
        Synth.Noise(b, 0, 6, 1f, rng, engine ? 240 : 500, t => 0.5 + 0.5 * Math.Sin(t * 2 * Math.PI / 6 * 2) * Math.Sin(t * 1.3));
        // The hum holds a fixed 48 Hz, so phase can come straight from the index. Its slow wobble
        // counts samples, not seconds, so its speed depends on Synth.Rate.
        if (engine)
            for (int i = 0; i < b.Length; i++) b[i] += (float)(0.2 * Math.Sin(2 * Math.PI * 48 * i / Synth.Rate) * (0.8 + 0.2 * Math.Sin(i * 0.0007)));
        Synth.Normalise(b, 0.6f, 0.5, 0.5);
        return b;
    }

    private static float[] Glass(Rng rng)
    {
        var b = Synth.Buffer(1.4);
        Synth.Noise(b, 0, 0.15, 1f, rng, 6000, t => Math.Exp(-t * 30));
        // Each shard draws start, pitch, length and level in that argument order. Even the latest
        // and longest ends by about 1.2 s, inside the buffer.
        for (int i = 0; i < 14; i++)
            Synth.Bell(b, rng.Range(0f, 0.6f), rng.Range(1800, 4200), rng.Range(0.2f, 0.6f), rng.Range(0.05f, 0.2f));
        return Finish(b, 0.3f, 0.8f);
    }

    private static float[] Splash(Rng rng)
    {
        var b = Synth.Buffer(1.4);
        Synth.Noise(b, 0, 1.3, 1f, rng, 2500, t => Math.Min(1, t / 0.02) * Math.Exp(-t * 4));
        for (int i = 0; i < 6; i++) Synth.Tone(b, rng.Range(0.05f, 0.6f), rng.Range(500, 1200), 0.08, 0.2f, 0.001, 5, 1.2);
        return Finish(b, 0.35f, 0.8f);
    }

    private static float[] Whisper(Rng rng)
    {
        var b = Synth.Buffer(2.2);
        for (int k = 0; k < 5; k++)
        {
            double t0 = k * 0.4 + rng.Range(0, 0.1f);
            // Half a sine over the burst's 0.35 s, so each breath starts and ends at silence. The
            // two 0.35 values must change together.
            Synth.Noise(b, t0, 0.35, 0.8f, rng, rng.Range(1500, 3500), t => Math.Sin(Math.PI * Math.Min(1, t / 0.35)));
        }
        Synth.HighPass(b, 800);
        return Finish(b, 0.6f, 0.6f);
    }

    private static float[] Rattle(Rng rng)
    {
        var b = Synth.Buffer(0.6);
        for (int i = 0; i < 5; i++)
        {
            // The jitter stays below the 0.07 s spacing, so the clicks remain in order.
            double t = i * 0.07 + rng.Range(0, 0.02f);
            Synth.Tone(b, t, 1200 + rng.Range(-200, 200), 0.05, 0.5f, 0.0005, 10);
            Synth.Noise(b, t, 0.03, 0.4f, rng, 5000, x => Math.Exp(-x * 150));
        }
        return Finish(b, 0.15f, 0.75f);
    }

    private static float[] Rustle(Rng rng)
    {
        var b = Synth.Buffer(0.8);
        // Bursts land anywhere in the first 0.6 s and may overlap; the last ends by about 0.72 s,
        // before the buffer does.
        for (int i = 0; i < 8; i++)
            Synth.Noise(b, rng.Range(0, 0.6f), 0.12, rng.Range(0.3f, 0.8f), rng, 4500, t => Math.Exp(-t * 25));
        Synth.HighPass(b, 1200);
        return Finish(b, 0.15f, 0.6f);
    }

    private static float[] Thud(Rng rng)
    {
        var b = Synth.Buffer(1.2);
        Synth.Tone(b, 0, 70, 0.35, 1f, 0.002, 5, -0.3);
        Synth.Noise(b, 0, 0.15, 0.7f, rng, 700, t => Math.Exp(-t * 30));
        Synth.Tone(b, 0.06, 900, 0.05, 0.15f, 0.001, 8);
        return Finish(b, 0.45f, 0.85f);
    }

    private static float[] Squeal(Rng rng)
    {
        var b = Synth.Buffer(2.2);
        Synth.Tone(b, 0, 2100, 1.6, 0.35f, 0.08, 0.6, -0.15);
        // One and a half times the lower tone, a fifth above it.
        Synth.Tone(b, 0, 3150, 1.4, 0.15f, 0.1, 0.7, -0.12);
        Synth.Noise(b, 0, 2.0, 0.5f, rng, 300, t => Math.Min(1, t / 0.2) * Math.Exp(-t * 1.4));
        return Finish(b, 0.2f, 0.7f);
    }

    private static float[] Dog(Rng rng, bool whine)
    {
        var b = Synth.Buffer(1.6);
        if (whine)
        {
            Synth.Tone(b, 0, 900, 1.2, 0.6f, 0.05, 1.2, -0.35);
            Synth.Tone(b, 0, 1800, 1.0, 0.15f, 0.05, 1.5, -0.35);
        }
        else
        {
            // Two barks, far off across the water.
            foreach (var t in new[] { 0.0, 0.45 })
            {
                Synth.Tone(b, t, 380, 0.18, 0.7f, 0.005, 4, -0.4);
                Synth.Tone(b, t, 760, 0.15, 0.3f, 0.005, 4, -0.4);
                Synth.Noise(b, t, 0.15, 0.5f, rng, 1800, x => Math.Exp(-x * 18));
            }
            // Dulls the barks only; the whine keeps its upper partial unfiltered.
            Synth.LowPass(b, 2500);
        }
        return Finish(b, 0.6f, 0.7f);
    }

    private static float[] Laugh(Rng rng)
    {
        // A child's "hee-hee", thin and too near, with a long room behind it.
        var b = Synth.Buffer(2.0);
        for (int k = 0; k < 4; k++)
        {
            double t = k * 0.17;
            // Each syllable drops 25 Hz: 620, 595, 570, 545.
            double f = 620 - k * 25;
            Synth.Tone(b, t, f, 0.13, 0.4f, 0.01, 2, -0.1);
            Synth.Tone(b, t, f * 2, 0.12, 0.15f, 0.01, 2, -0.1);
            Synth.Tone(b, t, f * 3.9, 0.1, 0.06f, 0.01, 2, -0.1);
            Synth.Noise(b, t, 0.12, 0.15f, rng, 4000, x => Math.Sin(Math.PI * Math.Min(1, x / 0.12)));
        }
        return Finish(b, 0.7f, 0.65f);
    }

    private static float[] Suona(Rng rng)
    {
        // The funeral horn: a buzzing reed with a wide vibrato, a short falling phrase.
        double[] notes = { 587.3, 659.3, 587.3, 493.9, 440 };
        // Seconds per note, paired by index with notes, so both arrays need the same length. They
        // sum to 2.6, and the added 0.4 leaves a tail.
        double[] lens = { 0.35, 0.35, 0.5, 0.4, 1.0 };
        double total = lens.Sum() + 0.4;
        var b = Synth.Buffer(total);
        // Phase lives outside the note loop, so it carries on from one note to the next instead of
        // restarting.
        double start = 0, phase = 0;
        for (int k = 0; k < notes.Length; k++)
        {
            int s0 = (int)(start * Synth.Rate), n = (int)(lens[k] * Synth.Rate);
            for (int i = 0; i < n && s0 + i < b.Length; i++)
            {
                double t = i / (double)Synth.Rate;
                // Vibrato of 1.2 percent, six times a second. Only the last note, index 4, also
                // sags, by 5 percent over its second: 440 to about 418. Adding notes means moving
                // that index.
                double f = notes[k] * (1 + 0.012 * Math.Sin(2 * Math.PI * 6 * t)) * (k == 4 ? 1 - 0.05 * t : 1);
                phase += 2 * Math.PI * f / Synth.Rate;
                double saw = 0;
                // Eight harmonics at 1/h, the even ones cut to 0.6: 1, 0.3, 0.33 and so on, which
                // gives a hollower buzz than a plain sawtooth.
                for (int h = 1; h < 9; h++) saw += Math.Sin(phase * h) / h * (h % 2 == 1 ? 1 : 0.6);
                double env = Math.Min(1, t / 0.03) * Math.Min(1, (lens[k] - t) / 0.05);
                b[s0 + i] += (float)(saw * env * 0.3);
            }
            start += lens[k];
        }
        Synth.LowPass(b, 3500);
        return Finish(b, 0.4f, 0.75f);
    }

    private static float[] Shovel(Rng rng)
    {
        var b = Synth.Buffer(1.3);
        Synth.Noise(b, 0, 0.45, 0.7f, rng, 1500, t => Math.Sin(Math.PI * Math.Min(1, t / 0.45)));
        // The thump starts at 0.45 s, just as the scrape's half-sine returns to zero; move both
        // together.
        Synth.Tone(b, 0.45, 90, 0.3, 0.8f, 0.002, 5);
        Synth.Noise(b, 0.45, 0.5, 0.6f, rng, 400, t => Math.Exp(-t * 10));
        return Finish(b, 0.25f, 0.8f);
    }

    /// <summary>
    /// Fallback for names that match no keyword. Pitches are drawn from rng, so different seeds
    /// keep such sounds apart.
    /// </summary>
    private static float[] Hit(Rng rng)
    {
        // A muffled thud with a ring whose pitch comes from the name.
        var b = Synth.Buffer(1.2);
        Synth.Tone(b, 0, rng.Range(60, 110), 0.4, 0.8f, 0.002, 4, -0.2);
        Synth.Bell(b, 0.005, rng.Range(300, 900), 1.1, 0.3f);
        Synth.Noise(b, 0, 0.08, 0.5f, rng, 1200, t => Math.Exp(-t * 50));
        return Finish(b, 0.4f, 0.8f);
    }
}
