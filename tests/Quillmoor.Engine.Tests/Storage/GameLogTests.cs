/*
 * Pins the clock and checks that text written before a sink was attached is replayed into it,
 * stamped like later text, while Lines keeps the bare text.
 */
using Quillmoor.Engine;

namespace Quillmoor.Engine.Tests.Storage;

public class GameLogTests
{
    [Fact]
    public void Written_lines_start_with_the_time_and_keep_their_text_exactly()
    {
        // The 89 ms must come out padded, as .089.
        var log = new GameLog { Clock = () => new DateTime(2026, 3, 4, 5, 6, 7, 89, DateTimeKind.Utc) };
        log.Write("early line");
        var file = new StringWriter();
        log.AddSink(file, replay: true);
        log.Write("Screenshot saved to /tmp/x.png");

        Assert.Equal(new[] { "2026-03-04T05:06:07.089Z early line", "2026-03-04T05:06:07.089Z Screenshot saved to /tmp/x.png" },
            file.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(new[] { "early line", "Screenshot saved to /tmp/x.png" }, log.Lines);
    }
}
