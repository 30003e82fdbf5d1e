namespace Quillmoor.Engine.Animation;

/// <summary>One named parameter of an <see cref="Animator"/>: its kind and its value (bools and triggers as 0 or 1).</summary>
internal readonly record struct AnimatorParameter(AnimatorParameterType Type, double Value);
