using BrineWold.Engine.Core;

namespace BrineWold.Shell;

/// <summary>The rule for the scene-wide <c>instance</c> fields: a registered component counts only while it is alive in this world.</summary>
internal static class LiveInstance
{
    /// <summary>Not destroyed, in the same runtime, and its scene still loaded (or kept across loads).</summary>
    public static bool IsLive(Component? registered, EngineRuntime runtime) =>
        registered is not null
        && !registered.IsDestroyed
        && ReferenceEquals(registered.Runtime, runtime)
        && (registered.GameObject.IsPersistent || registered.GameObject.Scene?.IsLoaded == true);
}
