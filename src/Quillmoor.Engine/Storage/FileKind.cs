namespace Quillmoor.Engine;

/// <summary>What a path names once links are followed.</summary>
public enum FileKind { Missing, Regular, Directory, Other }
