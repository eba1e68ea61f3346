namespace BrineWold.Engine.Hosting;

public sealed partial class HeadlessHost
{
    private float[] audioScratch = Array.Empty<float>();
    private double audioFramesOwed;

    /// <summary>When set, every rendered sample frame is appended here (interleaved stereo).</summary>
    public List<float>? AudioCapture { get; set; }

    /// <summary>The loudest sample rendered since the last <see cref="ResetAudioPeak"/>.</summary>
    public float AudioPeak { get; private set; }

    public void ResetAudioPeak() => AudioPeak = 0;

    // The mixer is pulled for exactly the game time of each frame, as the window's sound
    // output would, so clips run out and IsPlaying turns false on the same frames.
    partial void AfterFrame()
    {
        var mixer = Runtime.Audio;
        audioFramesOwed += FrameDelta * (double)mixer.SampleRate;
        int frames = (int)audioFramesOwed;
        if (frames <= 0) return;
        audioFramesOwed -= frames;
        int samples = frames * mixer.Channels;
        if (audioScratch.Length < samples) audioScratch = new float[samples];
        var span = audioScratch.AsSpan(0, samples);
        span.Clear();
        mixer.Render(span);
        foreach (var s in span)
        {
            float a = Math.Abs(s);
            if (a > AudioPeak) AudioPeak = a;
        }
        AudioCapture?.AddRange(audioScratch.Take(samples));
    }
}
