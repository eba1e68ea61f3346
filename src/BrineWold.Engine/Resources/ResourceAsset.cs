namespace BrineWold.Engine.Resources;

/// <summary>
/// Base of JSON data assets loaded by path (item definitions and the like). The loader fills
/// in the asset's name (the file name without extension) and its folder.
/// </summary>
public abstract class ResourceAsset
{
    /// <summary>The file name without extension.</summary>
    public string AssetName { get; internal set; } = "";

    /// <summary>The folder under content/Resources, with "/" separators and no trailing slash.</summary>
    public string AssetFolder { get; internal set; } = "";

    /// <summary>
    /// Called once after the asset was read and named, so that it can resolve the paths it
    /// names (a picture, a sound, another asset) through the same loader.
    /// </summary>
    protected internal virtual void OnLoaded(ResourceLoader loader) { }
}
