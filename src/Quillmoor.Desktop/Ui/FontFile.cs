namespace Quillmoor.Desktop.Ui;

/// <summary>A font file on disk and which face of it to use (collections hold several).</summary>
public readonly record struct FontFile(string Path, int Face);
