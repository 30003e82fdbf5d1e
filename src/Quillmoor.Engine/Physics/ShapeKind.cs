/*
 * Selects which overlap test and which ray test a volume gets.
 */
namespace Quillmoor.Engine.Physics;

internal enum ShapeKind
{
    Box,
    Sphere,
}
