namespace Quillmoor.Engine;

/// <summary>One entry of the build list: an index, a name and the code that builds the scene's objects.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<Scene> Build);
