/*
 * Checks that the ToXna table, indexed by a game key's numeric value, gives each key except None a
 * real keyboard key that no other game key shares.
 */
using Kurokage.Desktop.Devices;
using Kurokage.Engine.Input;

namespace Kurokage.Desktop.Tests.Devices;

public class KeyMapTests
{
    [Fact]
    public void Every_game_key_reads_its_own_keyboard_key()
    {
        var keys = Enum.GetValues<Key>().Where(key => key != Key.None).Select(key => KeyMap.ToXna[(int)key]).ToList();

        Assert.DoesNotContain(Microsoft.Xna.Framework.Input.Keys.None, keys);
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal(Microsoft.Xna.Framework.Input.Keys.Back, KeyMap.ToXna[(int)Key.Backspace]);
    }
}
