namespace Quendale.Engine;

/// <summary>A content file is missing or malformed. The message is one line, fit to show the player.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message.ReplaceLineEndings(" "), cause);
