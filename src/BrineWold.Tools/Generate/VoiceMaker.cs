namespace BrineWold.Tools.Generate;

/// <summary>
/// Voiced lines: espeak-ng reads the simplified-Chinese text in Mandarin with a pitch and pace
/// per character, then the voice is softened and put in the same damp room as the effects.
/// </summary>
public static class VoiceMaker
{
    private sealed record Voice(string Variant, int Pitch, int Speed, float Room);

    private static Voice For(int speaker) => speaker switch
    {
        9 => new("cmn+f3", 58, 150, 0.18f),
        1 => new("cmn+f2", 30, 118, 0.3f),
        2 => new("cmn+m3", 28, 145, 0.18f),
        3 => new("cmn+f4", 88, 115, 0.55f),
        4 => new("cmn+m2", 22, 125, 0.2f),
        5 => new("cmn+f1", 66, 160, 0.18f),
        _ => new("cmn", 40, 140, 0.25f),
    };

    public static void Make(string text, int speaker, string oggPath, ulong seed, string tempDir)
    {
        var v = For(speaker);
        string textFile = Path.Combine(tempDir, $"voice-{seed:x}.txt");
        string raw = Path.Combine(tempDir, $"voice-{seed:x}-raw.wav");
        string done = Path.Combine(tempDir, $"voice-{seed:x}.wav");
        // The text goes in a file, so nothing in it can be read as an option.
        File.WriteAllText(textFile, text.Length == 0 ? "……" : text);
        ExternalTools.Run("espeak-ng", new[] { "-v", v.Variant, "-p", v.Pitch.ToString(), "-s", v.Speed.ToString(), "-w", raw, "-f", textFile });
        var (samples, rate) = Synth.ReadWav(raw);
        if (samples.Length == 0)
            samples = new float[rate / 4];
        // Soften the synthetic edge, then the room.
        double a = Math.Exp(-2 * Math.PI * 3800.0 / rate), y = 0;
        for (int i = 0; i < samples.Length; i++) { y = (1 - a) * samples[i] + a * y; samples[i] = (float)y; }
        var padded = new float[samples.Length + rate / 2];
        Array.Copy(samples, padded, samples.Length);
        var wet = Synth.Room(padded, v.Room, 0.7f);
        Synth.Normalise(wet, 0.8f, 0.005, 0.2);
        Synth.WriteWav(done, wet, 1, rate);
        Directory.CreateDirectory(Path.GetDirectoryName(oggPath)!);
        ExternalTools.OggEncode(done, oggPath, 3, seed);
        File.Delete(textFile); File.Delete(raw); File.Delete(done);
    }
}
