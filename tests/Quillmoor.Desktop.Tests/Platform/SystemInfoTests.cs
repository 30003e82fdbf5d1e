/*
 * Checks the parsing behind the system details: memory size from meminfo text, and the game
 * language from the POSIX locale variables. The parsers take their text or a lookup function as an
 * argument, so no case depends on the machine running it.
 */
using Quillmoor.Desktop.Platform;
using Quillmoor.Engine;

namespace Quillmoor.Desktop.Tests.Platform;

public sealed class SystemInfoTests
{
    /// <summary>
    /// Kilobytes are divided by 1024 and the rest dropped: 2098175 / 1024 is 2048.999 and gives
    /// 2048. The line may stand anywhere and needs no newline at its end.
    /// </summary>
    [Theory]
    [InlineData("MemTotal:       24680448 kB\nMemFree:        23000000 kB\n", 24102)]
    [InlineData("MemFree: 100 kB\nMemTotal: 2097152 kB\n", 2048)]
    [InlineData("MemTotal: 2098175 kB", 2048)]
    public void Total_memory_is_read_in_megabytes(string text, int expected) =>
        Assert.Equal(expected, SystemInfo.ParseMemTotalMb(text));

    [Theory]
    [InlineData("")]
    [InlineData("MemFree: 100 kB")]
    [InlineData("MemTotal: lots kB")]
    [InlineData("MemTotal:")]
    public void Missing_or_malformed_memory_gives_nothing(string text) => Assert.Null(SystemInfo.ParseMemTotalMb(text));

    /// <summary>
    /// The part before the underscore decides, so zh_CN and zh_TW agree. A language without a value
    /// of its own gives Other, while C, POSIX and no locale give English.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", SystemLanguage.Chinese)]
    [InlineData("zh_TW", SystemLanguage.Chinese)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("en_GB.UTF-8", SystemLanguage.English)]
    [InlineData("de_DE.UTF-8@euro", SystemLanguage.German)]
    [InlineData("fr_FR", SystemLanguage.French)]
    [InlineData("ja_JP.UTF-8", SystemLanguage.Japanese)]
    [InlineData("pt_BR.UTF-8", SystemLanguage.Other)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData("POSIX", SystemLanguage.English)]
    [InlineData(null, SystemLanguage.English)]
    public void Locale_decides_the_language(string? locale, SystemLanguage expected) =>
        Assert.Equal(expected, SystemInfo.LanguageFromLocale(locale));

    /// <summary>
    /// LC_ALL beats LC_MESSAGES, which beats LANG; an empty variable counts as unset and passes the
    /// choice on.
    /// </summary>
    [Theory]
    [InlineData("fr_FR", "de_DE", "zh_CN", "fr_FR")]
    [InlineData("", "de_DE", "zh_CN", "de_DE")]
    [InlineData(null, null, "zh_CN", "zh_CN")]
    [InlineData(null, null, null, null)]
    public void The_message_locale_follows_posix_precedence(string? all, string? messages, string? lang, string? expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, SystemInfo.LocaleFromEnvironment(name => env.GetValueOrDefault(name)));
    }
}
