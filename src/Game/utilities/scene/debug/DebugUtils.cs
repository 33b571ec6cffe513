using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using EngineLog = Hearthline.Engine.Diagnostics.Log;

namespace Utilities;

/// <summary>
/// Development aids: log calls filtered by the kinds in <see cref="LogingType"/> (none at start; <see cref="Print(string)"/>
/// always writes), and debug drawing of outlines, lines, circles, vectors and boxes, which a host shows when its debug
/// overlay is on. Positioned messages, point markers, labels and orientation markers belong to an editor and do nothing here.
/// </summary>
public static partial class DebugUtils
{
    private static DebugDrawer? debugDrawer;

    static DebugUtils() => EngineRuntime.RegisterReset(static () =>
    {
        debugDrawer = null;
        LogingType = LogType.None;
    });

    /// <summary>The kinds of message that <see cref="Log(string)"/>, <see cref="LogWarning"/> and <see cref="LogError"/> write.</summary>
    public static LogType LogingType { get; set; }

    /// <summary>The drawer behind the positioned messages, made on first use on a hidden object named "Debug Drawer".</summary>
    private static DebugDrawer DebugDrawer
    {
        get
        {
            if (!EngineObject.IsAlive(debugDrawer))
            {
                debugDrawer = new SceneObject(DebugDrawer.ObjectName).AddComponent<DebugDrawer>();
            }

            return debugDrawer;
        }
    }

    /// <summary>Writes the message as information, whatever <see cref="LogingType"/> says.</summary>
    public static void Print(string message) => EngineLog.Info(message);

    /// <summary>Writes the message as information about <paramref name="context"/>, whatever <see cref="LogingType"/> says.</summary>
    public static void Print(string message, SceneObject context) => EngineLog.Info(message, context);

    public static void Log(string message)
    {
        if (LogingType.HasFlag(LogType.Log))
        {
            EngineLog.Info(message);
        }
    }

    public static void LogWarning(string message)
    {
        if (LogingType.HasFlag(LogType.Warnings))
        {
            EngineLog.Warning(message);
        }
    }

    public static void LogError(string message)
    {
        if (LogingType.HasFlag(LogType.Error))
        {
            EngineLog.Error(message);
        }
    }

    /// <summary>A message shown at a position in an editor; makes the drawer, and shows nothing here.</summary>
    public static void Log(string message, Vector3 position) => Log(message, position, 0f);

    /// <summary>A message shown at a position for <paramref name="time"/> seconds in an editor; makes the drawer, and shows nothing here.</summary>
    public static void Log(string message, Vector3 position, float time) => DebugDrawer.Log(message, position, time);

    /// <summary>An orientation marker in an editor; nothing here.</summary>
    public static void Log(Vector3 pos, Quaternion rot, string message)
    {
    }

    /// <summary>An orientation marker in an editor; nothing here.</summary>
    public static void Log(Vector3 pos, Quaternion rot)
    {
    }

    /// <summary>An orientation marker in an editor; nothing here.</summary>
    public static void Log(Vector3 pos, Quaternion rot, float scale)
    {
    }

    /// <summary>An orientation marker in an editor; nothing here.</summary>
    public static void Log(Transform t, float scale)
    {
    }
}
