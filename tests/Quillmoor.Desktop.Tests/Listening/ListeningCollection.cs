namespace Quillmoor.Desktop.Tests.Listening;

/// <summary>
/// The listening tests share the game's class-wide instances and one audio device, so they run one
/// at a time; the audio server lives as long as they do.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ListeningCollection : ICollectionFixture<AudioServer>
{
    public const string Name = "Listening";
}
