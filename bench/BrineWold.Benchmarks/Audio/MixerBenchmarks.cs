/*
 * Times AudioMixer.Render against a scene that Setup builds once on the headless host. The scene
 * callback stores the runtime's mixer in a field, and RenderOneFrame then calls it directly with
 * one reused buffer, so no host step falls inside the measurement. The four sources loop, so their
 * ten-second clips do not run out however many frames are rendered.
 */
using BenchmarkDotNet.Attributes;
using BrineWold.Engine.Audio;
using BrineWold.Engine.Hosting;

namespace BrineWold.Benchmarks.Audio;

/// <summary>
/// One frame of sound as the story scene makes it: looping music at 44.1 kHz stereo, a voice
/// at 22.05 kHz mono and two effects, through three groups, into 800 frames (1/60 s at 48 kHz).
/// </summary>
[MemoryDiagnoser]
public class MixerBenchmarks
{
    /// <summary>
    /// Holds 1600 floats, 800 frames times two output channels; allocated once so that it does not
    /// count as memory used by Render.
    /// </summary>
    private readonly float[] buffer = new float[800 * 2];
    private AudioMixer mixer = null!;

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost();
        host.Register(0, "Sound", scene =>
        {
            var root = scene.CreateRoot("Audio");
            mixer = root.Runtime.Audio;
            var music = mixer.CreateGroup("Music");
            var sfx = mixer.CreateGroup("SFX");
            var voice = mixer.CreateGroup("Voice");
            mixer.ExposeParameter("MusicVolume", music);
            mixer.SetFloat("MusicVolume", -12f);

            Add(root.AddChild("Music").AddComponent<AudioSource>(), music, Noise(44100, 2, 10f), loop: true);
            Add(root.AddChild("Voice").AddComponent<AudioSource>(), voice, Noise(22050, 1, 10f), loop: true);
            var effects = root.AddChild("SFX").AddComponent<AudioSource>();
            effects.OutputGroup = sfx;
            effects.Loop = true;
            effects.Clip = Noise(48000, 2, 10f);
            effects.PlayOnAwake = true;
            var second = root.AddChild("SFX2").AddComponent<AudioSource>();
            Add(second, sfx, Noise(48000, 1, 10f), loop: true);
        });
        // The mixer field is filled in by the scene callback, so the scene has to be loaded before
        // the benchmark can use it.
        host.LoadScene(0);
    }

    private static void Add(AudioSource source, AudioMixerGroup group, AudioClip clip, bool loop)
    {
        source.OutputGroup = group;
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnAwake = true;
    }

    private static AudioClip Noise(int rate, int channels, float seconds)
    {
        // The fixed seed gives the same samples on every run, which keeps results comparable.
        var random = new Random(7);
        // The cast comes before the multiplication so the array holds whole frames: 44100 Hz for
        // 10 s in stereo is 441000 * 2 = 882000 floats.
        var samples = new float[(int)(rate * seconds) * channels];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (float)(random.NextDouble() * 0.5 - 0.25);
        return new AudioClip("noise", rate, channels, samples);
    }

    [Benchmark]
    public void RenderOneFrame() => mixer.Render(buffer);
}
