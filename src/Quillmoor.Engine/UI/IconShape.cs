namespace Quillmoor.Engine.UI;

/// <summary>One shape of an icon, in fractions of the icon's square (0,0 top left, 1,1 bottom right).</summary>
public readonly record struct IconShape(IconShapeKind Kind, IconTone Tone, float A, float B, float C, float D, float E = 0, float F = 0);
