/*
 * Checks the table that links engine keys to window keys, for completeness and for a few named
 * pairs.
 */
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop.Tests.Input;

public sealed class DesktopKeyMapTests
{
    [Fact]
    public void Every_engine_key_reads_its_own_window_key()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToList();

        // Compares in order, so the map must list each key except None once, in the enum's value
        // order. The next check forbids two engine keys sharing a window key.
        Assert.Equal(keys, DesktopInput.KeyMap.Select(m => m.Key));
        Assert.Equal(keys.Count, DesktopInput.KeyMap.Select(m => m.Raylib).Distinct().Count());
    }

    [Theory]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    [InlineData(Key.Keypad1, KeyboardKey.Kp1)]
    [InlineData(Key.Keypad5, KeyboardKey.Kp5)]
    [InlineData(Key.Keypad9, KeyboardKey.Kp9)]
    [InlineData(Key.KeypadPlus, KeyboardKey.KpAdd)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    public void Digits_and_keypad_keys_map_by_name(Key key, KeyboardKey expected) =>
        Assert.Equal(expected, Assert.Single(DesktopInput.KeyMap, m => m.Key == key).Raylib);
}
