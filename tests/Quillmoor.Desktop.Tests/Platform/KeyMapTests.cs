/*
 * Checks the table that ties each game key to one or more raylib keyboard keys: that it is
 * complete, unambiguous and in the expected order.
 */
using Quillmoor.Desktop.Platform;
using Quillmoor.Engine;
using Raylib_cs;

namespace Quillmoor.Desktop.Tests.Platform;

public sealed class KeyMapTests
{
    [Fact]
    public void Every_game_key_has_keyboard_keys_and_no_keyboard_key_serves_two_game_keys()
    {
        var all = KeyMap.All;
        // One value of the Key enum has no entry, hence the minus one; adding a Key without
        // mapping it fails here.
        Assert.Equal(Enum.GetValues<Key>().Length - 1, all.Count);
        Assert.All(all, entry =>
        {
            Assert.NotEmpty(entry.Keys);
            Assert.All(entry.Keys, k => Assert.True(Enum.IsDefined(k), $"{entry.Key} maps to undefined key {(int)k}"));
        });
        // Flattening the lists before comparing counts also catches a keyboard key listed twice
        // under the same game key.
        var used = all.SelectMany(e => e.Keys).ToList();
        Assert.Equal(used.Count, used.Distinct().Count());
    }

    /// <summary>
    /// Only the first keyboard key is compared, so the order within an entry matters: alternatives
    /// such as the keypad go after the main key.
    /// </summary>
    [Theory]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.W, KeyboardKey.W)]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    [InlineData(Key.F1, KeyboardKey.F1)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.Space, KeyboardKey.Space)]
    [InlineData(Key.Up, KeyboardKey.Up)]
    [InlineData(Key.RightControl, KeyboardKey.RightControl)]
    public void Keys_map_to_the_keyboard_key_of_the_same_name(Key key, KeyboardKey expected) =>
        Assert.Equal(expected, KeyMap.KeysFor(key)[0]);

    [Fact]
    public void The_keypad_enter_and_digits_also_count() 
    {
        Assert.Contains(KeyboardKey.KpEnter, KeyMap.KeysFor(Key.Enter));
        Assert.Contains(KeyboardKey.Kp7, KeyMap.KeysFor(Key.Digit7));
    }
}
