namespace BrineWold.Engine.Resources;

/// <summary>
/// A packaged video. The engine only knows where it is; a video player (and its frame source)
/// decodes it into a <see cref="UI.Texture2D"/> that the host draws.
/// </summary>
public sealed class VideoClip
{
    public VideoClip(string name, string path)
    {
        Name = name;
        FilePath = path;
    }

    public string Name { get; }

    /// <summary>Full path of the file on disk.</summary>
    public string FilePath { get; }
}
