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
}
