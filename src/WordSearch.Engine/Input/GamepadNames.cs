namespace WordSearch.Engine.Input;

/// <summary>Tells a pad's family from the name its driver gives it.</summary>
public static class GamepadNames
{
    // Checked in this order: a name such as "PS4 Controller (XInput)" is still a PlayStation pad.
    private static readonly (string Word, GamepadFamily Family)[] Words =
    [
        ("playstation", GamepadFamily.PlayStation),
        ("dualshock", GamepadFamily.PlayStation),
        ("dualsense", GamepadFamily.PlayStation),
        ("sony", GamepadFamily.PlayStation),
        ("ps3", GamepadFamily.PlayStation),
        ("ps4", GamepadFamily.PlayStation),
        ("ps5", GamepadFamily.PlayStation),
        ("nintendo", GamepadFamily.Nintendo),
        ("switch", GamepadFamily.Nintendo),
        ("joy-con", GamepadFamily.Nintendo),
        ("pro controller", GamepadFamily.Nintendo),
        ("xbox", GamepadFamily.Xbox),
        ("x-box", GamepadFamily.Xbox),
        ("xinput", GamepadFamily.Xbox),
        ("microsoft", GamepadFamily.Xbox),
        ("steam deck", GamepadFamily.Xbox),
    ];

    public static GamepadFamily FamilyOf(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return GamepadFamily.Generic;
        }

        foreach (var (word, family) in Words)
        {
            if (name.Contains(word, StringComparison.OrdinalIgnoreCase))
            {
                return family;
            }
        }

        return GamepadFamily.Generic;
    }
}
