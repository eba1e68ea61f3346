using System.Reflection;
using BrineWold.Engine.Core;

namespace BrineWold.Engine.Animation;

/// <summary>
/// Delivers timed events: runs an action, or calls a public parameterless method of that
/// name on every component of the receiving object. A failing handler is logged and does not
/// stop the animation.
/// </summary>
internal static class MessageSender
{
    public static void Fire(AnimationEvent e, GameObject receiver, string source)
    {
        var log = receiver.Runtime.Log;
        if (e.Callback != null)
        {
            try
            {
                e.Callback();
            }
            catch (Exception ex)
            {
                log.Error(EngineRuntime.DescribeException($"{source} event at {e.Time}s", ex));
            }
            return;
        }

        string name = e.MethodName!;
        int called = 0;
        foreach (var component in receiver.Components.ToArray())
        {
            if (component.IsDestroyed)
                continue;
            var method = component.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
            if (method == null || method.ContainsGenericParameters)
                continue;
            called++;
            try
            {
                method.Invoke(component, null);
            }
            catch (TargetInvocationException ex) when (ex.InnerException != null)
            {
                log.Error(EngineRuntime.DescribeException($"{source} event {name} on {receiver.Name}", ex.InnerException));
            }
        }
        if (called == 0)
            log.Error($"{source} event {name} at {e.Time}s has no receiver on {receiver.Name}");
    }
}
