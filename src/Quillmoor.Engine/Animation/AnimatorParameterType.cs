/*
 * Lets Animator refuse reads and writes that mismatch a parameter's kind.
 */
namespace Quillmoor.Engine.Animation;

public enum AnimatorParameterType
{
    Bool,
    Int,
    Float,
    Trigger,
}
