namespace Quendale.Press;

/// <summary>Everything found wrong with the art so far, so that the artist hears of it all at once.</summary>
public sealed class Refusals
{
    private readonly SortedSet<string> messages = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Messages => messages;

    public bool Any => messages.Count > 0;

    public void Add(string path, string reason)
    {
        var file = $"{Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(path)))}/{Path.GetFileName(path)}";
        messages.Add($"{file}: {reason}");
    }

    public void WriteTo(TextWriter writer)
    {
        foreach (var message in messages)
            writer.WriteLine($"refused {message}");
    }
}
