namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// A lorry wrecked across the line at <see cref="LineFeature.At"/>: the train is stopped short of it and a
/// cut-scene shows the crew clearing the line before it may go on.
/// </summary>
public sealed record AccidentScene(float At) : LineFeature(At);
