namespace Quillmoor.Game.Services.Ads;

/// <summary>
/// What a load asks for: an optional keyword and key/value extras. The house network receives it
/// in-process and logs it; nothing leaves the machine.
/// </summary>
public sealed record AdRequest(string? Keyword, IReadOnlyDictionary<string, string> Extras)
{
    public override string ToString() =>
        $"keyword {(Keyword is null ? "none" : $"\"{Keyword}\"")}, extras {string.Join(", ", Extras.Select(e => $"{e.Key}={e.Value}"))}";
}
