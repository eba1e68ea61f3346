using BrineWold.Engine.Platform;
using BrineWold.Engine.Resources;
using BrineWold.Engine.Storage;

namespace BrineWold.Engine.Core;

/// <summary>The services a runtime is made with; hosts choose real or test ones.</summary>
public sealed class RuntimeServices
{
    public required ILog Log { get; init; }
    public required IPreferences Prefs { get; init; }
    public required IRandomSource Random { get; init; }
    public required IPlatformServices Platform { get; init; }
    public IRewardedVideoService? RewardedVideo { get; init; }
    public ResourceLoader? Resources { get; init; }
}
