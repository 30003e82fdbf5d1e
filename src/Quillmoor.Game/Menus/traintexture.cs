using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Menus;

#pragma warning disable CS8981 // the record keeps the lower-case name the scenes know it by
/// <summary>The colour variants of one train part, and the colours its buttons show.</summary>
public sealed class traintexture
#pragma warning restore CS8981
{
    public List<Color> traintex = new();
    public List<Color> ImgColors = new();
}
