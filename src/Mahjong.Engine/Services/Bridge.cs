using System.Collections.Concurrent;
using System.Reflection;
using Mahjong.Engine.Core;

namespace Mahjong.Engine.Services;

/// <summary>The native side of the app: static methods of named classes, called with text, integer or bool values.</summary>
public interface IBridge
{
    /// <summary>True when the named class exists on the native side.</summary>
    bool HasClass(string className);

    /// <summary>Calls a static method; the result is null for a void method. A missing class or method throws.</summary>
    object? CallStatic(string className, string method, params object?[] args);
}

/// <summary>
/// Calls into the native side, and its calls back: a method of a named object with one text argument, delivered
/// between frames, never inside the call that caused it.
/// </summary>
public static class Bridge
{
    private static readonly ConcurrentQueue<(string Target, string Method, string Arg)> Inbox = new();

    public static IBridge? Native { get; set; }

    /// <summary>Queues a call back from the native side.</summary>
    public static void SendMessage(string objectName, string method, string arg) => Inbox.Enqueue((objectName, method, arg));

    /// <summary>Delivers queued calls to the first component of a root node of that name that has the method.</summary>
    public static void DeliverPending()
    {
        while (Inbox.TryDequeue(out var m))
        {
            var node = Scenes.AllRoots().FirstOrDefault(r => r.Name == m.Target) ??
                       Scenes.AllRoots().Select(r => r.FindInSubtree(m.Target)).FirstOrDefault(n => n is not null);
            var delivered = false;
            foreach (var comp in node?.Components ?? [])
            {
                var method = comp.GetType().GetMethod(m.Method, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance,
                    [typeof(string)]);
                if (method is null) continue;
                try { method.Invoke(comp, [m.Arg]); }
                catch (TargetInvocationException e) { Runtime.ReportException(comp, e.InnerException ?? e); }
                delivered = true;
                break;
            }
            if (!delivered) Log.Warning($"Bridge.DeliverPending: nobody takes {m.Target}.{m.Method}");
        }
    }
}
