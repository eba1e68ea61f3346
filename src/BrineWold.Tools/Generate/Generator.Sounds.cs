namespace BrineWold.Tools.Generate;

public sealed partial class Generator
{
    private void AddSoundJobs(IReadOnlyCollection<string> categories, ContentScan scan, List<(string Relative, Action Make)> jobs)
    {
        bool Want(string c) => categories.Contains(c, StringComparer.OrdinalIgnoreCase);
        bool any = Want("sfx") || Want("music") || Want("voice");
        if (!any)
            return;
        if (!ExternalTools.Has("oggenc"))
            throw new InvalidOperationException("oggenc is missing: apt-get install vorbis-tools (or leave out the sound categories with --only)");
        string temp = Path.Combine(Path.GetTempPath(), $"brinewold-generate-{Environment.ProcessId}");
        Directory.CreateDirectory(temp);

        if (Want("sfx"))
        {
            foreach (var name in Merge(Catalog.Sfx, scan.Sfx))
            {
                string rel = $"Sounds/sfx/{name}.ogg";
                jobs.Add((rel, () =>
                {
                    ulong s = SeedFor(rel);
                    string wav = Path.Combine(temp, $"sfx-{s:x}.wav");
                    Synth.WriteWav(wav, SfxSynth.Make(name, s), 1);
                    Encode(wav, rel, 4, s);
                }));
            }
        }
        if (Want("music"))
        {
            foreach (var name in Merge(Catalog.Music, scan.Music))
            {
                string rel = $"Sounds/BGM/{name}.ogg";
                jobs.Add((rel, () =>
                {
                    ulong s = SeedFor(rel);
                    string wav = Path.Combine(temp, $"bgm-{s:x}.wav");
                    Synth.WriteWav(wav, MusicSynth.Make(name, s), 2);
                    Encode(wav, rel, 1, s);
                }));
            }
        }
        if (Want("voice"))
        {
            if (!ExternalTools.Has("espeak-ng"))
                throw new InvalidOperationException("espeak-ng is missing: apt-get install espeak-ng (or leave out voice with --only)");
            foreach (var (name, line) in scan.Voices)
            {
                string rel = $"Sounds/NPCVoice/{name}.ogg";
                jobs.Add((rel, () =>
                {
                    VoiceMaker.Make(line.Text, line.Speaker, output.FullPath(rel), SeedFor(rel), temp);
                    output.Record(rel, new FileInfo(output.FullPath(rel)).Length);
                }));
            }
        }
    }

    private void Encode(string wav, string rel, int quality, ulong s)
    {
        string path = output.FullPath(rel);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        ExternalTools.OggEncode(wav, path, quality, s);
        File.Delete(wav);
        output.Record(rel, new FileInfo(path).Length);
    }
}
