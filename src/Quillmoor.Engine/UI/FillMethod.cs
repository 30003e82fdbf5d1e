/*
 * Lists the ways an Image fills; SlideAxis.FillAlong picks Horizontal or Vertical.
 */
namespace Quillmoor.Engine.UI;

public enum FillMethod { Horizontal, Vertical, Radial }
