using FourFronts.Desktop.Input;
using FourFronts.Engine.Input;

namespace FourFronts.Desktop.Tests.Window;

public class KeyMapTests
{
    [Fact]
    public void Every_keyboard_key_of_the_game_has_exactly_one_window_key()
    {
        // The mouse entries are mirrored from the pointer buttons by the input model itself.
        Key[] fromButtons = [Key.None, Key.MouseLeft, Key.MouseRight, Key.MouseMiddle];
        var mapped = KeyMap.All.Select(k => k.Key).ToList();
        Assert.Equal(mapped.Count, mapped.Distinct().Count());
        Assert.Equal(KeyMap.All.Length, KeyMap.All.Select(k => k.Code).Distinct().Count());
        Assert.Equal(Enum.GetValues<Key>().Except(fromButtons).OrderBy(k => k), mapped.OrderBy(k => k));
    }
}
