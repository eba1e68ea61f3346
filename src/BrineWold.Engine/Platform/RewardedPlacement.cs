namespace BrineWold.Engine.Platform;

/// <summary>The placement a reward was earned in, with the reward the service names for it.</summary>
public sealed record RewardedPlacement(string Name, string RewardName, int RewardAmount)
{
    public const string DefaultName = "DefaultRewardedVideo";

    public static RewardedPlacement Default { get; } = new(DefaultName, "Virtual Item", 1);

    public override string ToString() => $"placement={Name} reward={RewardName} x{RewardAmount}";
}
