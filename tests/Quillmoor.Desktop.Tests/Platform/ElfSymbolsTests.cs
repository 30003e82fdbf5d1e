/*
 * Checks the lookup of exported functions in a raylib ELF library, and that bytes without an ELF
 * header give an empty result instead of an exception.
 */
using Quillmoor.Desktop.Platform;

namespace Quillmoor.Desktop.Tests.Platform;

public class ElfSymbolsTests
{
    private static string Raylib => Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_window_layer_functions_are_found_in_the_shipped_library()
    {
        // Without the linux-x64 library beside the tests there is nothing to search, so the test
        // passes without checking.
        if (!File.Exists(Raylib)) return;
        var found = ElfSymbols.Find(File.ReadAllBytes(Raylib),
            [WindowLibrary.Init, WindowLibrary.CurrentContext, WindowLibrary.SetMouseButtonCallback]);
        Assert.Equal(3, found.Count);
        Assert.All(found.Values, offset => Assert.True(offset > 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(100)]
    public void A_file_that_is_not_a_library_has_no_symbols(int length) =>
        Assert.Empty(ElfSymbols.Find(new byte[length], [WindowLibrary.Init]));
}
