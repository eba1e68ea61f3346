/*
 * Plans the sound jobs. Effects and music are synthesised into a temporary WAV and then encoded to
 * OGG, while voices are made by VoiceMaker from a line's text and speaker. The tools are looked
 * for during planning, so a missing one stops the run before any job starts.
 */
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
        // The process id keeps two runs at the same time out of each other's folder. Within a run
        // the jobs share it, so their file names must differ.
        string temp = Path.Combine(Path.GetTempPath(), $"brinewold-generate-{Environment.ProcessId}");
        Directory.CreateDirectory(temp);

        // Effects are short mono clips at a higher quality; music is long, stereo and kept small.
        void Synthesised(IEnumerable<string> names, string folder, string tag, Func<string, ulong, float[]> make, int channels, int quality)
        {
            foreach (var name in names)
            {
                string rel = $"Sounds/{folder}/{name}.ogg";
                jobs.Add((rel, () =>
                {
                    // The seed comes from the output path, and its hex form in the WAV name tells
                    // one job's file from another's.
                    ulong s = SeedFor(rel);
                    string wav = Path.Combine(temp, $"{tag}-{s:x}.wav");
                    Synth.WriteWav(wav, make(name, s), channels);
                    Encode(wav, rel, quality, s);
                }));
            }
        }

        if (Want("sfx"))
            Synthesised(Merge(Catalog.Sfx, scan.Sfx), "sfx", "sfx", SfxSynth.Make, channels: 1, quality: 4);
        if (Want("music"))
            Synthesised(Merge(Catalog.Music, scan.Music), "BGM", "bgm", MusicSynth.Make, channels: 2, quality: 1);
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
                    // The size is read from the finished file, so Record has to follow Make.
                    // PruneStale treats a file without a record as stale.
                    output.Record(rel, new FileInfo(output.FullPath(rel)).Length);
                }));
            }
        }
    }

    private void Encode(string wav, string rel, int quality, ulong s)
    {
        string path = output.FullPath(rel);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // OggEncode throws when oggenc exits with an error, so the WAV is deleted and the OGG
        // recorded only after a successful encode.
        ExternalTools.OggEncode(wav, path, quality, s);
        File.Delete(wav);
        output.Record(rel, new FileInfo(path).Length);
    }
}
