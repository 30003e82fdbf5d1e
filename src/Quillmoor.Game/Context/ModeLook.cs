using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Context;

/// <summary>A mode's face in the menus: titles and blurbs in both languages, its colour and icon.</summary>
public sealed record ModeLook(string Title, string ChineseTitle, string Blurb, string ChineseBlurb, Color Color, string Icon);
