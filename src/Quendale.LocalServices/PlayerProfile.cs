using Quendale.LocalServices.Storage;

namespace Quendale.LocalServices;

/// <summary>A player is a name, with no password. The same name, in any case, is the same player on every machine.</summary>
internal sealed class PlayerProfile(string name)
{
    public string Name { get; } = name.Trim();

    public string UserId { get; } = DocumentFolder.Digest(name.Trim().Normalize().ToUpperInvariant());
}
