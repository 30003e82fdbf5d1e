/*
 * Lists the shapes an Image can take; new images start Rounded.
 */
namespace Quillmoor.Engine.UI;

public enum ImageShape { Rectangle, Rounded, Circle }
