/*
 * Pins which controller family GamepadNames.FamilyOf derives from the name a device reports, with
 * null and empty names falling to Generic.
 */
using WordSearch.Engine.Input;

namespace WordSearch.Engine.Tests.Gamepad;

public class GamepadNamesTests
{
    /// <summary>
    /// Some names carry clues to more than one family, and the rows fix which clue wins: "PS5
    /// Controller (XInput)" is PlayStation, and "Wireless Controller" alone decides nothing, as it
    /// ends both Xbox and PlayStation names.
    /// </summary>
    [Theory]
    [InlineData("Xbox Wireless Controller", GamepadFamily.Xbox)]
    [InlineData("Microsoft X-Box 360 pad", GamepadFamily.Xbox)]
    [InlineData("Steam Deck", GamepadFamily.Xbox)]
    [InlineData("PS4 Controller", GamepadFamily.PlayStation)]
    [InlineData("Sony Interactive Entertainment Wireless Controller", GamepadFamily.PlayStation)]
    [InlineData("DualSense Wireless Controller", GamepadFamily.PlayStation)]
    [InlineData("PS5 Controller (XInput)", GamepadFamily.PlayStation)]
    [InlineData("Nintendo Switch Pro Controller", GamepadFamily.Nintendo)]
    [InlineData("Pro Controller", GamepadFamily.Nintendo)]
    [InlineData("Joy-Con (L/R)", GamepadFamily.Nintendo)]
    [InlineData("Logitech Dual Action", GamepadFamily.Generic)]
    [InlineData("", GamepadFamily.Generic)]
    [InlineData(null, GamepadFamily.Generic)]
    public void A_pads_family_is_told_from_its_name(string? name, GamepadFamily family) =>
        Assert.Equal(family, GamepadNames.FamilyOf(name));
}
