using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Services.Ads;

/// <summary>One house advertisement: the game advertising one of its own modes or trains, in both languages.</summary>
public sealed record HouseAdvert(string Subject, string Headline, string ChineseHeadline, string Body, string ChineseBody, string Icon,
    Color Color)
{
    public string HeadlineIn(bool chinese) => chinese ? ChineseHeadline : Headline;

    public string BodyIn(bool chinese) => chinese ? ChineseBody : Body;
}
