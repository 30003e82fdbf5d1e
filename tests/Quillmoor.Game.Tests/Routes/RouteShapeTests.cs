/*
 * Writes track sections as short text codes and compares them with expected strings, so that a
 * changed length, turn or rise shows up as a readable difference. One test checks the pattern that
 * RouteShape.Weave produces; the other looks up each listed line by name and compares its whole
 * track. The two Code overloads and F do the encoding for both.
 */
using System.Globalization;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Routes;

namespace Quillmoor.Game.Tests.Routes;

public class RouteShapeTests
{
    [Fact]
    public void A_weave_alternates_its_bends_from_the_first_side_with_a_straight_after_each()
    {
        // Each tuple is a bend's length, its degrees and the straight that follows. The first
        // number is the opening straight and the side flips after each bend, so the middle one
        // turns right.
        var track = RouteShape.Weave(300, TrackSide.Left, (200, 20, 350), (240, 30, 250), (200, 18, 420));

        Assert.Equal("S300 L200/20 S350 R240/30 S250 L200/18 S420", Code(track));
        // With no bends given, only the opening straight remains and the side has no effect.
        Assert.Equal("S90", Code(RouteShape.Weave(90, TrackSide.Right)));
    }

    /// <summary>
    /// Every challenge and racing line, section by section (S straight, L and R curves with their turn, + and - the
    /// rise), so that laying a record out in a shorter form can never move a level's track.
    /// </summary>
    public static TheoryData<string, string> Lines => new()
    {
        { "Millbrook - Quill Cross", "S350 R220/24 S260 L260/30 S430" },
        { "Quill Cross - Harrow Hill", "S300 L200/20 S350 R240/30 S250 L200/18 S420" },
        { "Harrow Hill - Elmstead", "S400 R300/25 S350 L250/30 S300 R250/35 S400 L200/20 S600" },
        { "Elmstead - Kestrel Top", "S300 L300/30+12 S400+20 R350/40+10 S300 L250/25 S500+22 R200/20+8 S500" },
        { "Kestrel Top - Riverside", "S350 R250/30 S400 L300/35 S350 R250/30 S450 L250/25 S550" },
        { "Riverside - Ashford", "S300 L250/25 S500 R300/30 S600 L250/30 S400 R250/20 S500" },
        { "Ashford - Quillmoor Central", "S250 R200/30 S350 L250/40 S300 R250/35 S400 L200/30 S350 R200/25 S450" },
        { "Quillmoor Central - Saltmarsh", "S400 L300/30 S500 R300/35 S400 L250/30 S500 R250/30 S500 L250/25 S600" },
        { "Ironbridge Goods - Mill Lane", "S520 R220/22 S480 L260/28 S520" },
        { "Highcrag - Eagle's Rest", "S300 L300/35 S350 R320/40 S420 L260/25 S500" },
        { "Frostmere - Whitefell", "S380 R260/30 S420 L300/32 S640" },
        { "Central - Lamplight Row", "S420 L240/24 S520 R220/26 S560" },
        { "Saltmarsh - Harbour Gate", "S500 R260/30 S600 L240/30 S620" },
        { "Quill Cross - Summit Terminus", "S400 R280/30 S480 L320/40 S520 R260/28 S700" },
        { "Millbrook Sprint", "S1750" },
        { "Fenwick Curves", "S380 L320/40 S220 R360/50 S200 L300/35 S560" },
        { "Harrow Downs", "S200 S250+16 R260/25+12 S250-20 S250+22 L300/30+10 S500+16 S400" },
        { "Three Across", "S600 L300/25 S700 R300/25 S700" },
        { "Night Mail", "S500 R300/30 S600 L280/30 S750" },
        { "Twin Rivers", "S700 L280/20 S800 R280/20 S800" },
        { "Quillmoor Cup", "S700 R300/25 S650 L300/25 S1400" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Every_level_line_keeps_its_sections(string name, string sections)
    {
        // Single makes the lookup strict: a name missing from the three collections, or used by
        // two routes, throws before any section is compared.
        var route = ChallengeRoutes.Levels.Concat(LateChallengeRoutes.All).Concat(RacingLevels.Levels.Select(l => l.Route)).Single(r => r.Name == name);

        Assert.Equal(sections, Code(route.Track));
    }

    private static string Code(IEnumerable<TrackSection> track) => string.Join(" ", track.Select(Code));

    private static string Code(TrackSection s)
    {
        // The sign of TurnDegrees carries the side: positive is right, negative left, zero
        // straight. A section 200 long with -20 degrees and a rise of 8 becomes "L200/20+8".
        string kind = s.TurnDegrees == 0 ? "S" : s.TurnDegrees > 0 ? "R" : "L";
        string turn = s.TurnDegrees == 0 ? "" : "/" + F(MathF.Abs(s.TurnDegrees));
        // A climb needs its plus added, while a fall already brings the minus from its number. A
        // level section adds nothing.
        string rise = s.Rise == 0 ? "" : (s.Rise > 0 ? "+" : "") + F(s.Rise);
        return kind + F(s.Length) + turn + rise;
    }

    /// <summary>
    /// The invariant culture keeps a decimal point and a plain minus sign, whatever the language of
    /// the machine running the tests.
    /// </summary>
    private static string F(float x) => x.ToString(CultureInfo.InvariantCulture);
}
