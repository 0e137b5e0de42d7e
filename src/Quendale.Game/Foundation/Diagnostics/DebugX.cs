/*
 * Forwards debugging messages to the engine's log and draws short-lived lines in the active scene.
 * The format variants all end in the overload that takes a level, which builds the text, while the
 * plain ones skip string.Format.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Quendale.Game.Foundation.Diagnostics;

/// <summary>Logging and drawing for use while debugging.</summary>
public static class DebugX
{
    /// <summary>
    /// A null message is written as an empty text.
    /// </summary>
    public static void Log(object? message) => Engine.Log.Info($"{message}");

    public static void LogWarning(object? message) => Engine.Log.Warning($"{message}");

    public static void LogError(object? message) => Engine.Log.Error($"{message}");

    public static void LogErrorFormat(string format, params object?[] args) =>
        LogFormat(LogLevel.Error, false, null, format, args);

    public static void LogFormat(string format, params object?[] args) =>
        LogFormat(LogLevel.Information, false, null, format, args);

    public static void LogFormat(ISceneObject context, string format, params object?[] args) =>
        LogFormat(LogLevel.Information, false, context, format, args);

    public static void LogFormat(LogLevel logType, bool withStackTrace, ISceneObject? context,
        string format, params object?[] args)
    {
        string where = context is null ? "" : $" ({context.Node})";
        string trace = withStackTrace ? Environment.NewLine + Environment.StackTrace : "";
        // The place and the trace are added after formatting, so braces in them are not read as
        // placeholders; literal braces in the format itself must be doubled.
        Engine.Log.Write(logType, string.Format(CultureInfo.InvariantCulture, format, args) + where + trace);
    }

    /// <summary>Shows a line between two world points for one frame.</summary>
    public static void DrawLine(Vector2 start, Vector2 end, Color color)
    {
        // The bar starts with its left end at the start point, as long as this vector and turned
        // to its angle: from (0, 0) to (3, 4) it is 5 long and turned by about 53 degrees.
        var along = end - start;
        var line = new Image(color).OnLayer(Layers.Overlay, order: 300).Pivoted(Anchor.Left).At(start)
            .Sized(along.Length(), 0.02f).Rotated(float.RadiansToDegrees(MathF.Atan2(along.Y, along.X)));
        SceneManager.Active.Add(line);
        // The line is a real node in the scene, so it must be destroyed; to keep one visible, call
        // this again every frame.
        line.After(0, line.Node.Destroy);
    }
}
